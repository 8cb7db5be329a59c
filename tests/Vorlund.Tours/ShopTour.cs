/*
 * Plays one visit to the shop through the real interface: past the opening talk, over three tabs
 * of prices, through the free gift and on to a pack that cannot be bought. Between clicks, helpers
 * inspect the live scene for drawing order, the toast's fade and a flag planted in the lobby's Lua
 * table. The order matters, since the ruby count and the flag must be in place before the gift is
 * taken.
 */
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>A new player looks through the shop and takes the day's gift.</summary>
public sealed class ShopTour
{
    const int Ruby = 2003;
    const string FreeGift = "Daily/PeriodicPackBox";

    [Fact]
    public void The_shop_shows_its_prices_and_gives_the_free_gift_once()
    {
        using var tour = new Tour(inWindow: true);
        var ui = tour.UI;
        ui.WaitForText("Hoot the Scholar");
        ui.Click("Skip");
        ui.Click("LayerMain/Shop");
        // Seeing the alarm lit first gives the later wait for it to hide its meaning: taking the
        // gift put it out.
        ui.WaitForShown($"{FreeGift}/Alarm");
        ui.WaitForText("$2.99");
        ui.Step(30);
        tour.Screenshot("shop");
        AssertThePurseStaysAboveTheShop();

        ui.Click("Pages/Tab2");
        ui.WaitForText("$1.99");
        tour.Screenshot("shop-novice");
        ui.Click("Pages/Tab3");
        ui.WaitForText("$99.99");
        tour.Screenshot("shop-gems");

        ui.Click("Pages/Tab1");
        // The hook goes in before the click, or the notice could arrive unheard and the wait below
        // would run out.
        var lobby = NoteTheGiftNotice();
        var rubies = UserData.Instance.GetItemCountByIndex(Ruby);
        ui.Click($"{FreeGift}/Price");
        ui.WaitForShown("PopupReward/Done");
        // An unset Lua global is not true, so the wait goes on until the hook has run.
        ui.WaitUntil(() => lobby["giftNoticed"] is true, () => "The lobby has not heard of the gift.");
        ui.Step(30);
        tour.Screenshot("shop-reward");
        AssertTheRewardSparklesAboveItsItems();
        ui.Click("PopupReward/Done");
        ui.WaitForHidden($"{FreeGift}/Alarm");
        Assert.False(UserData.Instance.GetDynamicBoolValue("GiftShop"));
        ui.Click($"{FreeGift}/SoldOut");
        ui.WaitForText("Come back tomorrow");
        // Counted after the click on the sold-out gift, so a second payout, 60 rubies instead of
        // 30, would fail here.
        Assert.Equal(rubies + 30, UserData.Instance.GetItemCountByIndex(Ruby));

        ui.Click("Daily/PeriodicPackBox2/Price");
        ui.WaitForText("sells nothing");
        SeeTheToastFadeAsOne(ui);
    }

    /// <summary>The toast's words never stand alone over the shop once their plate has begun to fade.</summary>
    static void SeeTheToastFadeAsOne(UIDriver ui)
    {
        var plate = ui.Find<Engine.UI.Image>("PopupMgr/Toast");
        var words = ui.Find<Engine.UI.Text>("PopupMgr/Toast/Text");
        // Waits until the plate is under half opaque, then compares once: with the plate at 0.48,
        // the words may stand no higher than 0.53.
        ui.WaitUntil(() => plate.Color.A < 0.5f, () => $"The toast's plate stays at alpha {plate.Color.A}.");
        Assert.True(
            words.Color.A <= plate.Color.A + 0.05f,
            $"The words stand at {words.Color.A}, the plate at {plate.Color.A}."
        );
        ui.WaitForHidden("PopupMgr/Toast");
    }

    // The server tells of the gift over the socket, and the lobby's script looks at the gifts again.
    static Engine.Lua.LuaTable NoteTheGiftNotice()
    {
        // With autoCreate off, this takes the lobby already on screen, whose script receives the
        // real notice, instead of making another.
        var lobby = SceneMain.Instance!.GetLuaLayer("LayerMain", autoCreate: false)!.luaTable!;
        // The local keeps the old function before the global name is replaced, so the wrapper
        // calls it and not itself. The flag is set only after the refresh returns without an
        // error, and lands in the lobby's table because the chunk runs with that table as its
        // environment.
        const string Noting = """
            local refresh = refreshPopupPackage
            function refreshPopupPackage()
                refresh()
                giftNoticed = true
            end
            """;
        LuaMgr.Instance.GetLuaEnv().DoString(Noting, "noting", lobby);
        return lobby;
    }

    static void AssertThePurseStaysAboveTheShop()
    {
        var scene = SceneMain.Instance!;
        var shop = scene.GetLuaPopup("PopupShop", autoCreate: false)!;
        // The purse's canvas must sit exactly one above the shop: a shop at 10 needs it at 11.
        Assert.Equal(shop.SortingOrder + 1, scene.CanvasTop!.SortingOrder);
        Assert.True(scene.AreaTop!.Transform.SiblingIndex > shop.Transform.SiblingIndex);
        Assert.True(scene.AreaTop.ActiveSelf);
        Assert.False(scene.CanvasBlur!.SceneObject.ActiveSelf);
    }

    static void AssertTheRewardSparklesAboveItsItems()
    {
        var reward = SceneMain.Instance!.GetLuaPopup("PopupReward", autoCreate: false)!;
        var sparkle = reward.FindName("Sparkle", nameof(LuaLayerSorting)) as LuaLayerSorting;
        // The sparkle's sort is an offset from its popup, so a popup at 20 with a sort of 2
        // expects 22 on the canvas and on the particles alike.
        var raised = reward.SortingOrder + sparkle!.sort;
        Assert.Equal(raised, sparkle.GetComponent<Engine.UI.Canvas>()!.SortingOrder);
        Assert.NotNull(sparkle.GetComponentInChildren<ParticleControll>());
        var glints = sparkle.GetComponentsInChildren<Engine.ParticleRenderer>();
        // Assert.All passes on an empty list, so this keeps a sparkle without particles from
        // slipping through.
        Assert.NotEmpty(glints);
        Assert.All(
            glints,
            glint =>
            {
                Assert.Equal(raised, glint.SortingOrder);
                Assert.Equal(Engine.Rendering.MaskInteraction.None, glint.MaskInteraction);
            }
        );
    }
}
