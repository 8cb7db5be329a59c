namespace Vorlund.Tours;

/// <summary>
/// Goes to every screen of the game, saves each as a screenshot, and looks each over with
/// <see cref="ScreenInspection"/>. What it finds is reported at the end, all of it at once.
/// </summary>
internal sealed class ScreenVisit(Tour tour, string window)
{
    /// <summary>Each language is offered by its own name.</summary>
    static readonly string[] LanguageNames = ["English"];

    /// <summary>The guilds' names and mottos are their founders' words.</summary>
    static readonly string[] PlayersWords = ["Guilds"];

    readonly List<string> _problems = [];
    bool _isKorean;
    string? _playerName;

    UIDriver UI => tour.UI;

    /// <summary>Visits everything, and does on the way what a new player would: claims, summons and levels up.</summary>
    public void PlayThrough()
    {
        VisitLobby(playing: true);
        VisitMenus(playing: true);
        VisitBattle();
        AssertSound();
    }

    /// <summary>Visits everything again, changing nothing but what a battle changes.</summary>
    public void LookAround()
    {
        VisitLobby(playing: false);
        VisitMenus(playing: false);
        VisitBattle();
        AssertSound();
    }

    public void SwitchToKorean()
    {
        UI.Click("LayerMain/Settings");
        UI.Click("Choice/Tab2");
        UI.WaitForText("설정");
        UI.Click("PopupSettings/Close");
        UI.WaitForHidden("PopupSettings");
        _isKorean = true;
    }

    void VisitLobby(bool playing)
    {
        Look("lobby");
        Visit("LayerMain/Mail", "PopupMail/Close", "mail");
        if (playing)
        {
            Visit("PopupMail/Claim", "PopupReward/Done", "reward");
            UI.Click("PopupReward/Done");
        }
        Close("PopupMail");
        Visit("LayerMain/Bag", "PopupBag/Content/0/ItemBox", "bag");
        Visit("PopupBag/Content/0/ItemBox", "PopupItemInfo/Close", "item");
        Close("PopupItemInfo");
        Visit("PopupBag/Kinds/Tab3", "PopupBag/Close", "bag-armour");
        Close("PopupBag");
        Visit("LayerMain/Idle", "PopupReward/Done", "idle");
        UI.Click("PopupReward/Done");
        foreach (var popup in new[] { "Shop", "Settings" })
        {
            Visit($"LayerMain/{popup}", $"Popup{popup}/Close", popup.ToLowerInvariant());
            Close($"Popup{popup}");
        }
        Visit("LayerMain/Guild", "PopupLayerGuild/Close", "guild");
        Close("PopupLayerGuild");
        Visit("LayerMain/Chat", "PopupChat/Send", "chat");
        UI.Click("PopupChat/Leave");
        UI.WaitForHidden("PopupChat");
    }

    void VisitMenus(bool playing)
    {
        Visit("Bars/Tabs/Tab1", "LayerMissions/Claim", "missions");
        if (playing)
        {
            UI.Click("LayerMissions/Claim");
            UI.Click("PopupReward/Done");
        }

        Visit("Bars/Tabs/Tab4", "LayerSummon/Once", "summon");
        if (playing)
        {
            var heroes = UserData.Instance.DictHero.Count;
            Visit("LayerSummon/Once", "PopupSummonResult/Done", "summon-result");
            Assert.Equal(heroes + 1, UserData.Instance.DictHero.Count);
            UI.Click("PopupSummonResult/Done");
            Visit("LayerSummon/Ten", "PopupSummonResult/Done", "summon-ten");
            Assert.Equal(heroes + 11, UserData.Instance.DictHero.Count);
            UI.Click("PopupSummonResult/Done");
        }

        Visit("Bars/Tabs/Tab2", "LayerHeroes/HeroBoxLarge", "heroes");
        if (UI.FindAll("LayerHeroes/PetBox").Any())
        {
            Visit("LayerHeroes/PetBox", "PopupPet/Close", "pet");
            Close("PopupPet");
        }
        Visit("LayerHeroes/HeroBoxLarge", "LayerHeroDetail/LevelUp", "hero-detail");
        if (playing)
        {
            var level = UserData.Instance.GetHighHeroLevel();
            UI.Click("LayerHeroDetail/LevelUp");
            UI.WaitUntil(() => UserData.Instance.GetHighHeroLevel() == level + 1);
        }
        Visit("Pages/Tab2", "LayerHeroDetail/Leave", "hero-skills");
        Visit("Pages/Tab3", "LayerHeroDetail/Leave", "hero-story");
        UI.Click("LayerHeroDetail/Leave");

        Visit("Bars/Tabs/Tab5", "LayerChallenges/Arena", "challenges");
        Visit("LayerChallenges/Arena", "PopupOpponents/Fight", "opponents");
        Close("PopupOpponents");
        Visit("LayerChallenges/Rift", "LayerRift/Leave", "rift");
        UI.Click("LayerRift/Leave");
        UI.Click("Bars/Tabs/Tab3");
    }

    void VisitBattle()
    {
        Visit("LayerMain/Fight", "LayerBattleReady/Fight", "deck");
        UI.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        Look("battle");
        Visit("LayerBattleViewer/Pause", "PopupViewerPause/Resume", "pause");
        UI.Click("PopupViewerPause/Resume");
        // A new player may not skip a stage, and a short battle may be over by now.
        UI.TryClick("LayerBattleViewer/Skip");
        tour.WaitForResult();
        Look("result");
        UI.Click("PopupViewerResult/Leave");
        UI.Aim("LayerMain/Fight");
    }

    void Visit(string button, string landmark, string screen)
    {
        UI.Click(button);
        UI.Aim(landmark);
        Look(screen);
    }

    void Close(string popup)
    {
        UI.Click($"{popup}/Close");
        UI.WaitForHidden(popup);
    }

    void Look(string screen)
    {
        var name = $"{window}{screen}{(_isKorean ? "-korean" : "")}";
        tour.Still(name);
        _playerName ??= UI.TextOf("LayerUiTop/Name");
        _problems.AddRange(
            ScreenInspection
                .Problems(_isKorean, [_playerName, .. LanguageNames], PlayersWords)
                .Select(problem => $"{name}: {problem}")
        );
    }

    void AssertSound() => Assert.True(_problems.Count == 0, string.Join("\n", _problems));
}
