/*
 * Exposes a soft-mask material that may be null, so readers must allow for none.
 */
namespace Vorlund.Client;

public sealed class SoftMask : Component
{
    public Engine.Rendering.Material? SoftMaskMaterial => null;
}
