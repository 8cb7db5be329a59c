/*
 * Converts between byte channels and the float channels of Color, which also does the blending.
 */
namespace Vorlund.Engine;

/// <summary>A colour with one byte a channel, as vertices and pixels hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public byte R = R;
    public byte G = G;
    public byte B = B;
    public byte A = A;

    public static implicit operator Color(Color32 color) => new Vector4(color.R, color.G, color.B, color.A) / 255;

    public static implicit operator Color32(Color color)
    {
        // Adding a half makes the cast below round to the nearest: 0.5 becomes 128, and 1 becomes
        // 255.5, which still fits as 255.
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    public static Color32 Lerp(Color32 from, Color32 to, float share) => Color.Lerp(from, to, share);
}
