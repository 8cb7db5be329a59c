namespace Vorlund.Engine.Rendering;

/// <summary>Blurs what is far from the camera.</summary>
public sealed class DepthOfField : VolumeComponent
{
    public VolumeParameter<bool> IsOn = new(false);

    /// <summary>The distance at which the blur begins.</summary>
    public FloatParameter Start = new(10, min: 0);

    /// <summary>The distance at which it is full.</summary>
    public FloatParameter End = new(30, min: 0);

    internal bool IsVisible => IsOn.Value && End.Value > Start.Value;
}
