namespace Vorlund.Client;

/// <summary>Compares sizes and places, which layout arithmetic seldom reproduces to the last bit.</summary>
internal static class Nearly
{
    // The square of 1e-5 in single precision, one step below the float nearest to 1e-10.
    const float SquaredTolerance = 1e-5f * 1e-5f;

    public static bool Equal(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SquaredTolerance;

    public static bool Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SquaredTolerance;
}
