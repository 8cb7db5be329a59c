namespace Vorlund.Client;

/// <summary>Compares sizes and places, which layout arithmetic seldom reproduces to the last bit.</summary>
internal static class Nearly
{
    const float SquaredTolerance = 1e-10f;

    public static bool Equal(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SquaredTolerance;

    public static bool Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SquaredTolerance;
}
