namespace Vorlund.Engine.Rendering;

/// <summary>The quality settings and features of the pipeline. They take effect once set as <see cref="RenderPipeline.Settings"/>.</summary>
public sealed class PipelineSettings : EngineObject
{
    public RendererData Renderer = new();

    /// <summary>Anti-aliasing samples for each pixel of a base camera; 1 is none.</summary>
    public int MsaaSampleCount = 1;

    /// <summary>The size of a base camera's picture, as a fraction of the screen's.</summary>
    public float RenderScale = 1;
    public ColorGradingMode ColorGradingMode = ColorGradingMode.HighDynamicRange;

    /// <summary>The slice size that look-up textures are made for. A texture of another size is still read correctly.</summary>
    public int ColorGradingLutSize = 32;

    /// <summary>How far in front of a camera shadows are cast.</summary>
    public float ShadowDistance = 30;

    /// <summary>Kept for the game's settings; one map always covers the whole distance.</summary>
    public int ShadowCascadeCount = 1;
    public int ShadowMapSize = 1024;
}
