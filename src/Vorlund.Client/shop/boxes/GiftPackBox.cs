using System.Globalization;
using Vorlund.Engine.UI;
using Zorvik.Business.Data;

namespace Vorlund.Client;

/// <summary>The box of a pack of items that can be had a limited number of times.</summary>
public abstract class GiftPackBox : PackBox
{
    /// <summary>In the template it holds a format: {0} is how many are left, {1} the limit.</summary>
    public Text text_limited = null!;
    public Text text_soldOut = null!;
    public SceneObject go_price = null!;

    string limitedStrFormant = "";
    Action? refreshCallback;

    public GiftInfo? giftData { get; set; }

    /// <param name="refresh">Called within each drawing, to draw the pack's items.</param>
    public void SetData(int giftType, int giftSubType, int index, Action? refresh = null)
    {
        giftData = Filed<GiftInfo>(giftSubType, index);
        refreshCallback = refresh;
        Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        limitedStrFormant = text_limited.Content;
    }

    private protected static void DrawDiscount(GiftInfo gift, SceneObject tag, Text value, Text caption)
    {
        var discount = gift.gameProduct?.price != 0 ? Field(gift, "tagDesc") : null;
        tag.SetActive(discount != null);
        if (discount == null)
            return;
        value.Content = Lang.Trans(Field(gift, "tagDesc_languageId") ?? "", discount);
        caption.Content = Lang.Trans("ui_mall_text_discount");
    }

    private protected void DrawStock(GameProductItem product)
    {
        var left = product.purchasedLimit - product.purchasedCount;
        go_price.SetActive(left > 0);
        go_soldOut?.SetActive(left <= 0);
        text_limited.Content = string.Format(
            CultureInfo.InvariantCulture,
            limitedStrFormant,
            left,
            product.purchasedLimit
        );
        text_soldOut.Content = Lang.Trans("ui_mall_button_sellOut");
    }

    /// <summary>Lets the screen draw the items; those of a sold-out pack do not glitter.</summary>
    private protected void DrawItems(GameProductItem product, List<ItemBox> boxes)
    {
        refreshCallback?.Invoke();
        if (Mall.CanBeTaken(product))
            return;
        foreach (var box in boxes)
        {
            box.VFX.Show(false);
            box.UIHeroBox?.VFX.Show(false);
        }
    }
}
