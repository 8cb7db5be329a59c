using SkiaSharp;

namespace Vorlund.Sample.Builder;

/// <summary>The light in which the valley is painted.</summary>
/// <param name="Gradient">From the top of the picture down to the horizon.</param>
internal sealed record Sky(string Name, SKColor[] Gradient, SKColor Glow, SKColor Haze, SKColor Ground)
{
    public static readonly Sky Evening = new(
        "evening",
        [new(0xff101a44), new(0xff3b3a7c), new(0xffb8607a), new(0xffffb873)],
        new(0xffffd9a0),
        new(0xff8f6490),
        new(0xff1c1836)
    );

    public static readonly Sky Storm = new(
        "storm",
        [new(0xff05060f), new(0xff12122b), new(0xff2c1c47), new(0xff6b2c5c)],
        new(0xffc65a9c),
        new(0xff3a2650),
        new(0xff090813)
    );

    public static readonly Sky Dawn = new(
        "dawn",
        [new(0xff1f4387), new(0xff5b8bc9), new(0xffffc79a), new(0xfffff0be)],
        new(0xfffffbe0),
        new(0xffb497ad),
        new(0xff232545)
    );
}
