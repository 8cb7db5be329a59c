namespace Vorlund.Sample.Builder;

/// <summary>A colour that can be written as 0xRRGGBB.</summary>
internal readonly record struct Dye(Color Color)
{
    public static implicit operator Dye(int rgb) =>
        new(new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255));

    public Dye Mixed(Dye other, float share) => new(Color.Lerp(Color, other.Color, share));
}
