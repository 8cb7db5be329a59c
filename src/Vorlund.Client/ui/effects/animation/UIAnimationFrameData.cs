/*
 * Packs a sampled frame into two vectors and one integer, and blends it with the next frame for
 * UIAnimationData.Sample.
 */
namespace Vorlund.Client;

/// <summary>One part's position, scale and colour (0xRRGGBBAA) in one frame of a baked clip.</summary>
public record struct UIAnimationFrameData(
    Vector2 pos_offset,
    Vector2 size_offset,
    int color = UIAnimationFrameData.White
)
{
    /// <summary>
    /// All 32 bits are set, so each channel is 255.
    /// </summary>
    public const int White = -1;

    public void SetColor(Color value) => SetColor32(value);

    public void SetColor32(Color32 value) => color = value.R << 24 | value.G << 16 | value.B << 8 | value.A;

    /// <summary>
    /// The byte casts drop the sign bits that the shift drags in when red is 128 or more.
    /// </summary>
    public readonly Color32 GetColor32() =>
        new((byte)(color >> 24), (byte)(color >> 16), (byte)(color >> 8), (byte)color);

    /// <summary>
    /// Overwrites this value, so call it on a copy, as Sample does.
    /// </summary>
    public void Lerp(UIAnimationFrameData other, float fraction)
    {
        pos_offset = Vector2.Lerp(pos_offset, other.pos_offset, fraction);
        size_offset = Vector2.Lerp(size_offset, other.size_offset, fraction);
        var (from, to) = (GetColor32(), other.GetColor32());
        SetColor32(new(Blend(from.R, to.R), Blend(from.G, to.G), Blend(from.B, to.B), Blend(from.A, to.A)));

        // The fraction is cut off: 0 to 255 at 0.5 gives 127.
        byte Blend(byte a, byte b) => (byte)(a + (b - a) * fraction);
    }
}
