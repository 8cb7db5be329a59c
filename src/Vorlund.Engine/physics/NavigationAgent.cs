using System.Numerics;

namespace Vorlund.Engine;

/// <summary>Walks its object to a destination in a straight line, facing the way it goes.</summary>
public sealed class NavigationAgent : Component
{
    public float Speed = 3.5f;

    /// <summary>Where it is going; null once it has arrived.</summary>
    public Vector3? Destination { get; set; }

    protected override void OnFrame()
    {
        if (Destination is not { } destination)
            return;
        var way = destination - Transform.Position;
        var left = way.Length();
        var step = Math.Clamp(Speed * Time.DeltaTime, 0, left);
        Transform.Position += way.Normalized * step;
        if (way.X != 0 || way.Z != 0)
            Transform.Rotation = Quaternion.LookRotation(way with { Y = 0 });
        if (step >= left)
            Destination = null;
    }
}
