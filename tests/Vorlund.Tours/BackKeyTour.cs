using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// Escape on every screen and popup that a player can reach goes back one step, once; Return takes the answer that
/// keeps, as on every alert: on the quit question it stays, and on a popup of one answer it takes that answer.
/// </summary>
public sealed class BackKeyTour
{
    [Fact]
    public void Escape_goes_back_one_step_from_every_screen_and_popup_and_Return_keeps_as_on_every_alert()
    {
        using var tour = Tour.InLobby();
        var walk = new BackKeyWalk(tour);

        walk.Through(walk.LeaveTheQuitQuestion, walk.LobbyPopups, walk.Menus, walk.Battle, walk.ReturnKeeps);
    }
}

/// <summary>Opens one screen or popup at a time, presses Escape once, and notes where that led.</summary>
internal sealed class BackKeyWalk(Tour tour)
{
    /// <summary>Long enough for a second step back, had one key taken two.</summary>
    const int FramesToSettle = 20;

    const string Lobby = "LayerMain";
    const string Bars = "LayerUiTop";

    readonly List<string> _problems = [];
    KeyCode _lastKey = KeyCode.Escape;

    UIDriver UI => tour.UI;

    public void LeaveTheQuitQuestion()
    {
        var lobby = Where();
        UI.Key(KeyCode.Escape);
        UI.WaitUntil(() => PopupMgr.Instance!.IsClose(), () => "Escape in the lobby does not ask whether to leave.");
        UI.WaitForText("Leave Vorlund");
        tour.Still("back-quit");
        Press(KeyCode.Escape, lobby, "the quit question");
    }

    public void LobbyPopups()
    {
        Visit("LayerMain/Mail", "PopupMail/Close", "mail");
        UI.Click("LayerMain/Mail");
        var owned = Owned;
        Visit("PopupMail/Claim", "PopupReward/Done", "the mail's reward");
        AssertPaidOnce(owned, "the mail's reward");
        Back(Lobby, "the mail");
        Visit("LayerMain/Bag", "PopupBag/Content/0/ItemBox", "bag");
        UI.Click("LayerMain/Bag");
        Visit("PopupBag/Content/0/ItemBox", "PopupItemInfo/Close", "the item over the bag");
        Back(Lobby, "the bag");
        Visit("LayerMain/Shop", "PopupShop/Close", "shop");
        Visit("LayerMain/Settings", "PopupSettings/Close", "settings");
        UI.Click("LayerMain/Settings");
        UI.Click("PopupSettings/Account/Open");
        UI.Aim("ZVI_GuildUi/Next");
        Visit("ZVI_GuildUi/Next", "ZVI_LoginUi/Agree", "the account's address form");
        Back($"{Lobby} PopupSettings", "the account's guide over the settings");
        Back(Lobby, "the settings");
        Visit("LayerMain/Guild", "PopupLayerGuild/Close", "guild");
        Visit("LayerMain/Chat", "PopupChat/Send", "chat");
        Visit("Bars/Top/PortraitFrame", "PopupUserInfo/Close", "the player's card");
        owned = Owned;
        Visit("LayerMain/Idle", "PopupReward/Done", "the idle reward");
        AssertPaidOnce(owned, "the idle reward");
    }

    public void Menus()
    {
        Visit("Bars/Tabs/Tab1", "LayerMissions/Claim", "missions");
        UI.Click("Bars/Tabs/Tab1");
        var owned = Owned;
        Visit("LayerMissions/Claim", "PopupReward/Done", "a mission's reward");
        AssertPaidOnce(owned, "a mission's reward");
        Back(Lobby, "missions");
        Visit("Bars/Tabs/Tab4", "LayerSummon/Once", "summon");
        UI.Click("Bars/Tabs/Tab4");
        var heroes = UserData.Instance.DictHero.Count;
        Visit("LayerSummon/Once", "PopupSummonResult/Done", "the summon's result");
        AssertUnchanged(() => UserData.Instance.DictHero.Count - heroes, "the heroes summoned by one stone", 1);
        Back(Lobby, "summon");

        UI.Click("Bars/Tabs/Tab2");
        UI.Aim("LayerHeroes/HeroBoxLarge");
        var heroesScreen = Where();
        UI.Click("LayerHeroes/Filter/Open");
        UI.WaitUntil(() => IsFilterOpen, () => "The filter panel does not open.");
        tour.Still("back-heroes-filter");
        Press(KeyCode.Escape, heroesScreen, "the heroes' filter panel");
        // The cards pop in one after the other, and take a press only once in place.
        UI.Step(30);
        Visit("LayerHeroes/HeroBoxLarge", "LayerHeroDetail/LevelUp", "a hero");
        Back(Lobby, "heroes");

        UI.Click("Bars/Tabs/Tab5");
        UI.Aim("LayerChallenges/Arena");
        Visit("LayerChallenges/Arena", "PopupOpponents/Fight", "the arena's opponents");
        Visit("LayerChallenges/Rift", "LayerRift/Leave", "rift");
        Back(Lobby, "challenges");
    }

    public void Battle()
    {
        Visit("LayerMain/Fight", "LayerBattleReady/Fight", "deck");
        UI.Click("LayerMain/Fight");
        UI.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        var battle = Where();
        UI.Key(KeyCode.Escape);
        UI.WaitForShown("PopupViewerPause");
        Settle();
        tour.Still("back-pause");
        Expect(battle + " PopupViewerPause", "the battle");
        Press(KeyCode.Escape, battle, "the pause");

        UI.TryClick("LayerBattleViewer/Skip");
        var gold = PatientPlayer.GoldOwned;
        tour.WaitForResult();
        var paid = PatientPlayer.GoldOwned;
        Assert.True(paid > gold, "The battle paid nothing.");
        tour.Still("back-result");
        UI.Key(KeyCode.Escape);
        UI.WaitUntil(() => UI.IsShown("LayerMain/Fight"), () => "Escape on the result does not leave it.");
        AssertUnchanged(() => PatientPlayer.GoldOwned, "the gold of the battle", paid);
        Expect(Lobby, "the result");
    }

    /// <summary>
    /// Return on the quit question stays in the game, as Return keeps on every question; on the reward's popup, whose
    /// one answer is Done, it takes Done.
    /// </summary>
    public void ReturnKeeps()
    {
        var lobby = Where();
        UI.Key(KeyCode.Escape);
        UI.WaitUntil(() => PopupMgr.Instance!.IsClose());
        Press(KeyCode.Return, lobby, "the quit question");
        if (App.QuitRequested)
            _problems.Add("Return on the quit question left the game.");
        UI.Click("LayerMain/Idle");
        UI.Aim("PopupReward/Done");
        Press(KeyCode.Return, lobby, "the idle reward");
    }

    /// <summary>Takes each part of the walk in turn, and fails with every wrong step seen up to the end or to a part that could not go on.</summary>
    public void Through(params Action[] parts)
    {
        try
        {
            Array.ForEach(parts, part => part());
        }
        catch (Exception stopped) when (_problems.Count > 0)
        {
            Assert.Fail($"{string.Join("\n", _problems)}\nThen: {stopped.Message}");
        }
        Assert.True(_problems.Count == 0, string.Join("\n", _problems));
    }

    static bool IsFilterOpen => Scenes.FindAll<HeroFilterBox>().Any(filter => filter._state.state == 1);

    /// <summary>Opens a screen by a button, and checks that Escape leads back to where the button was.</summary>
    void Visit(string button, string landmark, string screen)
    {
        var before = Where();
        UI.Click(button);
        UI.Aim(landmark);
        tour.Still($"back-{screen.Replace(' ', '-').Replace("'", "")}");
        Back(before, screen);
    }

    void Back(string expected, string screen) => Press(KeyCode.Escape, expected, screen);

    void Press(KeyCode key, string expected, string screen)
    {
        _lastKey = key;
        UI.Key(key);
        UI.Within(5, () => Where() == expected);
        Settle();
        Expect(expected, screen);
    }

    void Expect(string expected, string screen)
    {
        if (Where() is var now && now != expected)
            _problems.Add($"{_lastKey} on {screen} led to \"{now}\" where it should have led to \"{expected}\".");
    }

    void Settle() => UI.Step(FramesToSettle);

    void AssertPaidOnce(long ownedBefore, string reward)
    {
        var paid = Owned;
        if (paid <= ownedBefore)
            _problems.Add($"{reward} paid nothing.");
        AssertUnchanged(() => Owned, $"what is owned after {reward}", paid);
    }

    /// <summary>Every item the player owns, counted together.</summary>
    static long Owned => UserData.Instance.DictItem.Values.Sum(item => item.Count);

    void AssertUnchanged(Func<int> count, string what, int? expected = null) =>
        AssertUnchanged(() => (long)count(), what, expected);

    void AssertUnchanged(Func<long> count, string what, long? expected = null)
    {
        var first = expected ?? count();
        Settle();
        if (count() != first)
            _problems.Add($"{what} changed from {first} to {count()} after Escape.");
    }

    /// <summary>The screen shown, with the popups over it from the front, and what the filter and the overlay show.</summary>
    internal static string Where()
    {
        var scene = SceneMain.Instance!;
        var popups = PopupMgr.Instance!;
        var parts = scene
            .LuaLayerList.Where(layer => layer.IsShow && layer.Name != Bars)
            .Concat(scene.LuaPopupList.Where(popup => popup.IsShow))
            .Select(screen => screen.Name)
            .ToList();
        if (IsFilterOpen)
            parts.Add("filter");
        if (Scenes.Find<ZVIUIManager>() is { CurrentState: not UIState.DefaultState } account)
        {
            parts.Add($"account:{account.CurrentState}");
            // The account's own question and notice lie over its pages.
            if (account.GetUi(eZVIUI.SecondConfirmation).SceneObject.ActiveSelf)
                parts.Add("account question");
            if (account.Tip.SceneObject.ActiveSelf)
                parts.Add("account notice");
        }
        if (popups.IsClose())
            parts.Add("quit question");
        if (popups.IsAlert())
            parts.Add("alert");
        return string.Join(" ", parts);
    }
}
