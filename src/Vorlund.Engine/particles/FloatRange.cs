namespace Vorlund.Engine;

/// <summary>A number that is drawn anew, evenly between two bounds, each time it is needed.</summary>
public record struct FloatRange(float Min, float Max)
{
    public float Min = Min;
    public float Max = Max;

    public static implicit operator FloatRange(float value) => new(value, value);

    public readonly float Pick() => Min == Max ? Min : Chance.Range(Min, Max);
}
