/*
 * Registers a template for each kind of pack box and wires the parts it builds into the fields of
 * the box component. Add makes the card, its button and the component, then hands both card and
 * box to Gems, Periodic or Novice, which place the parts that differ. Picture, Tag, Price and
 * Stock build the shared parts; some fill the box's fields themselves, others return what the
 * caller must store. Stock calls Price, so a box that uses Stock must not call Price as well.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The templates of the shop's three boxes. Each is one large button.</summary>
internal sealed class PackBoxes : IContentSet
{
    const float ItemSide = CardFrames.ItemSide;
    const int NoviceItems = 4;

    public void AddTo(ContentBuilder content)
    {
        Add<GemPackBox>(content, 266, 470, Gems);
        Add<PeriodicPackBox>(content, 408, 520, Periodic);
        Add<NovicePackBox>(content, 836, 900, Novice);
    }

    /// <summary>
    /// The type's name becomes the template's name, and ShopScreen places the templates by nameof,
    /// so the two stay in step when a class is renamed. The sizes passed to Add must match the grid
    /// cells there, such as 266 by 470 for the gems.
    /// </summary>
    static void Add<T>(ContentBuilder content, float width, float height, Action<Widget, T> build)
        where T : PackBox, new() =>
        content.AddTemplate(
            typeof(T).Name,
            holder =>
            {
                var card = Widget
                    .Root(content, holder)
                    .Size(width, height)
                    .Showing(Surfaces.Card)
                    .Solid()
                    .With<VorButton>(button => button.scaleSelect = 0.97f)
                    .With<T>();
                // The button and the box were both added by the With calls above, so Get finds
                // them; the fields must be set on this instance, which belongs to the template.
                var box = card.Get<T>();
                box.button_product = card.Get<VorButton>();
                build(card, box);
            }
        );

    static void Gems(Widget card, GemPackBox box)
    {
        // Top hands back the picture, whose Icon child is the image that the box keeps; the glow
        // behind it stays as built.
        box.image_icon = Picture(card, 220).Top(96)["Icon"].Image;
        box.text_name = card.Label("Name", "", TextStyle.Body).BottomBand(52, inset: 112, sides: 12).Text;
        (box.go_bonus, box.text_bonus, box.text_bonus_desc) = Tag(card, width: 190);
        box.go_free = Price(card, box, 230)["Free"].Object;
    }

    static void Periodic(Widget card, PeriodicPackBox box)
    {
        box.imgae_base2 = card.Image;
        box.image_icon = Picture(card, 170).Top(28)["Icon"].Image;
        // Scaled by 0.7, the width of 560 becomes 392 and fits the card's 408.
        var items = card.Child("Items").Size(560, 180).At(0, -20).Scale(0.7f).AsGrid(3, ItemSide, ItemSide, gap: 10);
        box.boxLayoutGroup = items.Get<GridLayoutGroup>();
        (box.box_item1, box.box_item2, box.box_item3) = (Item(items), Item(items), Item(items));
        (box.go_bonus, box.text_bonus, box.text_bonus_desc) = Tag(card, width: 130);
        box.go_free = Stock(card, box, 300)["Free"].Object;
        box.go_alarm = card.Icon("Alarm", "dot", 48).TopRight(10, 10).Object;
    }

    static void Novice(Widget card, NovicePackBox box)
    {
        // From the top the parts stack as picture 50 to 430, name 450 to 530, well 546 to 726,
        // limit 740 to 784 and price 788 to 880, so a taller part must push the rest.
        box.image_icon = Picture(card, 380).Top(50)["Icon"].Image;
        card.Label("Name", "shop_novice_name", TextStyle.Title).TopBand(80, inset: 450);
        var items = card.Panel("Well", Surfaces.Well)
            .TopBand(180, inset: 546, sides: 60)
            .Child("Items")
            .Scale(0.8f)
            .AsGrid(NoviceItems, ItemSide, ItemSide);
        // The same constant sets the grid's columns and this count, which keeps the items in one
        // row.
        for (var i = 0; i < NoviceItems; i++)
            Item(items);
        box.go_item = items.Object;
        (box.go_discount, box.text_discount, box.text_discountDesc) = Tag(card, width: 170);
        // Stock returns the price panel, whose green Free cover is hidden for this box.
        Stock(card, box, 400)["Free"].Hidden();
    }

    static Widget Picture(Widget card, float size)
    {
        var picture = card.Child("Picture").Size(size, size);
        picture.Icon("Glow", Surfaces.Glow, size * 1.25f).Tint(Theme.Gold.WithAlpha(0.7f));
        picture.Icon("Icon", null, size);
        return picture;
    }

    static ItemBox Item(Widget row) => row.Place("ItemBox").Get<ItemBox>();

    static (SceneObject Tag, Text Value, Text Caption) Tag(Widget card, float width)
    {
        var tag = card.Panel("Tag", Surfaces.Rounded).Tint(Theme.Red).Size(width, 84).TopLeft(10, 10);
        return (
            tag.Object,
            tag.Label("Value", "", TextStyle.Body.Light).Fill(6, 6, 2, 34).Text,
            tag.Label("Caption", "", (TextStyle.Small with { Size = 24 }).Light).Fill(6, 6, 46, 4).Text
        );
    }

    static Widget Price(Widget card, PackBox box, float width)
    {
        var price = card.Panel("Price", Surfaces.ButtonOf(ButtonColor.Gold)).Solid().Size(width, 92).Bottom(20);
        price.Panel("Free", Surfaces.ButtonOf(ButtonColor.Green));
        box.price_text = price.Label("Amount", "", TextStyle.Heading.Light).Fill(16, 16, 4, 4 + Surfaces.Lip).Text;
        // The icon is a child of this label, so both are hidden together. Its -60 from a label
        // that starts at 80 puts it at 20 to 76, just before the words.
        var vouchers = price.Label("Vouchers", "", TextStyle.Heading.Light).Fill(80, 16, 4, 4 + Surfaces.Lip).Hidden();
        (box.voucher_text, box.voucher_icon) = (vouchers.Text, vouchers.Icon("Voucher", null, 56).Left(-60).Image);
        return price;
    }

    static Widget Stock(Widget card, GiftPackBox box, float width)
    {
        box.text_limited = card.Label("Limit", "", TextStyle.Caption)
            .Saying("{0} / {1}")
            .BottomBand(44, inset: 116)
            .Text;
        // It has the size and place of the price built below, so the box keeps an object for each,
        // go_soldOut and go_price, to be switched separately.
        var soldOut = card.Panel("SoldOut", Surfaces.DisabledButton).Solid().Size(width, 92).Bottom(20);
        (box.go_soldOut, box.text_soldOut) = (
            soldOut.Object,
            soldOut.Label("Text", "", TextStyle.Body.Light).Fill(16, 16, 4, 4 + Surfaces.Lip).Text
        );
        var price = Price(card, box, width);
        box.go_price = price.Object;
        return price;
    }
}
