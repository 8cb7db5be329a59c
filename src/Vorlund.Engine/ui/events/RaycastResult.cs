using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>A graphic under a screen point, and the camera it is seen through. The default value is no hit.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Camera? Camera)
{
    public SceneObject? SceneObject => Graphic?.SceneObject;
}
