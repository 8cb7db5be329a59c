using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>A hero's gear, as a player puts it on, takes it off and asks why a slot or a button does nothing.</summary>
public sealed class GearTour
{
    const int Weapon = 1;
    const int Helmet = 2;

    [Fact]
    public void Worn_gear_comes_off_into_the_bag_and_an_empty_slot_and_a_greyed_equip_say_why_in_both_languages()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        var toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();
        // The first stage pays a weapon for the heroes of force and one for those of agility.
        ui.Click("LayerMain/Fight");
        tour.FightToTheResult();
        ui.Click("PopupViewerResult/Leave");
        OpenAHeroWithSpareGear(ui);

        ui.Click("LayerHeroDetail/Equip");
        ui.WaitUntil(() => !ui.Find<VorButton>("LayerHeroDetail/Equip").interactable);
        var hero = Shown(ui);
        var sword = hero.GetEquipmentParts(Weapon)!;
        Assert.Equal("Nothing better in your bag", ui.TextOf("LayerHeroDetail/EquipNote"));
        tour.Still("hero-gear-worn");
        AssertReadsWell(isKorean: false);

        ClickSlot(ui, Weapon);
        ui.Aim("PopupItemInfo/TakeOff");
        Assert.Equal($"Worn by {Lang.Trans($"hero_name_{hero.Index}")}", ui.TextOf("PopupItemInfo/Owned"));
        // Every weapon of grade 1 gives 16 attack and 1% critical chance, by the gear's table.
        Assert.StartsWith("Attack +16 · Critical Chance +1.0%\n", ui.TextOf("PopupItemInfo/About"));
        tour.Still("item-worn");
        AssertReadsWell(isKorean: false);

        ui.Click("PopupItemInfo/TakeOff");
        ui.WaitForText("In your bag");
        Assert.False(ui.IsShown("PopupItemInfo/TakeOff"));
        Assert.Equal(0, UserData.Instance.GetInfoItem(sword.Unique, false)!.EquipmentHeroUnique);
        Assert.Null(UserData.Instance.GetHero(hero.Unique)!.GetEquipmentParts(Weapon));
        tour.Still("item-taken-off");
        ui.Key(KeyCode.Escape);
        ui.WaitForHidden("PopupItemInfo");

        // The piece is spare again, so the button that puts it back on is lit.
        ui.WaitUntil(() => ui.Find<VorButton>("LayerHeroDetail/Equip").interactable);
        Assert.Equal("", ui.TextOf("LayerHeroDetail/EquipNote"));
        ClickSlot(ui, Weapon);
        ClickSlot(ui, Helmet);
        var attribute = Lang.Trans($"character_attr_{hero.Attribute}");
        ui.WaitUntil(
            () => toasts.Shown.Count >= 2,
            () => $"The empty slots toasted: {string.Join(" | ", toasts.Shown)}"
        );
        Assert.Equal(
            [
                "Weapon: a piece that fits is in your bag. Press Equip best.",
                $"Helmet: none in your bag for {attribute} heroes. Won stages give armour.",
            ],
            toasts.Shown
        );
        Assert.False(ui.IsShown("PopupItemInfo"));
        tour.Screenshot("hero-gear-empty-slot");

        ui.Click("LayerHeroDetail/Leave");
        ui.Click("Bars/Tabs/Tab3");
        SwitchToKorean(ui);
        OpenAHeroWithSpareGear(ui);
        ui.Click("LayerHeroDetail/Equip");
        ui.WaitUntil(() => !ui.Find<VorButton>("LayerHeroDetail/Equip").interactable);
        Assert.Equal("가방에 더 좋은 장비가 없습니다", ui.TextOf("LayerHeroDetail/EquipNote"));
        tour.Still("hero-gear-worn-korean");
        AssertReadsWell(isKorean: true);
        ClickSlot(ui, Helmet);
        ui.WaitUntil(() => toasts.Shown.Count >= 3);
        Assert.StartsWith("투구: 가방에", toasts.Shown[^1]);
        ClickSlot(ui, Weapon);
        ui.Aim("PopupItemInfo/TakeOff");
        Assert.EndsWith("착용 중", ui.TextOf("PopupItemInfo/Owned"));
        tour.Still("item-worn-korean");
        AssertReadsWell(isKorean: true);
        ui.Click("PopupItemInfo/TakeOff");
        ui.WaitForText("가방에 있음");
        tour.Still("item-taken-off-korean");
    }

    // Heroes are shown in order of power; the one that the first weapon fits is found by stepping through them.
    static void OpenAHeroWithSpareGear(UIDriver ui)
    {
        ui.Click("Bars/Tabs/Tab2");
        ui.Aim("LayerHeroes/HeroBoxLarge");
        // The cards pop in one after the other, and take a press only once in place.
        ui.Step(30);
        ui.Click("LayerHeroes/HeroBoxLarge");
        ui.Aim("LayerHeroDetail/Next");
        for (var seen = 0; !ui.Find<VorButton>("LayerHeroDetail/Equip").interactable; seen++)
        {
            Assert.True(seen < UserData.Instance.DictHero.Count, "No hero has a spare piece to wear.");
            ui.Click("LayerHeroDetail/Next");
            ui.Aim("LayerHeroDetail/Next");
        }
    }

    static InfoHero Shown(UIDriver ui)
    {
        var name = ui.TextOf("LayerHeroDetail/Name");
        return UserData.Instance.DictHero.Values.Single(hero => Lang.Trans($"hero_name_{hero.Index}") == name);
    }

    static void ClickSlot(UIDriver ui, int part)
    {
        var gear = ui.Find("LayerHeroDetail/Gear");
        ui.Click(RectTransformUtility.ScreenRect((RectTransform)gear.GetChild(part - 1)).Center);
    }

    static void SwitchToKorean(UIDriver ui)
    {
        ui.Click("LayerMain/Settings");
        ui.Click("Choice/Tab2");
        ui.WaitForText("설정");
        ui.Click("PopupSettings/Close");
        ui.WaitForHidden("PopupSettings");
    }

    static void AssertReadsWell(bool isKorean)
    {
        var problems = ScreenInspection.Problems(isKorean, []);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
