namespace Vorlund.Engine.Rendering;

/// <summary>Makes bright parts of the picture glow.</summary>
public sealed class Bloom : VolumeComponent
{
    public FloatParameter Threshold = new(0.9f, min: 0);
    public FloatParameter Intensity = new(0, min: 0);

    /// <summary>How much of the glow comes from the wider blur steps.</summary>
    public FloatParameter Scatter = new(0.7f, 0, 1);
    public ColorParameter Tint = new(Color.White);
    public VolumeParameter<BloomLevel> Level = new(BloomLevel.Medium);

    /// <summary>Widens each step, which makes up for a picture of lower resolution.</summary>
    public FloatParameter Upscale = new(1, min: 0);

    internal bool IsVisible => Intensity.Value > 0;
}
