using System.Numerics;

namespace Vorlund.Engine;

/// <summary>A shape that rays can hit and that local volumes reach out from.</summary>
public abstract class Collider : Component
{
    /// <summary>The box around the shape, in its object's space.</summary>
    private protected abstract Bounds LocalBounds { get; }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
            return false;
        // The direction keeps its scaled length, so that a distance along it is a distance in the world.
        var (origin, direction) = (
            Vector3.Transform(ray.Origin, toLocal),
            Vector3.TransformNormal(ray.Direction, toLocal)
        );
        if (!Intersect(origin, direction, out var distance, out var normal) || distance > maxDistance)
            return false;
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(this, ray.Origin + ray.Direction * distance, worldNormal, distance);
        return true;
    }

    /// <summary>The nearest point of the box around the shape; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
            return Transform.Position;
        var local = Vector3.Transform(point, toLocal);
        var nearest = Vector3.Clamp(local, LocalBounds.Min, LocalBounds.Max);
        return nearest == local ? point : Vector3.Transform(nearest, Transform.LocalToWorldMatrix);
    }

    private protected abstract bool Intersect(
        Vector3 origin,
        Vector3 direction,
        out float distance,
        out Vector3 normal
    );

    /// <summary>Where a line enters and leaves <see cref="LocalBounds"/>; false when the ray misses the box.</summary>
    private protected bool CrossesBounds(Vector3 origin, Vector3 direction, out float entry, out Vector3 normal)
    {
        var (min, max, exit) = (LocalBounds.Min, LocalBounds.Max, float.PositiveInfinity);
        (entry, normal) = (float.NegativeInfinity, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (origin[axis] < min[axis] || origin[axis] > max[axis])
                    return false;
                continue;
            }
            var (low, high) = (
                (min[axis] - origin[axis]) / direction[axis],
                (max[axis] - origin[axis]) / direction[axis]
            );
            if (MathF.Min(low, high) > entry)
                (entry, normal) = (MathF.Min(low, high), Vector3.Zero.WithElement(axis, -MathF.Sign(direction[axis])));
            exit = MathF.Min(exit, MathF.Max(low, high));
        }
        return entry <= exit && exit >= 0;
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);
}
