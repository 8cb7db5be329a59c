namespace Vorlund.Engine.Rendering;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,

    /// <summary>Bilinear, with mipmaps for pictures that are shown much smaller than they are.</summary>
    Trilinear,
}
