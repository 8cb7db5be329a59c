namespace Vorlund.Engine.UI;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    Simple,

    /// <summary>The sprite's border keeps its size; only the middle stretches.</summary>
    Sliced,

    /// <summary>Only the fill amount of the sprite is shown.</summary>
    Filled,

    /// <summary>Sliced, and cut off at the fill amount, horizontally or vertically.</summary>
    SlicedFilled,
}
