namespace Vorlund.Engine.UI;

/// <summary>What a draw has to do with the stencil buffer, which counts the shaped masks that cover each pixel.</summary>
internal enum StencilRole
{
    Content,
    OpenMask,
    CloseMask,
}
