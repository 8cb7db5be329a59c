/*
 * Holds a grid cell as two integers, with arithmetic, distance and equality by both coordinates.
 */
namespace Ostrel.BattleLogic;

/// <summary>A cell of a grid.</summary>
public struct Vector2Int(int x, int y) : IEquatable<Vector2Int>
{
    public int x = x;
    public int y = y;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    /// <summary>
    /// Subtracts as integers first, so only the offset is turned into floats, then measures it from
    /// the origin.
    /// </summary>
    public static float Distance(Vector2Int a, Vector2Int b) => Vector2.Distance(new(a.x - b.x, a.y - b.y), default);

    public readonly bool Equals(Vector2Int other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    /// <summary>
    /// Symmetric, so (1, 2) and (2, 1) both hash to 3, and Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => x ^ y;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
