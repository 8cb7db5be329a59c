/*
 * Blends by Color.Lerp and keeps the inherited Limit, so Value stores a colour unchanged.
 */
namespace Vorlund.Engine.Rendering;

/// <summary>A colour that blends smoothly.</summary>
public sealed class ColorParameter(Color value) : VolumeParameter<Color>(value)
{
    public ColorParameter()
        : this(Color.White) { }

    protected override Color Blend(Color from, Color to, float weight) => Color.Lerp(from, to, weight);
}
