namespace Vorlund.Engine.Rendering;

/// <summary>The buffers of a target to wipe.</summary>
[Flags]
public enum ClearFlags
{
    None = 0,
    Color = 1,

    /// <summary>Depth and stencil.</summary>
    Depth = 2,
    All = Color | Depth,
}
