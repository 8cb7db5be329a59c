namespace Vorlund.Client;

/// <summary>Packs values between 0 and 1 into the 24 bits that a float holds exactly, to ride in a vertex channel.</summary>
public static class Packer
{
    const int ExactBits = 24;

    public static float ToFloat(float x, float y, float z, float w) => Pack([x, y, z, w]);

    public static float ToFloat(float x, float y, float z) => Pack([x, y, z]);

    public static float ToFloat(float x, float y) => Pack([x, y]);

    /// <summary>The byte with its lowest bit replaced by the flag.</summary>
    public static byte ToByteAndBool(byte x, bool y) => (byte)(x & ~1 | (y ? 1 : 0));

    static float Pack(ReadOnlySpan<float> values)
    {
        var (bits, packed) = (ExactBits / values.Length, 0);
        for (var place = 0; place < values.Length; place++)
            packed |= (int)(Maths.Clamp01(values[place]) * ((1 << bits) - 1)) << (place * bits);
        return packed;
    }
}
