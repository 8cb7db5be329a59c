/*
 * Replaces the Lua function that supplies the background with one that returns nil, once the tour
 * stands in the lobby, and then walks through the hero and rift screens. A wait that is not met on
 * the way in or back fails the test.
 */
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>Screens whose scenery did not come: each still opens, and lets the player go back.</summary>
public sealed class LostSceneryTour : IDisposable
{
    readonly Tour _tour = Tour.InLobby(inWindow: false);

    public LostSceneryTour()
    {
        try
        {
            // Lua's require hands back the cached module table, so code that looks the function up
            // there later gets the replacement.
            LuaMgr.Instance.GetLuaEnv().DoString("require('game/Stage').background = function() return nil end");
        }
        catch (Exception setup)
        {
            // xUnit cannot dispose an instance whose constructor threw, so the tour is put away
            // here before the failure goes on.
            Teardown.AfterFailedSetup(setup, _tour.Dispose);
            throw;
        }
    }

    UIDriver UI => _tour.UI;

    public void Dispose() => _tour.Dispose();

    [Fact]
    public void A_hero_is_shown_without_the_banner_of_the_scenery()
    {
        UI.Click("LayerUiTop/Tab2");
        UI.WaitForText("Fenn");
        UI.Click("LayerHeroes/Hero/HeroBoxLarge");
        UI.WaitForShown("LayerHeroDetail");
        var first = UI.TextOf("LayerHeroDetail/Name");
        UI.Click("LayerHeroDetail/Next");
        UI.WaitUntil(() => UI.TextOf("LayerHeroDetail/Name") != first);
        UI.Click("LayerHeroDetail/Leave");
        UI.WaitForShown("LayerHeroes");
    }

    [Fact]
    public void The_rift_opens_without_its_map_and_closes_again()
    {
        UI.Click("LayerUiTop/Tab5");
        UI.Click("LayerChallenges/Rift");
        UI.Click("LayerRift/Leave");
        UI.WaitForShown("LayerChallenges/Rift");
    }
}
