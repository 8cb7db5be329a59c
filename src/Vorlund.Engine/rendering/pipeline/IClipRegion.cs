using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>A component that clips the renderers below it which ask to be masked: a UI mask.</summary>
public interface IClipRegion
{
    /// <summary>Writes the four world corners of the region; false while it does not clip.</summary>
    bool TryGetClipCorners(Span<Vector3> corners);
}
