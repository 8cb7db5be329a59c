namespace Vorlund.Engine.Rendering;

/// <summary>The channels a draw writes.</summary>
[Flags]
public enum ColorMask
{
    None = 0,
    Alpha = 1,
    Blue = 2,
    Green = 4,
    Red = 8,
    Rgb = Red | Green | Blue,
    All = Rgb | Alpha,
}
