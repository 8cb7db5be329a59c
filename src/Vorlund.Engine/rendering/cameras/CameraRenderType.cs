namespace Vorlund.Engine.Rendering;

/// <summary>Whether a camera starts a picture or draws on top of one.</summary>
public enum CameraRenderType
{
    /// <summary>Draws at the pipeline's render scale, with anti-aliasing and shadows.</summary>
    Base,

    /// <summary>Draws over the cameras before it, always at the full size of the screen.</summary>
    Overlay,
}
