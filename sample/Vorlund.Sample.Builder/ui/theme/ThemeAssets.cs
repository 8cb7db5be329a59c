using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The theme's font, and the materials that grey what is locked.</summary>
internal sealed class ThemeAssets : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(Theme.FontAddress, () => new Font { Bold = true });
        content.AddAsset("UIGrayScale", Gray);
        content
            .AddAsset($"{Resources.AddressPrefix}UIMaterial/GrayMaterial", Gray)
            .InBundle(ContentEntry.BuiltInBundle);
    }

    static Material Gray() => new("UI/GrayScale");
}
