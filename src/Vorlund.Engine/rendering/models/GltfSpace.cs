namespace Vorlund.Engine.Rendering;

/// <summary>Converts between our left-handed world and glTF's right-handed one, by mirroring x. Each conversion is its own inverse.</summary>
internal static class GltfSpace
{
    static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static Matrix4x4 Mirror(Matrix4x4 matrix) => Flip * matrix * Flip;

    /// <summary>glTF counts v from the top of a picture.</summary>
    public static Vector2 FlipUv(Vector2 uv) => uv with { Y = 1 - uv.Y };
}
