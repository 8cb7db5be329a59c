namespace Vorlund.Client;

/// <summary>One glyph of a glyph table.</summary>
/// <param name="uv">Its centre, width and height in the texture.</param>
/// <param name="vert">Its centre from the pen, its width and its height, in mesh units.</param>
/// <param name="isFlipped">Whether it lies turned in the texture.</param>
public record struct TextFontCharInfo(Vector4 uv, Vector4 vert, bool isFlipped = false);
