/*
 * Exposes a picker's soft-mask material, which can be null, so readers must check.
 */
namespace Vorlund.Client;

public sealed class VorPickerView : Component
{
    public Engine.Rendering.Material? SoftMaskMaterial => null;
}
