namespace Vorlund.Engine.Rendering;

/// <summary>What a <see cref="RenderCommand"/> does.</summary>
public enum CommandKind
{
    SetTarget,
    Clear,

    /// <summary>Sets the view and projection of the draws that follow.</summary>
    SetView,

    /// <summary>Limits the draws that follow to a rectangle of the target.</summary>
    SetClip,
    ClearClip,
    Draw,

    /// <summary>Covers the target with a texture seen through a material, without depth or stencil tests.</summary>
    Blit,
    SetGlobalFloat,
    SetGlobalVector,
    SetGlobalMatrix,
    SetGlobalTexture,

    /// <summary>Resolved when its buffer is executed; a graphics device never sees it.</summary>
    GetTemporary,

    /// <summary>Resolved when its buffer is executed; a graphics device never sees it.</summary>
    ReleaseTemporary,

    /// <summary>Names the commands that follow, for whoever reads a frame.</summary>
    Label,
}
