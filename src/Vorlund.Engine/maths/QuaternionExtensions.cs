namespace Vorlund.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z first, then x, then y; <c>a * b</c> turns by b first.</summary>
public static class QuaternionExtensions
{
    const float NearlyVertical = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Each from 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var axes = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Atan2(-axes.M32, MathF.Sqrt(axes.M31 * axes.M31 + axes.M33 * axes.M33));
                var (yaw, roll) =
                    MathF.Abs(axes.M32) < NearlyVertical
                        ? (MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22))
                        : (MathF.Atan2(-axes.M13, axes.M11), 0);
                return new(Degrees(pitch), Degrees(yaw), Degrees(roll));
            }
        }

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.Deg2Rad);

        /// <summary>Turns z to <paramref name="forward"/>, with y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                x = MathF.Abs(z.X) < NearlyVertical ? (Vector3.Right - z * z.X).Normalized : Vector3.Forward;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        public static float Angle(Quaternion from, Quaternion to) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) * Maths.Rad2Deg;

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }

    // Rounding noise just below zero must not read as 360.
    static float Degrees(float radians) =>
        radians * Maths.Rad2Deg is < -0.001f and var angle ? angle + 360 : MathF.Max(0, radians * Maths.Rad2Deg);
}
