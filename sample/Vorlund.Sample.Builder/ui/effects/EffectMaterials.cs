using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>The materials that the lists and the shader effects ask for by name.</summary>
internal sealed class EffectMaterials : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        content.AddAsset("UISoftMask", () => new Material("UI/SoftMask"));
        content.AddAsset("UIMaterial", () => new Material("UI/ImageEffects"));
        content.AddAsset("UITextMaterial", () => new Material("UI/TextEffects"));
        // The viewport's own mask clips the particles, so this one only has to stay out of the picture.
        content.AddAsset("UIParticleMask", () => new Material("UI/Default") { Color = Color.Clear });
    }
}
