/*
 * Draws one gem offer. SetData finds the offer by section and position, keeps it and calls
 * Refresh, which can later be called alone to draw the kept offer again.
 */
using Vorlund.Engine.UI;
using Zorvik.Business.Data;

namespace Vorlund.Client;

/// <summary>An offer of the gem shop.</summary>
public sealed class GemPackBox : PackBox
{
    public Text text_name = null!;
    public SceneObject go_free = null!;
    public SceneObject go_bonus = null!;
    public Text text_bonus_desc = null!;
    public Text text_bonus = null!;

    public OrdinaryInfo? giftData { get; private set; }

    public void SetCallbackBox(Action<GemPackBox>? callback) => OnTap(() => callback?.Invoke(this));

    public void SetData(int giftType, int giftSubType, int index)
    {
        giftData = Filed<OrdinaryInfo>(giftSubType, index);
        Refresh();
    }

    public List<InfoItem> ParseBonusInfo(BusinessModuleDataBase offer) => ParseItems(offer, "bonuesItemShow");

    public override void Refresh()
    {
        // An offer that was not found leaves the box as it was last drawn.
        if (giftData?.gameProduct is not { } product)
            return;
        DrawPrice(product);
        DrawPicture(giftData);
        text_bonus_desc.Content = Lang.Trans("ui_mall_text_gem_first");
        text_bonus.Content = $"+{ParseBonusInfo(giftData).FirstOrDefault()?.Count ?? 0}";
        text_name.Content = Lang.Trans("ui_mall_text_gem", ParseItemInfo(giftData).FirstOrDefault()?.Count ?? 0);
        go_free.SetActive(product.price == 0);
        // At a price of 5 the bonus shows while purchasedCount is 0 and goes at 1; a free offer
        // shows go_free instead.
        go_bonus.SetActive(product.price != 0 && product.purchasedCount == 0);
    }
}
