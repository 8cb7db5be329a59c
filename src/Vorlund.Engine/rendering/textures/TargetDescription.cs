namespace Vorlund.Engine.Rendering;

/// <summary>The size and make-up of a render texture.</summary>
/// <param name="HasDepth">Whether it has a depth and stencil buffer beside its colour.</param>
/// <param name="Samples">Samples for each pixel; 1 is no anti-aliasing.</param>
public readonly record struct TargetDescription(
    int Width,
    int Height,
    TextureFormat Format = TextureFormat.Rgba8,
    bool HasDepth = false,
    int Samples = 1
)
{
    /// <summary>The same colour format without depth or anti-aliasing, its sides divided by a whole number.</summary>
    public TargetDescription ColorOnly(int divisor = 1) => new(Width / divisor, Height / divisor, Format);
}
