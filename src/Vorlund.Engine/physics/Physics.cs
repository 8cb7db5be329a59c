using System.Numerics;

namespace Vorlund.Engine;

/// <summary>Ray casts against the enabled colliders. Nothing falls or collides.</summary>
public static class Physics
{
    /// <summary>The layer that rays pass through unless they ask for it.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    static Physics() => StaticState.OnReset(Colliders.Clear);

    internal static List<Collider> Colliders { get; } = [];

    /// <summary>Finds the nearest hit. A ray that starts inside a collider, or behind its faces, does not hit it.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    )
    {
        hit = default;
        foreach (var collider in Colliders)
            if (
                (layerMask & (1 << collider.SceneObject.Layer)) != 0
                && collider.Raycast(ray, out var nearer, maxDistance)
            )
                (hit, maxDistance) = (nearer, nearer.Distance);
        return hit.Collider is not null;
    }

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    ) => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);
}
