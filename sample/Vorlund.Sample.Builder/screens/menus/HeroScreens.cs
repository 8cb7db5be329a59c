using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The list of heroes, one hero's page, and summoning.</summary>
internal sealed class HeroScreens : IContentSet
{
    public void AddTo(ContentBuilder content)
    {
        content.AddLayer("LayerHeroes", layer => List(layer.TitledPage("menu_heroes")));
        content.AddLayer("LayerHeroDetail", layer => Detail(layer.Column("Detail")));
        content.AddLayer("LayerSummon", layer => Summon(layer.TitledPage("menu_summon")));
        // It covers the whole screen, so the world behind need not be drawn.
        content.AddLayer("PopupSummonResult", Reveal, screen => screen.FullPopupCameraOccluded = true);
        content.AddPopup(
            "PopupPet",
            "heroes_pet",
            560,
            body =>
            {
                body.Place("PetBox").TopLeft(0, 20);
                body.Label("Story", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(210, 0, 20, 200);
                Skill(body.Panel("Skill", Surfaces.Card).BottomBand(170));
            }
        );
    }

    static void List(Widget body)
    {
        var panel = body.Panel("Panel");
        // The cells leave room around each card for its red dot, which sits on the card's corner.
        // Above the list, the kinds that a filter keeps, while it keeps some.
        var kept = panel.Label("Kept", "", TextStyle.Small, TextAnchor.MiddleLeft).TopBand(48, inset: 26, sides: 44);
        panel.Child("List").Fill(36, 36, 84, 250).AsList(226, 370, perLine: 4).Child("Hero").Size(226, 370);
        var cell = panel["List/Viewport/Content/Cell/Hero"];
        cell.Place("HeroBoxLarge").Scale(0.9f).Top(22);
        cell.Label("Name", "", TextStyle.Small).BottomBand(46, inset: 12, sides: 6);

        var pets = panel.Panel("PetShelf", Surfaces.Well).BottomBand(196, inset: 42, sides: 42);
        pets.Icon("Paw", "icon_pet", 96)
            .Left(40, 20)
            .Label("Title", "heroes_pet", TextStyle.Caption)
            .BottomBand(40, inset: -44, sides: -30);
        pets.Child("Pets")
            .Fill(180, 20, 0, 0)
            .AsRow(align: TextAnchor.MiddleLeft)
            .Child("Pet")
            .Size(160, 160)
            .Place("PetBox")
            .Scale(0.88f)
            .At(0, 0);
        pets.Label("Empty", "heroes_pet_none", TextStyle.Caption, TextAnchor.MiddleLeft).Fill(180, 30, 0, 0);
        body.Place("HeroFilterBox", "Filter")
            .TopRight(10, -130)
            .With<HeroFilterBox>(box => (box._keptNames, box._listUnder) = (kept.Hidden().Text, panel["List"].Rect));
    }

    static void Detail(Widget column)
    {
        column.IconButton("Leave", "icon_back").TopLeft(Theme.Margin, 36);
        column.Ribbon("Name", "", 660).Top(30);
        column.Label("Epithet", "", TextStyle.Body.Light).Size(800, 54).Top(156);
        // A tap names the kind.
        column.Icon("Tribe", null, 96).TopRight(Theme.Margin + 6, 40).Clickable();
        column.Icon("Job", null, 96).TopRight(Theme.Margin + 6, 144).Clickable();
        column.IconButton("Previous", "icon_previous", ButtonColor.Night, 96).TopLeft(Theme.Margin, 500);
        column.IconButton("Next", "icon_next", ButtonColor.Night, 96).TopRight(Theme.Margin, 500);

        var sheet = column.Panel("Sheet").BottomBand(930, inset: -36, sides: -6).Solid();
        var power = sheet.Panel("Power", Surfaces.Dark).Size(520, 92).Top(-50);
        power.Label("Level", "", TextStyle.Heading.Light).Fill(24, 300, 8, 8);
        power.Icon("Fist", "icon_power", 64).At(0, 0);
        power.Label("Amount", "", TextStyle.Heading.Golden).Fill(300, 24, 8, 8);
        sheet.Tabs("Pages", "hero_growth", "hero_skills", "hero_story").Size(960, 92).Top(62);

        var pages = sheet.Child("Page").Fill(58, 58, 174, 70);
        Growth(pages.Child("Growth"));
        Skill(pages.Child("Skills").AsColumn(gap: 8).Panel("Skill", Surfaces.Card).Size(976, 164));
        Story(pages.Child("Story").Fill(0));
    }

    // The hero's own words, and below them what the icons of their card stand for.
    static void Story(Widget page)
    {
        var tale = page.Panel("Tale", Surfaces.Card).TopBand(380, inset: 10);
        tale.Icon("Lantern", "icon_lantern", 72).Top(28);
        tale.Label("Words", "", TextStyle.Heading).Fill(48, 48, 110, 40);
        Facts(page.Child("Facts").BottomBand(190, inset: 50));
    }

    static void Growth(Widget page)
    {
        Figures(page.Child("Stats").TopBand(190), "Stat");

        var slot = page.Child("Gear")
            .Size(700, 170)
            .TopLeft(0, 214)
            .AsRow(gap: 10, TextAnchor.MiddleLeft)
            .Panel("Slot", Surfaces.Well)
            .Size(164, 164)
            .Clickable();
        slot.Label("Part", "", TextStyle.Caption).Fill(10);
        slot.Place("ItemBox").At(0, 0);
        page.Button("Equip", "hero_equip", ButtonColor.Blue).Size(264, 130).TopRight(0, 234);
        // Says why the button is greyed.
        page.Label("EquipNote", "", TextStyle.Caption).Size(264, 70).TopRight(0, 370);

        page.Panel("Cost", Surfaces.Pill).Size(640, 72).Bottom(170).Place("PriceArea").At(0, 0);
        page.Button("LevelUp", "hero_level_up", ButtonColor.Green, "icon_up").Size(560, 140).Bottom(14);
    }

    /// <summary>
    /// Two columns of the hero's kinds, each named above its value, so that a long tribe has the width of its cell and
    /// keeps the size of the others.
    /// </summary>
    static void Facts(Widget grid)
    {
        var fact = grid.AsGrid(2, 480, 88, 12).Panel("Fact", Surfaces.Well);
        fact.Icon("Icon", null, 64).Left(18);
        fact.Label("Name", "", TextStyle.Caption, TextAnchor.MiddleLeft).Fill(96, 20, 4, 50);
        fact.Label("Value", "", TextStyle.Heading, TextAnchor.MiddleLeft).Fill(96, 20, 32, 2);
    }

    /// <summary>Two columns of named figures, each with its icon.</summary>
    static void Figures(Widget grid, string name)
    {
        var figure = grid.AsGrid(2, 480, 88, 12).Panel(name, Surfaces.Well);
        figure.Icon("Icon", null, 64).Left(18);
        figure.Label("Name", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(96, 180, 0, 0);
        figure.Label("Value", "", TextStyle.Heading, TextAnchor.MiddleRight).Fill(280, 28, 0, 0);
    }

    static void Skill(Widget card)
    {
        card.Icon("Icon", null, 104).Left(24);
        card.Label("Name", "", TextStyle.Body, TextAnchor.MiddleLeft).Fill(148, 220, 12, 104);
        card.Label("Kind", "", TextStyle.Caption, TextAnchor.MiddleRight).Fill(600, 28, 12, 104);
        card.Label("Effect", "", TextStyle.Caption, TextAnchor.UpperLeft).Fill(148, 28, 62, 14);
    }

    static void Summon(Widget body)
    {
        var altar = body.Child("Altar").Size(900, 900).At(0, 230);
        altar.Icon("Glow", Surfaces.Glow, 1100).Tint(Theme.Violet.WithAlpha(0.8f));
        altar.Icon("Rays", Surfaces.Rays, 1000).Tint(Theme.Gold.WithAlpha(0.45f)).Turning(24);
        // The friends that the altar is known for, each in a medallion like the lobby's portraits.
        foreach (var (hero, x, y, size) in new[] { (108, -300, 10, 260f), (112, 300, 10, 260f), (111, 0, 190, 360f) })
        {
            // The card's tall picture, of which the circle shows the head and shoulders.
            var medallion = altar.Medallion($"Hero{hero}", $"icon_hero_l_{hero}", size).At(x, y);
            medallion[$"Window/Hero{hero}"].Size(size, size * 450 / 324).At(0, -size / 4);
        }
        altar.Icon("Orb", "icon_summon", 320).At(0, -210).Pulsing(1.05f, 1.2f);
        body.Label("Pitch", "summon_pitch", TextStyle.Heading.Light).Size(940, 120).Bottom(330);
        body.Place("CountBox", "Stones").Bottom(250);
        foreach (
            var (name, key, color, x) in new[]
            {
                ("Once", "summon_once", ButtonColor.Blue, -250),
                ("Ten", "summon_ten", ButtonColor.Gold, 250),
            }
        )
            body.Button(name, key, color).Size(460, 136).Bottom(86, x).Place("PriceArea").Size(440, 64).Bottom(-70);
    }

    static void Reveal(Widget layer)
    {
        // The altar behind would compete with the new faces.
        layer.Shade();
        layer["Shade"].Tint(Theme.Shade.WithAlpha(0.94f));
        layer.Icon("Rays", Surfaces.Rays, 1500).Tint(Theme.Violet.WithAlpha(0.5f)).At(0, 80).Turning(18);
        layer.Ribbon("Title", "summon_result", 720).At(0, 790);
        var cell = layer.Child("Heroes").Size(1040, 1344).At(0, 50).AsGrid(4, 244, 440, 8).Child("Hero");
        // The tag stands above its card, clear of the card's own marks.
        cell.Label("New", "summon_new", TextStyle.Heading.Golden).Size(150, 60).Top(-4).Pulsing();
        cell.Place("HeroBoxLarge").Top(60);
        cell.Label("Name", "", TextStyle.Small.Light).BottomBand(48, inset: 8);
        layer.Button("Done", "common_done").Size(460, 132).At(0, -700);
    }
}
