namespace Vorlund.Engine.Rendering;

/// <summary>The stencil test of one draw, and what it writes.</summary>
public readonly record struct StencilState(
    int Reference,
    CompareFunction Test,
    StencilOperation OnPass,
    int ReadMask,
    int WriteMask
);
