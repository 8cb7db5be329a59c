namespace Vorlund.Sample.Builder;

/// <summary>The colours of a chapter's countryside. At night it grows firs and glowing toadstools.</summary>
internal sealed record Season(
    Dye Grass,
    Dye Clover,
    Dye Earth,
    Dye Leaves,
    Dye Blossom,
    Dye Rock,
    Dye Horizon,
    Dye Zenith,
    bool IsNight
)
{
    public static Season Meadow { get; } =
        new(0x9AD662, 0x74C257, 0xFBE3A8, 0x4FB356, 0xFFB3CE, 0xB9BCC4, 0xE4F6FF, 0x5DB4F5, false);

    public static Season Wood { get; } =
        new(0x3F8079, 0x2F6469, 0x8885A8, 0x2B6B74, 0x7A62B8, 0x777F9E, 0x7466AB, 0x1D1F4D, true);

    public static Season[] OfChapters { get; } = [Meadow, Wood];
}
