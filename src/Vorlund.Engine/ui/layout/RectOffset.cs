/*
 * Holds whole-number padding that layout groups add to their wished size and take off the room for
 * children.
 */
namespace Vorlund.Engine.UI;

/// <summary>Insets from the four edges of a rectangle.</summary>
public record struct RectOffset(int Left, int Right, int Top, int Bottom)
{
    public int Left = Left;
    public int Right = Right;
    public int Top = Top;
    public int Bottom = Bottom;

    public readonly int Horizontal => Left + Right;

    public readonly int Vertical => Top + Bottom;

    internal readonly int Along(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    /// <summary>
    /// Layout offsets count from the left or top, so this is where content begins.
    /// </summary>
    internal readonly int Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;
}
