namespace Vorlund.Engine.UI;

/// <summary>A glyph to draw for the character at Index, with its offset from that character's pen in ems.</summary>
internal readonly record struct ShapedGlyph(int Index, FontFace Face, ushort Id, Vector2 Offset);
