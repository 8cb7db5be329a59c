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
        ui.Click("Filter/Job1");
        ui.WaitUntil(
            () => ui.TextOf("Filter/Names") == "Tribe: Sylvan · Attribute: All · Class: Guardian",
            () => $"The filter says \"{ui.TextOf("Filter/Names")}\"."
        );
        tour.Screenshot("hero-filter-names");
        ui.Click("Filter/Tribe0");
        ui.Click("Filter/Job0");
        ui.Click("Filter/Open");

        ui.Click("LayerHeroes/HeroBoxLarge");
        ui.Click("LayerHeroDetail/Tribe");
        ui.WaitForText("Tribe: ");
        ui.Click("LayerHeroDetail/Job");
        ui.WaitForText("Class: ");
        tour.Screenshot("hero-badge-named");
    }
}
