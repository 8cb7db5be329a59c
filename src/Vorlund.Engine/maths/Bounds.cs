/*
 * Stores a box as centre and size, and grows it by going through its corners and back with MinMax.
 */
namespace Vorlund.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Center = Center;
    public Vector3 Size = Size;

    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// A default box already holds the origin, so start from the first point instead when the
    /// origin does not belong.
    /// </summary>
    public void Encapsulate(Vector3 point) => this = MinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => this = MinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Clamping leaves a point unchanged only within the limits, edges included.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    /// <summary>The box around this one after the matrix has moved it.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            (
                Vector4.Abs(matrix.X * Size.X) + Vector4.Abs(matrix.Y * Size.Y) + Vector4.Abs(matrix.Z * Size.Z)
            ).AsVector3()
        );
}
