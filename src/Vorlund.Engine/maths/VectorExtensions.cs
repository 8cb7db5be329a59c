namespace Vorlund.Engine;

/// <summary>Directions and measures in the engine's world: y up, z forward, x right.</summary>
public static class VectorExtensions
{
    const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized =>
            vector.Length() is > ShortestDirection and var length ? vector / length : Vector3.Zero;

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.Rad2Deg;
    }

    extension(Vector2 vector)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized =>
            vector.Length() is > ShortestDirection and var length ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector, z);
    }

    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };
}
