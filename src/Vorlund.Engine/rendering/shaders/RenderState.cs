namespace Vorlund.Engine.Rendering;

/// <summary>The fixed-function settings of one draw.</summary>
public readonly record struct RenderState(
    BlendFactor SourceBlend,
    BlendFactor DestinationBlend,
    bool WritesDepth,
    CompareFunction DepthTest,
    CullMode Cull,
    ColorMask ColorMask,
    StencilState Stencil
);
