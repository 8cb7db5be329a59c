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
        ui.WaitForShown($"{FreeGift}/Alarm");
        ui.WaitForText("$2.99");
        ui.Step(30);
        tour.Screenshot("shop");

        ui.Click("Pages/Tab2");
        ui.WaitForText("$1.99");
        tour.Screenshot("shop-novice");
        ui.Click("Pages/Tab3");
        ui.WaitForText("$99.99");
        tour.Screenshot("shop-gems");

        ui.Click("Pages/Tab1");
        var rubies = UserData.Instance.GetItemCountByIndex(Ruby);
        ui.Click($"{FreeGift}/Price");
        ui.Click("PopupReward/Done");
        ui.WaitForHidden($"{FreeGift}/Alarm");
        Assert.False(UserData.Instance.GetDynamicBoolValue("GiftShop"));
        ui.Click($"{FreeGift}/SoldOut");
        ui.WaitForText("Come back tomorrow");
        Assert.Equal(rubies + 30, UserData.Instance.GetItemCountByIndex(Ruby));

        ui.Click("Daily/PeriodicPackBox2/Price");
        ui.WaitForText("sells nothing");
    }
}
