using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Matrices from a view that looks along +z to the cube from -1 to 1 that the graphics device draws.</summary>
public static class Projection
{
    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        var scale = 1 / MathF.Tan(float.DegreesToRadians(verticalDegrees) / 2);
        return new Matrix4x4
        {
            M11 = scale / aspect,
            M22 = scale,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    /// <summary>Maps the box between two corners onto the cube.</summary>
    public static Matrix4x4 Orthographic(Vector3 min, Vector3 max) =>
        Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(new Vector3(2) / (max - min));

    internal static Vector4 GetColumnVector(this in Matrix4x4 matrix, int column) =>
        new(matrix[0, column], matrix[1, column], matrix[2, column], matrix[3, column]);
}
