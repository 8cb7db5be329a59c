/*
 * Finds the nearest triangle that a ray meets from its front. Intersect first rules out rays that
 * miss the mesh's box, then tries the triangles in turn, keeping the smallest distance from
 * DistanceToTriangle. Without a mesh nothing is hit.
 */
using System.Numerics;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine;

/// <summary>The front faces of a mesh's triangles.</summary>
public sealed class MeshCollider : Collider
{
    // Rounding must not let a ray slip through the edge that two triangles share.
    const float EdgeTolerance = 1e-5f;

    public Mesh? Mesh;

    private protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    private protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, Vector3.Zero);
        if (Mesh is null || !CrossesBounds(origin, direction, out _, out _))
            return false;
        var vertices = Mesh.Vertices;
        var indices = Mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var corner = vertices[indices[i]].Position;
            var (first, second) = (
                vertices[indices[i + 1]].Position - corner,
                vertices[indices[i + 2]].Position - corner
            );
            // The cross product is not scaled to unit length here; Collider.Raycast normalizes it.
            if (DistanceToTriangle(origin - corner, direction, first, second) is { } along && along < distance)
                (distance, normal) = (along, Vector3.Cross(first, second));
        }
        return float.IsFinite(distance);
    }

    static float? DistanceToTriangle(Vector3 fromCorner, Vector3 direction, Vector3 firstEdge, Vector3 secondEdge)
    {
        var across = Vector3.Cross(direction, secondEdge);
        var facing = Vector3.Dot(firstEdge, across);
        // This is positive only when the ray runs against the cross product of the edges, so back
        // faces and rays along the plane drop out before the divisions.
        if (facing <= 0)
            return null;
        var along = Vector3.Cross(fromCorner, firstEdge);
        // These are the shares of the two edges at the hit; inside the triangle neither is
        // negative and their sum is at most 1.
        var (u, v) = (Vector3.Dot(fromCorner, across) / facing, Vector3.Dot(direction, along) / facing);
        var distance = Vector3.Dot(secondEdge, along) / facing;
        return u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1 + EdgeTolerance && distance >= 0
            ? distance
            : null;
    }
}
