using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Narrows where the graphics on and below its object can be hit.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera);
}
