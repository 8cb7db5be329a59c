namespace Vorlund.Engine;

/// <summary>A point of a curve with its slopes on either side. An infinite slope makes a step.</summary>
public record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0)
{
    public float Time = Time;
    public float Value = Value;
    public float InTangent = InTangent;
    public float OutTangent = OutTangent;
}
