using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorlund.Engine.Rendering;

/// <summary>The six planes around what a camera or a light sees.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var w = viewProjection.GetColumnVector(3);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = w + viewProjection.GetColumnVector(axis);
            planes[axis * 2 + 1] = w - viewProjection.GetColumnVector(axis);
        }
    }

    /// <summary>False when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds box)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, box.Center) + plane.W + Vector3.Dot(Vector3.Abs(normal), box.Extents) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}
