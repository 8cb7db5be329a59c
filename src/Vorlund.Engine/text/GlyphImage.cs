namespace Vorlund.Engine.UI;

/// <summary>A drawn glyph: its corners around the pen in ems, and its place in the atlas.</summary>
internal readonly record struct GlyphImage(Vector2 Min, Vector2 Max, Rect Uv);
