/*
 * Keeps a rectangle as four mutable fields and works out its far edges, corners and centre on each
 * read, so these follow a changed field.
 */
namespace Vorlund.Engine;

/// <summary>A rectangle by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public float X = X;
    public float Y = Y;
    public float Width = Width;
    public float Height = Height;

    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// The lower edges are inside and the upper ones are not: with X 0 and Width 10, 0 is in and 10
    /// is out.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>
    /// Strict on each side, so rectangles that only touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
}
