/*
 * Draws a novice pack and fills its item boxes. Refresh draws the pack itself and, through
 * DrawItems, runs the callback given to SetData; DrawItem fills a single box from the item at an
 * index.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A novice pack, with the list of its items.</summary>
public sealed class NovicePackBox : GiftPackBox
{
    [AskedOfContent(ContentKind.Script)]
    const string ItemInfoPopup = "PopupItemInfo";

    public SceneObject go_discount = null!;
    public Text text_discount = null!;
    public Text text_discountDesc = null!;
    public SceneObject go_item = null!;

    /// <summary>
    /// Collected on first use and then kept, so a box added under go_item afterwards is not in it.
    /// </summary>
    public List<ItemBox> ItemBoxList => field ??= [.. go_item.GetComponentsInChildren<ItemBox>(includeInactive: true)];

    public StateChangeNode? State => field ??= go_item.GetComponent<StateChangeNode>();

    public void SetCallbackBox(Action<NovicePackBox>? callback) => OnTap(() => callback?.Invoke(this));

    public override void Refresh()
    {
        if (giftData?.gameProduct is not { } product)
            return;
        DrawPrice(product);
        DrawPicture(giftData);
        DrawDiscount(giftData, go_discount, text_discount, text_discountDesc);
        DrawStock(product);
        DrawItems(product, ItemBoxList);
    }

    public void DrawItem(int index, SceneObject itemObject)
    {
        // An index past the last item, or an object without an ItemBox, is left untouched.
        if (
            giftData?.gameProduct?.items?.ElementAtOrDefault(index) is not { } item
            || itemObject.GetComponent<ItemBox>() is not { } box
        )
            return;
        box.DrawBox(NumberIn.Int(item.itemId), item.count);
        box.SetCallbackBox(tapped => GameCtrl.CurrentScene?.GetLuaPopup(ItemInfoPopup)?.Show(tapped.InfoData));
    }
}
