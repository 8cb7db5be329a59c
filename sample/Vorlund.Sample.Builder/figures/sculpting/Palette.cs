/*
 * Holds colours as plain integers of the form 0xRRGGBB, red in the highest of the three bytes and
 * no byte for opacity; they are constants, so there is no state to set up.
 */
namespace Vorlund.Sample.Builder;

/// <summary>The colours that the figures share: two for each tribe, and the stuff that things are made of.</summary>
internal static class Palette
{
    public const int RoyalBlue = 0x3F6FE0;
    public const int Brass = 0xF0B846;
    /// <summary>
    /// Read byte by byte: E8, 76 and 2F give red 232, green 118 and blue 47.
    /// </summary>
    public const int Russet = 0xE8762F;
    public const int Cream = 0xFFF0D2;
    public const int LeafGreen = 0x4DB858;
    public const int PetalPink = 0xFF9CC0;
    public const int Teal = 0x25A5A8;
    public const int BoneWhite = 0xF3EFDF;
    public const int White = 0xFFFFFF;
    public const int Gold = 0xFFD23F;
    public const int Violet = 0x7D4BD1;
    public const int Silver = 0xD5DCEE;

    public const int Peach = 0xFFD9B8;
    public const int Blush = 0xFF9F97;
    public const int Ink = 0x33223A;
    public const int Red = 0xE8443F;
    public const int Wood = 0xA9703F;
    public const int Leather = 0x75482F;
    public const int Steel = 0xB4C4DA;
    public const int Spirit = 0x9CFFF0;
    public const int Flame = 0xFFE27A;
}
