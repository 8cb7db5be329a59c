using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>A component that is asked, after the mesh is built, which material the graphic on its object is to draw with.</summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}
