using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The theme's fonts, and the materials that grey what is locked.</summary>
internal sealed class ThemeAssets : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        content.AddAsset(Theme.FontAddress, () => new Font { Bold = true });
        // A change to Chinese or Japanese gives every text the font of that language.
        content.AddAsset("FontChina", () => new Font { Bold = true, Families = ["Noto Sans", "Noto Sans CJK SC"] });
        content.AddAsset("FontJapan", () => new Font { Bold = true, Families = ["Noto Sans", "Noto Sans CJK JP"] });
        content.AddAsset("UIGrayScale", Gray);
        content
            .AddAsset($"{Resources.AddressPrefix}UIMaterial/GrayMaterial", Gray)
            .InBundle(ContentEntry.BuiltInBundle);
    }

    static Material Gray() => new("UI/GrayScale");
}
