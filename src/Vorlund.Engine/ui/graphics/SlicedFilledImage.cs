namespace Vorlund.Engine.UI;

/// <summary>An image that is sliced and can be partly filled from the start: the bar of a gauge.</summary>
public sealed class SlicedFilledImage : Image
{
    public SlicedFilledImage() => Type = ImageType.SlicedFilled;
}
