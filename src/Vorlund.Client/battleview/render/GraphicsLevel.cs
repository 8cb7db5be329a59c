namespace Vorlund.Client;

/// <summary>What one of the three graphics levels asks of the pipeline.</summary>
/// <param name="BaseHeight">The most lines that the scene is drawn with.</param>
/// <param name="UIHeight">The lines that the UI is drawn with.</param>
internal sealed record GraphicsLevel(int FrameRate, int Samples, float BloomUpscale, int BaseHeight, int UIHeight)
{
    const float SmallestScale = 0.5f;

    static readonly GraphicsLevel Best = new(
        FrameRate: 60,
        Samples: 2,
        BloomUpscale: 1,
        BaseHeight: 1920,
        UIHeight: 1920
    );
    static readonly GraphicsLevel Middle = new(
        FrameRate: 30,
        Samples: 4,
        BloomUpscale: 1.4f,
        BaseHeight: 1280,
        UIHeight: 1920
    );
    static readonly GraphicsLevel Lowest = new(
        FrameRate: 30,
        Samples: 4,
        BloomUpscale: 1.2f,
        BaseHeight: 1280,
        UIHeight: 1280
    );

    public static GraphicsLevel Of(int level) =>
        level switch
        {
            2 => Middle,
            3 => Lowest,
            _ => Best,
        };

    public float RenderScaleFor(int resolutionHeight) =>
        Maths.Clamp((float)BaseHeight / resolutionHeight, SmallestScale, 1);
}
