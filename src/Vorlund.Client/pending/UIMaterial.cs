/*
 * Holds an optional default material for a UI element and tells whether soft masking is enabled.
 */
namespace Vorlund.Client;

public sealed class UIMaterial : Component
{
    public Engine.Rendering.Material? defaultMat;
    public bool IsSoftMaskEnable => false;

    public void ChangeValue() { }

    public void RefreshMaterial() { }
}
