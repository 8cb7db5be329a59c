namespace Ostrel.BattleLogic;

/// <summary>The battle's own clamp and absolute value, so that no maths library decides a result.</summary>
internal static class Mathf
{
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Abs(float value) => value < 0 ? -value : value;

    public static int Abs(int value) => value < 0 ? -value : value;
}
