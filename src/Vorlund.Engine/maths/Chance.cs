namespace Vorlund.Engine;

/// <summary>The main thread's random numbers, for looks and never for battle rules.</summary>
public static class Chance
{
    static Random source = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
            return new(new Vector2(cos, sin) * MathF.Sqrt(1 - height * height), height);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitSphere.AsVector2().Normalized * MathF.Sqrt(Value);

    public static void Seed(int seed) => source = new(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Never <paramref name="end"/>, unless the range is empty.</summary>
    public static int Range(int first, int end) => first <= end ? source.Next(first, end) : source.Next(end, first) + 1;
}
