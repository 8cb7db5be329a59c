namespace Vorlund.Engine;

/// <summary>A cell of a grid, or a size in whole pixels.</summary>
public record struct Vector2Int(int X, int Y)
{
    public int X = X;
    public int Y = Y;

    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
}
