namespace Vorlund.Client;

// All angles are in degrees. On the screen, 0 points up and angles grow counter-clockwise.
public static partial class VorUtil
{
    const float FullTurn = 360;
    const float HalfTurn = FullTurn / 2;
    const float NegligibleLength = 1e-15f;

    /// <summary>The turn about z, from 0 to 360, that points the up direction from one point at another.</summary>
    public static float GetRotation(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(Vector3.Up, to - from);
        return Quaternion
            .AngleAxis(MathF.Abs(GetAngle(from, to)), axis == Vector3.Zero ? Vector3.UnitZ : axis.Normalized)
            .EulerAngles.Z;
    }

    public static Vector2 GetPosition(Vector2 origin, float distance, float rot) =>
        origin + distance * new Vector2(-MathF.Sin(rot * Maths.Deg2Rad), MathF.Cos(rot * Maths.Deg2Rad));

    /// <summary>The angle from the up direction; negative for a target to the right.</summary>
    public static float GetAngle(Vector3 start, Vector3 end)
    {
        var way = end - start;
        if (way.Length() < NegligibleLength)
            return 0;
        var angle = MathF.Acos(Math.Clamp(way.Y / way.Length(), -1, 1)) * Maths.Rad2Deg;
        return way.X > 0 ? -angle : angle;
    }

    public static Vector3 GetInpectorRotate(Quaternion rotation) => GetInpectorRotate(rotation.EulerAngles);

    public static Vector3 GetInpectorRotate(Vector3 angles) =>
        new(WrapAngle(angles.X), WrapAngle(angles.Y), WrapAngle(angles.Z));

    /// <summary>Brings an angle above 180 down to the negative one that equals it.</summary>
    public static float WrapAngle(float angle) =>
        angle % FullTurn is var rest && rest > HalfTurn ? rest - FullTurn : rest;
}
