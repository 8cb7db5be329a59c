namespace Vorlund.Engine.Rendering;

/// <summary>Blurs what is out of focus.</summary>
public sealed class DepthOfField : VolumeComponent
{
    public VolumeParameter<bool> IsOn = new(false);
    public VolumeParameter<DepthOfFieldMode> Mode = new(DepthOfFieldMode.Gaussian);

    /// <summary>The distance at which the blur begins.</summary>
    public FloatParameter Start = new(10, min: 0);

    /// <summary>The distance at which it is full.</summary>
    public FloatParameter End = new(30, min: 0);

    /// <summary>Scales the width of the Gaussian blur.</summary>
    public FloatParameter MaxRadius = new(1, min: 0);

    /// <summary>Blurs the picture at half its size instead of a quarter.</summary>
    public VolumeParameter<bool> HighQualitySampling = new(false);

    public FloatParameter FocusDistance = new(10, min: 0.1f);

    /// <summary>In millimetres.</summary>
    public FloatParameter FocalLength = new(50, min: 1, max: 300);

    /// <summary>The f-number: the smaller, the stronger the blur.</summary>
    public FloatParameter Aperture = new(5.6f, min: 1, max: 32);

    /// <summary>The corners of the shape that a point is blurred into.</summary>
    public VolumeParameter<int> BladeCount = new(5);

    /// <summary>Rounds that shape: 1 is a circle.</summary>
    public FloatParameter BladeCurvature = new(1, min: 0, max: 1);

    /// <summary>In degrees.</summary>
    public FloatParameter BladeRotation = new(0);

    internal bool IsBokeh => Mode.Value == DepthOfFieldMode.Bokeh;

    internal bool IsVisible => IsOn.Value && (IsBokeh || End.Value > Start.Value);

    /// <summary>How blurred the far distance is through a thin lens; 1 and more is fully.</summary>
    internal float LensBlur
    {
        get
        {
            const float MillimetresInMetre = 1000;
            var length = FocalLength.Value / MillimetresInMetre;
            return FocalLength.Value / Aperture.Value * length / MathF.Max(FocusDistance.Value - length, length);
        }
    }
}
