namespace Vorlund.Engine.Rendering;

/// <summary>A number that blends smoothly and stays within a range.</summary>
public sealed class FloatParameter(float value, float min = float.MinValue, float max = float.MaxValue)
    : VolumeParameter<float>(value)
{
    public float Min = min;
    public float Max = max;

    public FloatParameter()
        : this(0) { }

    protected override float Blend(float from, float to, float weight) => float.Lerp(from, to, weight);

    protected override float Limit(float value) => Math.Clamp(value, Min, Max);
}
