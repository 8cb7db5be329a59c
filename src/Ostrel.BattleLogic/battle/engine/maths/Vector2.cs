namespace Ostrel.BattleLogic;

/// <summary>A point on the board, computed in single precision at every step.</summary>
internal struct Vector2(float x, float y)
{
    public float x = x;
    public float y = y;

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);

    public static float Distance(Vector2 a, Vector2 b)
    {
        var offset = a - b;
        return MathF.Sqrt(offset.x * offset.x + offset.y * offset.y);
    }
}
