namespace Vorlund.Engine.UI;

/// <summary>Where one UTF-16 unit of the raw text stands, in pixels. A tag's characters have no width.</summary>
/// <param name="Position">The character's left edge and the top of its line.</param>
/// <param name="Width">How far the character moves the pen.</param>
public readonly record struct TextCharacter(Vector2 Position, float Width);
