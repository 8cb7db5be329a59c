/*
 * Lets a ray hit a box where it enters, by the base class's bounds test alone.
 */
using System.Numerics;

namespace Vorlund.Engine;

/// <summary>A box in its object's space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    private protected override Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    /// <summary>
    /// For a ray that starts inside, the entry lies behind it, so it misses.
    /// </summary>
    private protected override bool Intersect(
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    ) => CrossesBounds(origin, direction, out distance, out normal) && distance >= 0;
}
