namespace Vorlund.Engine.Rendering;

/// <summary>How renderers of equal sorting order and queue are ordered.</summary>
public enum SortMode
{
    /// <summary>Front to back, so that hidden pixels are skipped.</summary>
    Opaque,

    /// <summary>Back to front, so that blending is right.</summary>
    Transparent,
}
