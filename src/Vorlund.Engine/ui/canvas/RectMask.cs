using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Clips what is on and below its object to its rectangle: graphics, hits, and renderers that ask to be masked.</summary>
public class RectMask : UIComponent, IRaycastFilter, IClipRegion
{
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        RectTransformUtility.ContainsScreenPoint(RectTransform, screenPoint, camera);

    public bool TryGetClipCorners(Span<Vector3> corners)
    {
        RectTransform.GetWorldCorners(corners);
        return IsActiveAndEnabled;
    }
}
