namespace Vorlund.Client;

/// <summary>Whether a mesh's quads stand upright or slant.</summary>
public enum UIGraphicStyle
{
    Normal,
    Italic,
}
