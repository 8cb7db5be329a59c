namespace Vorlund.Client;

/// <summary>Finds the ground under a point, and keeps its own object at a height above it.</summary>
public sealed class SceneHeight : Component
{
    internal const float FollowRate = 4;
    const float ProbeReach = 100;

    static readonly Vector3 raycastStart = new(0, 10, 0);
    static readonly Vector3 raycastDir = Vector3.Down;

    public float height;

    /// <summary>When set, the object is only lifted out of the ground, never lowered to it.</summary>
    public bool ignoreHeight;

    static SceneHeight() => StaticState.OnReset(() => raycastHit = default);

    /// <summary>The last hit of any probe.</summary>
    public static RaycastHit raycastHit { get; private set; }

    /// <summary>The ground at the point's x and z; height 0 where there is none.</summary>
    public static Vector3 GetFloorPosition(Vector3 position)
    {
        var level = position.WithY(0);
        if (!Probe(level, out var hit))
            return level;
        raycastHit = hit;
        return hit.Point;
    }

    public void SetHeight(float value) => height = value;

    public void SetPos(float t)
    {
        var position = Transform.Position;
        var target = GetFloorPosition(position) + Vector3.Up * height;
        if (!ignoreHeight)
            Transform.Position = Vector3.Lerp(position, target, Maths.Clamp01(t));
        else if (target.Y > position.Y)
            Transform.Position = target;
    }

    internal static bool Probe(Vector3 position, out RaycastHit hit) =>
        Physics.Raycast(position + raycastStart, raycastDir, out hit, ProbeReach);

    protected override void OnCreate() => raycastHit = default;

    protected override void OnFrame() => SetPos(FollowRate * Time.DeltaTime);
}
