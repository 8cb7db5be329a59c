/*
 * Drives the hero screen through its controls to check that filter choices and a hero's badges are
 * put into words. One test picks a tribe and a job, reads the filter's sentence, then opens a hero
 * and presses two badges; the other leaves a filter on, goes to the lobby and returns. Each starts
 * a game of its own, and both use the same check of the screen's layout.
 */
namespace Vorlund.Tours;

/// <summary>The icons of tribes, attributes and jobs say what they stand for.</summary>
public sealed class HeroKindsTour
{
    [Fact]
    public void The_filter_names_the_kinds_that_it_shows_and_a_heros_badges_name_theirs()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab2");
        ui.Click("Filter/Open");
        ui.WaitForShown("Filter/Names");
        Assert.Equal("Tribe: All · Attribute: All · Class: All", ui.TextOf("Filter/Names"));
        ui.Click("Filter/Tribe3");
        ui.WaitUntil(
            () => ui.TextOf("Filter/Names") == "Tribe: Sylvan · Attribute: All · Class: All",
            () => $"The filter says \"{ui.TextOf("Filter/Names")}\"."
        );
        // The open panel hides no card's name in part.
        ui.Step(30);
        tour.Screenshot("hero-filter-open");
        AssertReadsWell();
        ui.Click("Filter/Job1");
        ui.WaitUntil(
            () => ui.TextOf("Filter/Names") == "Tribe: Sylvan · Attribute: All · Class: Guardian",
            () => $"The filter says \"{ui.TextOf("Filter/Names")}\"."
        );
        tour.Screenshot("hero-filter-names");
        // Both choices go back to All and the panel closes, so the hero opened next comes from an
        // unfiltered list.
        ui.Click("Filter/Tribe0");
        ui.Click("Filter/Job0");
        ui.Click("Filter/Open");

        ui.Click("LayerHeroes/HeroBoxLarge");
        ui.Click("LayerHeroDetail/Tribe");
        ui.WaitForText("Tribe: ");
        AssertClearOfThePlate(ui, "Tribe: ");
        ui.Click("LayerHeroDetail/Job");
        ui.WaitForText("Class: ");
        AssertClearOfThePlate(ui, "Class: ");
        // Null means that the tip keeps off the edge; otherwise the string becomes the failure's
        // message.
        if (ScreenInspection.AgainstTheEdge(ui.Find("Mini")) is { } tip)
            Assert.Fail(tip);
        tour.Screenshot("hero-badge-named");
    }

    /// <summary>
    /// Call this once the words are drawn, since First throws when no drawn text begins with them.
    /// The prefix leaves the kind's own name free to vary with the hero.
    /// </summary>
    static void AssertClearOfThePlate(UIDriver ui, string words)
    {
        ui.Step(2);
        var label = UIQuery.Drawn.OfType<Engine.UI.Text>().First(text => text.Content.StartsWith(words));
        var (name, plate) = (ScreenRect(label.RectTransform), ScreenRect(ui.Find("LayerHeroDetail/Power")));
        Assert.False(name.Overlaps(plate), $"\"{label.Content}\" at {name} covers the level and power at {plate}.");
    }

    static void AssertReadsWell()
    {
        var problems = ScreenInspection.Problems(isKorean: false, untranslatable: []);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static Rect ScreenRect(Engine.UI.RectTransform rect) => Engine.UI.RectTransformUtility.ScreenRect(rect);

    // A filter outlives the screen, so a shortened list must say so with the panel closed, after a trip away too.
    [Fact]
    public void A_filter_left_on_shows_on_its_funnel_and_names_what_it_keeps_after_Escape_and_a_trip_away()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab2");
        // Taken with no filter on, this sprite serves both later comparisons: different while a
        // tribe is chosen, equal again once it is cleared.
        var allShown = ui.Find<Engine.UI.Image>("Filter/Open").Sprite;
        Assert.False(ui.IsShown("LayerHeroes/Kept"), "The filter names what it keeps while it keeps every hero.");
        ui.Click("Filter/Open");
        ui.Click("Filter/Tribe3");
        // The first Escape closes the panel; the second leaves the heroes, which the aim at the
        // lobby's Fight confirms.
        ui.Key(KeyCode.Escape);
        ui.WaitForHidden("Filter/Panel");
        ui.Key(KeyCode.Escape);
        ui.Aim("LayerMain/Fight");
        ui.Click("Bars/Tabs/Tab2");

        ui.Aim("Filter/Open");
        Assert.True(ui.IsShown("LayerHeroes/Kept"), "Nothing on the screen says that a filter is on.");
        // Just the narrowed kind is named here, where Filter/Names also spells out those left at
        // All.
        Assert.Equal("Tribe: Sylvan", ui.TextOf("LayerHeroes/Kept"));
        Assert.NotEqual(allShown, ui.Find<Engine.UI.Image>("Filter/Open").Sprite);
        tour.Still("hero-filter-kept");
        AssertReadsWell();

        ui.Click("Filter/Open");
        ui.Click("Filter/Tribe0");
        ui.Click("Filter/Open");
        ui.WaitForHidden("LayerHeroes/Kept");
        Assert.Equal(allShown, ui.Find<Engine.UI.Image>("Filter/Open").Sprite);
    }
}
