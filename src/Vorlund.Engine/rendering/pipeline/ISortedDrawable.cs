using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>
/// Something that records its own draws and takes its turn among the transparent renderers: a canvas.
/// It is registered with <see cref="RenderPipeline.Add"/>.
/// </summary>
public interface ISortedDrawable
{
    /// <summary>Lower orders are drawn first.</summary>
    int SortingOrder { get; }

    /// <summary>Among equal orders, what is farther from the camera is drawn first; then what was added first.</summary>
    Vector3 SortPosition { get; }

    /// <summary>A null camera stands for the last step of the frame, which draws over everything in screen pixels.</summary>
    bool IsDrawnBy(Camera? camera);

    void Draw(CommandBuffer commands, Camera? camera);
}
