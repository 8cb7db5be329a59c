namespace Vorlund.Engine.Rendering;

/// <summary>Whether a renderer inside the UI obeys the masks above it.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
}
