using Vorlund.Engine.UI;
using Zorvik.Business.Data;

namespace Vorlund.Client;

/// <summary>What the boxes of the shop share: a button, a picture and a price. A script decides what a tap does.</summary>
public abstract class PackBox : UIComponent
{
    const string Picture = "bgIcon";

    public VorButton button_product = null!;
    public Image? image_icon;
    public Text voucher_text = null!;
    public Image voucher_icon = null!;
    public Text price_text = null!;
    public SceneObject? go_soldOut;

    public abstract void Refresh();

    /// <summary>The items that an offer says it holds.</summary>
    public List<InfoItem> ParseItemInfo(BusinessModuleDataBase offer) => ParseItems(offer, "itemShow");

    /// <summary>Reads a display field of entries "category-index-count", and skips those that are malformed.</summary>
    private protected static List<InfoItem> ParseItems(BusinessModuleDataBase offer, string field) =>
        [
            .. from entry in (Field(offer, field) ?? "").Split(Mall.Separator)
            let parts = entry.Split('-', '=')
            where parts.Length == 3
            select new InfoItem(NumberIn.Int(parts[1]), NumberIn.Long(parts[2])) { Category = NumberIn.Int(parts[0]) },
        ];

    private protected static string? Field(BusinessModuleDataBase offer, string key) =>
        offer.uiFields?.GetValueOrDefault(key);

    private protected static T? Filed<T>(int section, int index)
        where T : BusinessModuleDataBase =>
        BusinessMgr.Instance.CurGiftDic.GetValueOrDefault(section)?.ElementAtOrDefault(index) as T;

    private protected void OnTap(Action tapped)
    {
        button_product.onClick.RemoveAllListeners();
        button_product.onClick.AddListener(tapped);
    }

    /// <returns>Whether the offer has a picture.</returns>
    private protected bool DrawPicture(BusinessModuleDataBase offer)
    {
        if (Field(offer, Picture) is not { } path)
            return false;
        image_icon?.SetSprite(path);
        return true;
    }

    private protected void DrawPrice(GameProductItem product)
    {
        var shop = BusinessMgr.Instance;
        var price =
            product.price != 0
                ? shop.GetLocalizedPriceString(product.marketProductId)
                : Lang.Trans("ui_mall_text_free");
        shop.HandleShowVoucherLogic(product, voucher_text, voucher_icon, price_text, price);
    }
}
