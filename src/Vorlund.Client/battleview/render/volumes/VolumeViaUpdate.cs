/*
 * Refreshes every camera for a global volume, and otherwise those close enough to one of its
 * colliders. It also remembers the look-up texture found at creation, so that SceneCustomLut can
 * put it back.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Blends the stacks of the cameras within its volume's reach, when the volume is enabled or when asked.</summary>
public sealed class VolumeViaUpdate : Component
{
    readonly List<Collider> m_TempColliders = [];
    ColorLookup? colorLookup;
    Texture? _defaultLut;

    public Action<Volume>? OnEnableAction { get; set; }

    public Texture? CurLut => colorLookup?.Texture.Value;

    Volume Volume => field ??= GetOrAddComponent<Volume>();

    public void UpdateVolume()
    {
        for (var i = 0; i < Camera.All.Count; i++)
            if (Volume.IsGlobal || Reaches(Camera.All[i].Transform.Position))
                Camera.All[i].UpdateVolume();
    }

    /// <summary>
    /// This changes the profile only; a camera shows it after its stack is blended again.
    /// </summary>
    public void UpdateLutToDefault()
    {
        if (Volume.Profile.TryGet<ColorLookup>(out var lookup))
            lookup.Texture.Override(_defaultLut);
    }

    protected override void OnCreate()
    {
        Volume.OnEnableAction += UpdateVolume;
        Volume.Profile.TryGet(out colorLookup);
        // CurLut reads colorLookup, so the line above has to come first.
        _defaultLut = CurLut;
    }

    protected override void OnEnable() => OnEnableAction?.Invoke(Volume);

    bool Reaches(Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        GetComponents(m_TempColliders);
        foreach (var collider in m_TempColliders)
            if (collider.Enabled)
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(collider.ClosestPoint(point), point));
        m_TempColliders.Clear();
        // Both sides are squared: a blend distance of 2 reaches up to 4. Without an enabled
        // collider the distance stays infinite.
        return nearest <= Volume.BlendDistance * Volume.BlendDistance;
    }
}
