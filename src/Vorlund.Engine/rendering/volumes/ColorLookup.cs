namespace Vorlund.Engine.Rendering;

/// <summary>Replaces colours through a strip of square slices: red across a slice, green upwards, blue from slice to slice.</summary>
public sealed class ColorLookup : VolumeComponent
{
    public VolumeParameter<Texture?> Texture = new(null);
    public FloatParameter Contribution = new(1, 0, 1);

    internal bool IsVisible => Texture.Value is not null && Contribution.Value > 0;
}
