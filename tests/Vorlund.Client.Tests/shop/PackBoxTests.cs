/*
 * Checks what the shop's pack boxes show for an offer by placing box assets in a started game and
 * reading their parts back. Each test gets a box from Placed, fills it through SetData with a
 * section and an offer index, and, where the offer has to change, edits the box's giftData and
 * calls Refresh to draw it again. Showing reduces the parts to the names of the active ones, so a
 * single comparison covers both what is visible and what is hidden.
 */
using System.Numerics;

namespace Vorlund.Client.Tests;

public sealed class PackBoxTests : IClassFixture<TestServer>, IDisposable
{
    const int DailySection = 1001;
    const int NoviceSection = 2001;
    const int GemSection = 5001;

    readonly TransportHost game;

    public PackBoxTests(TestServer services) => game = ShopHost.Started(services);

    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case starts its own
    /// game and ends it here, while the TestServer fixture is shared by the whole class.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Theory]
    // The free daily gift, one of one left; the growth pack at 0.99 with a 200 tag, three of three left.
    [InlineData(0, "free alarm price", "1 / 1")]
    [InlineData(1, "bonus price", "3 / 3")]
    public void A_periodic_box_shows_what_its_offer_is_and_how_many_are_left(int index, string shown, string left)
    {
        var box = Placed<PeriodicPackBox>();

        box.SetData(100, DailySection, index, null);

        Assert.Equal(
            (shown, left),
            (
                Showing(
                    ("free", box.go_free),
                    ("alarm", box.go_alarm),
                    ("bonus", box.go_bonus),
                    ("price", box.go_price),
                    ("soldOut", box.go_soldOut!)
                ),
                box.text_limited.Content
            )
        );
        if (shown.Contains("bonus"))
            Assert.Equal(Lang.Trans("shop_percent", "200"), box.text_bonus.Content);
    }

    [Fact]
    public void A_sold_out_novice_pack_hides_its_price_and_the_glitter_of_its_items()
    {
        var box = Placed<NovicePackBox>();
        var drawn = 0;
        box.SetData(200, NoviceSection, 0, () => drawn++);
        Assert.Equal(
            ("price", "1 / 1"),
            (Showing(("price", box.go_price), ("soldOut", box.go_soldOut!)), box.text_limited.Content)
        );
        // The glitter is switched on by hand, so finding it off at the end shows that Refresh
        // turned it off, whatever state SetData left it in.
        box.ItemBoxList.ForEach(item => item.VFX.SetActive(true));

        box.giftData!.gameProduct!.purchasedCount = 1;
        box.Refresh();

        Assert.Equal(
            ("soldOut", "0 / 1", 2),
            (Showing(("price", box.go_price), ("soldOut", box.go_soldOut!)), box.text_limited.Content, drawn)
        );
        // Assert.All passes on an empty list, so the list must first be shown to hold items.
        Assert.NotEmpty(box.ItemBoxList);
        Assert.All(box.ItemBoxList, item => Assert.False(item.VFX.ActiveSelf));
    }

    [Fact]
    public void A_gem_offer_shows_its_first_purchase_bonus_until_it_is_bought()
    {
        var box = Placed<GemPackBox>();

        box.SetData(500, GemSection, 0);
        Assert.Equal(
            ("bonus", "+60", Lang.Trans("ui_mall_text_gem", 60L)),
            (Showing(("free", box.go_free), ("bonus", box.go_bonus)), box.text_bonus.Content, box.text_name.Content)
        );

        box.giftData!.gameProduct!.purchasedCount = 1;
        box.Refresh();
        Assert.Equal("", Showing(("free", box.go_free), ("bonus", box.go_bonus)));
    }

    [Fact]
    public void A_daily_offer_centres_its_third_item_and_the_next_offer_in_the_box_is_laid_out_again_at_once()
    {
        var box = Placed<PeriodicPackBox>();
        box.SetData(100, DailySection, 1, null);
        // Vector2 is a value type, so these copies keep the grid's places after the box moves its
        // items.
        var gridPlace = box.box_item3.rectTransform.AnchoredPosition;
        var (first, second) = (
            box.box_item1.rectTransform.AnchoredPosition,
            box.box_item2.rectTransform.AnchoredPosition
        );

        box.giftData!.giftType = "DailyOffer";
        box.Refresh();
        // With the first two items at X 100 and 300, the third belongs at 200, and its Y stays
        // that of the grid.
        Assert.Equal(new Vector2((first.X + second.X) / 2, gridPlace.Y), box.box_item3.rectTransform.AnchoredPosition);
        Assert.False(box.boxLayoutGroup!.Enabled);

        box.SetData(100, DailySection, 2, null);
        Assert.Equal(gridPlace, box.box_item3.rectTransform.AnchoredPosition);
        Assert.True(box.boxLayoutGroup.Enabled);
    }

    T Placed<T>()
        where T : PackBox
    {
        var placed = AddressableMgr.Instance.InstantiateAsset(typeof(T).Name, game.Popups.SceneObject.Transform);
        return Assert.IsType<T>(placed?.GetComponent<T>());
    }

    /// <summary>
    /// Names come out in argument order with one space between them, so expected strings must keep
    /// that order; no active part gives an empty string.
    /// </summary>
    static string Showing(params (string Name, SceneObject Part)[] parts) =>
        string.Join(' ', parts.Where(part => part.Part.ActiveSelf).Select(part => part.Name));
}
