using Ostrel.BattleLogic;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A daily, weekly or monthly pack, or a daily offer.</summary>
public sealed class PeriodicPackBox : GiftPackBox
{
    public Image imgae_base2 = null!;
    public SceneObject go_free = null!;
    public SceneObject go_bonus = null!;
    public Text text_bonus_desc = null!;
    public Text text_bonus = null!;
    public ItemBox box_item1 = null!;
    public ItemBox box_item2 = null!;
    public ItemBox box_item3 = null!;
    public ItemBox? box_item4;
    public SceneObject go_alarm = null!;
    public GridLayoutGroup? boxLayoutGroup;

    public List<ItemBox> itemList =>
        field ??= [.. new[] { box_item1, box_item2, box_item3, box_item4 }.OfType<ItemBox>()];

    bool IsDailyOffer => giftData?.giftType == nameof(EBusinessSubType.DailyOffer);

    string BasePicture =>
        IsDailyOffer ? "popup_base_a_06"
        : giftData?.giftSubType == nameof(EBusinessSubType.weekly) ? "shop_weeklybase_1"
        : "shop_dailybase_1";

    public void SetCallbackBox(Action<PeriodicPackBox>? callback) => OnTap(() => callback?.Invoke(this));

    /// <summary>Templates may bind it; a tap goes to the callback.</summary>
    public void OnClick() { }

    public override void Refresh()
    {
        if (giftData?.gameProduct is not { } product)
            return;
        imgae_base2.SetSprite(BasePicture);
        image_icon.Show(DrawPicture(giftData));
        DrawDiscount(giftData, go_bonus, text_bonus, text_bonus_desc);
        DrawStock(product);
        go_free.SetActive(product.price == 0);
        go_alarm.SetActive(product.price == 0 && Mall.CanBeTaken(product));
        DrawItems(product, itemList);
        DrawPrice(product);
        BoxReposition();
    }

    /// <summary>Lays out the items; the third of a daily offer's three sits centred under the other two.</summary>
    public void BoxReposition()
    {
        if (boxLayoutGroup != null)
        {
            // Enabled before the rebuild: a grid that a daily offer switched off lays nothing out.
            boxLayoutGroup.Enabled = true;
            Layout.RebuildImmediate(boxLayoutGroup.RectTransform);
        }
        if (!IsDailyOffer || itemList.Count(box => box.SceneObject.ActiveSelf) != 3)
            return;
        boxLayoutGroup?.Enabled = false;
        var third = box_item3.rectTransform;
        var middle = (box_item1.rectTransform.AnchoredPosition.X + box_item2.rectTransform.AnchoredPosition.X) / 2;
        third.AnchoredPosition = third.AnchoredPosition with { X = middle };
    }
}
