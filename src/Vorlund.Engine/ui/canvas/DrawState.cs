using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Everything that graphics must share to be drawn together. The clip is in the root canvas's units.</summary>
internal readonly record struct DrawState(
    Material Material,
    Texture Texture,
    Rect? Clip,
    int MaskDepth,
    StencilRole Role,
    (BlendFactor Source, BlendFactor Destination)? Blend
);
