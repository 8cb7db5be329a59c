using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Gives cameras the effects of a profile: everywhere, or in and near the colliders of its object.</summary>
public sealed class Volume : Component
{
    public VolumeProfile Profile = new();
    public bool IsGlobal = true;

    /// <summary>Higher priorities are blended in later, and so win.</summary>
    public float Priority;

    /// <summary>How far outside its colliders a local volume starts to fade in.</summary>
    public float BlendDistance;

    readonly List<Collider> colliders = [];

    /// <summary>Called when the volume has been enabled and counts for stacks.</summary>
    public Action? OnEnableAction { get; set; }

    internal float WeightAt(Vector3 point)
    {
        if (IsGlobal)
            return 1;
        var nearest = float.PositiveInfinity;
        SceneObject.GetComponents(colliders);
        foreach (var collider in colliders)
            if (collider.Enabled)
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(collider.ClosestPoint(point), point));
        var reach = BlendDistance * BlendDistance;
        return nearest > reach ? 0
            : reach > 0 ? 1 - nearest / reach
            : 1;
    }

    protected override void OnEnable()
    {
        VolumeManager.Register(this);
        OnEnableAction?.Invoke();
    }

    protected override void OnDisable() => VolumeManager.Unregister(this);
}
