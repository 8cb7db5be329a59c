using System.Numerics;

namespace Vorlund.Engine;

/// <summary>Where a ray met a collider. The empty record, of a ray that met nothing, has no collider.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform? Transform => Collider?.Transform;
}
