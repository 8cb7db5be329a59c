/*
 * Offers small stateless helpers for blending, stepping, wrapping and comparing numbers. Most
 * build on Clamp and LerpUnclamped, so their treatment of limits and NaN spreads to the rest.
 */
namespace Vorlund.Engine;

/// <summary>Arithmetic that games need beyond <see cref="MathF"/>. Angles are degrees.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, it accepts crossed limits.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>
    /// The lower limit is tested first: with crossed limits 10 and 0, 5 gives 10 but 20 gives 0.
    /// </summary>
    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float share) => LerpUnclamped(from, to, Clamp01(share));

    public static float LerpUnclamped(float from, float to, float share) => from + (to - from) * share;

    /// <summary>
    /// An empty span gives 0 rather than a division by zero. A falling span works too: 2 between 10
    /// and 0 gives 0.8.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float share)
    {
        // Outside 0 to 1 the cubic would turn back, so the share is clamped first. A share of 0.25
        // becomes 0.15625.
        share = Clamp01(share);
        return LerpUnclamped(from, to, share * share * (3 - 2 * share));
    }

    /// <summary>
    /// Returns the target itself once it is within one step, so repeated calls arrive without
    /// overshooting.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>1 for zero.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Wraps a value into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>
    /// Folds a wrap of twice the length: with length 3, 4 has gone up to 3 and back to 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>
    /// The tolerance grows with the larger number, about 0.001 at 1000. Near zero it almost
    /// vanishes, so 0 and 0.000001 count as different.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
