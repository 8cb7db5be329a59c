namespace Vorlund.Engine.Rendering;

/// <summary>How a texture is read beyond its edges.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
