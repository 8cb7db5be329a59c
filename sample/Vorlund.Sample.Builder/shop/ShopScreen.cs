namespace Vorlund.Sample.Builder;

/// <summary>The shop: one page for each kind of pack box.</summary>
internal sealed class ShopScreen : IContentSet
{
    const float Width = 836;

    public void AddTo(ContentBuilder content) =>
        content.AddPopup(
            "PopupShop",
            "shop_title",
            1420,
            body =>
            {
                var tabs = body.Tabs("Pages", "shop_page_100", "shop_page_200", "shop_page_500").Size(Width, 92).Top(0);
                tabs.Icon("Waiting", "dot", 40)
                    .TopLeft(236, -8)
                    .With<Engine.UI.LayoutElement>(dot => dot.IgnoreLayout = true);
                body.Label("Note", "", TextStyle.Caption).BottomBand(50);
                Page("Daily").AsGrid(2, 408, 520).Place(nameof(PeriodicPackBox));
                Page("Novice").AsGrid(1, Width, 900).Place(nameof(NovicePackBox));
                Page("Gems").AsGrid(3, 266, 470, gap: 18).Place(nameof(GemPackBox));

                Widget Page(string name) => body.Child(name).Fill(0, 0, 108, 56);
            },
            // The purse in the top bar stays sharp above the shop, so nothing behind is blurred.
            screen => screen.BlurIgnore = true
        );
}
