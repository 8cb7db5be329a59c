using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// Goes to every screen of the game, saves each as a screenshot, and looks each over with
/// <see cref="ScreenInspection"/>. What it finds is reported at the end, all of it at once.
/// </summary>
internal sealed class ScreenVisit(Tour tour, string window, bool isKorean = false)
{
    /// <summary>The lines of the cut-scene's shots, one shot each.</summary>
    static readonly string[] IntroLines = ["intro_line_1", "intro_line_2", "intro_line_3"];

    const string Tutorial = "TutorialMgr";

    /// <summary>Where the gradient of the cut-scene's lines stands once they are wholly shown.</summary>
    const float FullyWipedIn = -1;

    readonly List<string> _problems = [];
    bool _isKorean = isKorean;

    UIDriver UI => tour.UI;

    /// <summary>
    /// A new player's start: each shot of the cut-scene, the start screen on its way, and each step of the tutorials,
    /// which lead through the first battle and the first summon.
    /// </summary>
    public void Open()
    {
        WatchTheCutScene();
        UI.Click("Skip");
        UI.WaitForShown("LayerStart");
        Look("start", atRest: false);
        FollowTutorial();
        WatchTheFirstBattle();
        FollowTutorial();
        MeetTheFirstFriend();
        AssertSound();
    }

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

    public void SwitchToKorean() => SwitchLanguage(korean: true);

    public void SwitchToEnglish() => SwitchLanguage(korean: false);

    /// <summary>The pet joins on the road after the third stage, which the second look around has won.</summary>
    public void VisitPet()
    {
        UI.Click("Bars/Tabs/Tab2");
        LightEveryHerosDot();
        Visit("LayerHeroes/PetBox", "PopupPet/Close", "pet");
        Close("PopupPet");
        UI.Click("Bars/Tabs/Tab3");
        UI.Aim("LayerMain/Fight");
        AssertSound();
    }

    /// <summary>
    /// Whether a hero's card shows its red dot is the player's progress of the moment. With every dot lit, the pet's
    /// popup always lies over some of them, whose shade and blur hide them from the player.
    /// </summary>
    void LightEveryHerosDot()
    {
        foreach (var card in UI.FindAll("LayerHeroes/HeroBoxLarge"))
            card.GetComponent<ButtonBase>()!.ShowAlarm(true);
    }

    void WatchTheCutScene()
    {
        foreach (var (shot, line) in IntroLines.Index())
        {
            // The language table comes in while the first shot plays, and then the line wipes in.
            UI.WaitUntil(() =>
                Lang.TransToVoid(line) is { Length: > 0 } words
                && UI.VisibleTexts.Any(text => text.Contains(words))
                && Scenes
                    .Find<IntroMessageBox>()!
                    .GetComponentsInChildren<VorGradient>()
                    .All(wipe => wipe.Offset <= FullyWipedIn)
            );
            Look($"intro-{shot + 1}");
        }
    }

    void WatchTheFirstBattle()
    {
        tour.WaitForReplay();
        Look("tutorial-battle");
        UI.TryClick("LayerBattleViewer/Skip");
        tour.WaitForResult();
        UI.Click("PopupViewerResult/Leave");
    }

    void MeetTheFirstFriend()
    {
        UI.Aim("PopupSummonResult/Done");
        Look("tutorial-summon");
        UI.Click("PopupSummonResult/Done");
        UI.WaitForHidden("PopupSummonResult");
        UI.Click("Bars/Tabs/Tab3");
        UI.Aim("LayerMain/Fight");
    }

    /// <summary>Follows a tutorial from step to step, tapping what it points at, until it lets go.</summary>
    void FollowTutorial()
    {
        UI.WaitUntil(() => TutorialMgr.Instance?.IsShow() == true);
        var guide = TutorialMgr.Instance!;
        while (guide.IsShow())
        {
            UI.WaitUntil(() => IsSaid(StepOf(guide)));
            var (tutorial, number) = (guide.TutorialIdx, guide.TutorialSeqCur);
            var step = StepOf(guide)!;
            Look($"tutorial-{tutorial}-{number}");
            bool MovedOn() => !guide.IsShow() || (guide.TutorialIdx, guide.TutorialSeqCur) != (tutorial, number);
            var isMessage = step.TargetPath.Length == 0;
            UI.Click(
                isMessage
                    ? UI.Aim(Tutorial)
                    : Engine.UI.RectTransformUtility.ScreenRect(UI.Find(step.TargetPath)).Center
            );
            // A tap while the words still fade in only shows them whole, for a player too; the next one moves on.
            for (var tap = 1; isMessage && tap < 3 && !UI.Within(2, MovedOn); tap++)
                UI.Click(UI.Aim(Tutorial));
            UI.WaitUntil(MovedOn);
        }
    }

    static TutorialStep? StepOf(TutorialMgr guide) => TutorialStep.Find(guide.TutorialIdx, guide.TutorialSeqCur);

    bool IsSaid(TutorialStep? step) =>
        step is not null && UI.VisibleTexts.Any(text => text.Contains(Lang.Trans(step.MessageKey)));

    void SwitchLanguage(bool korean)
    {
        UI.Click("LayerMain/Settings");
        UI.Click(korean ? "Choice/Tab2" : "Choice/Tab1");
        UI.WaitForText(korean ? "설정" : "Settings");
        UI.Click("PopupSettings/Close");
        UI.WaitForHidden("PopupSettings");
        _isKorean = korean;
    }

    void VisitLobby(bool playing)
    {
        Look("lobby");
        SeeThePortraitThatOthersSee();
        // The main camera blends its volumes as it comes into being, since nothing blends them every frame.
        Assert.NotNull(Engine.Rendering.Camera.Main!.GetComponent<CameraVolumeViaUpdate>());
        Assert.NotNull(Engine.Rendering.Camera.Main.VolumeStack);
        SeeTheIdleClockKeepItsOwnTime();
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
            SeeClaimedMissionsGoGrey();
        }

        Visit("Bars/Tabs/Tab4", "LayerSummon/Once", "summon");
        if (playing)
        {
            var heroes = UserData.Instance.DictHero.Count;
            Visit("LayerSummon/Once", "PopupSummonResult/Done", "summon-result");
            Assert.Equal(heroes + 1, UserData.Instance.DictHero.Count);
            SeeTheRevealTakeTheWholeScreen();
            UI.Click("PopupSummonResult/Done");
            UI.WaitUntil(
                () => SceneMain.Instance!.AreaTop!.ActiveSelf && !SceneMain.Instance.IsBaseCameraOccluded,
                () => "The bars and the world are not back after the reveal."
            );
            Visit("LayerSummon/Ten", "PopupSummonResult/Done", "summon-ten");
            Assert.Equal(heroes + 11, UserData.Instance.DictHero.Count);
            UI.Click("PopupSummonResult/Done");
        }

        Visit("Bars/Tabs/Tab2", "LayerHeroes/HeroBoxLarge", "heroes");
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
        Assert.Equal("LUT_RiftNight", ViewLookup()?.Name);
        UI.Click("LayerRift/Leave");
        UI.WaitUntil(() => ViewLookup() is null, () => "The rift's grading outlasts the rift.");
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

    /// <summary>The look-up texture that grades the main camera's view, if any.</summary>
    static Engine.Rendering.Texture? ViewLookup() =>
        Engine.Rendering.Camera.Main!.VolumeStack!.Get<Engine.Rendering.ColorLookup>().Texture.Value;

    /// <summary>A claimed mission is drawn in grey, by the grey twin of its list's soft-mask material.</summary>
    void SeeClaimedMissionsGoGrey()
    {
        UI.WaitUntil(
            () => UI.FindAll("LayerMissions/Done").Any(done => done.SceneObject.ActiveInHierarchy),
            () => "No mission shows that it has been claimed."
        );
        foreach (var done in UI.FindAll("LayerMissions/Done").Where(done => done.SceneObject.ActiveInHierarchy))
            Assert.Equal(1, done.GetComponent<Engine.UI.Image>()!.Material.GetFloat("_SoftGrayScale"));
    }

    /// <summary>The lobby shows the player by the portrait that the guild and the chat show to others, after summons too.</summary>
    void SeeThePortraitThatOthersSee()
    {
        var own = InfoPersonal.GetInfoPersonal(UserData.Instance.Usid).portrait_id;
        Assert.Equal(
            ResourceMgr.GetHeroPortraitIcon(own)?.Name,
            UI.Find<Engine.UI.Image>("Bars/Top/Portrait").ActiveSprite?.Name
        );
    }

    /// <summary>The lobby's idle clock is a scripted piece of its own, kept in no list of the scene.</summary>
    void SeeTheIdleClockKeepItsOwnTime()
    {
        const string Time = "LayerMain/Idle/Time";
        var clock = UI.Find("LayerMain/Idle/Clock/LobbyIdleClock").GetComponent<LuaLayerBase>()!;
        Assert.True(clock.IsShow);
        Assert.DoesNotContain(clock, SceneMain.Instance!.LuaLayerList);
        var shown = UI.TextOf(Time);
        UI.WaitUntil(() => UI.TextOf(Time) != shown, () => "The idle clock stands still.");
    }

    /// <summary>The reveal covers everything: the bars go, and soon the world behind it is no longer drawn.</summary>
    void SeeTheRevealTakeTheWholeScreen()
    {
        var scene = SceneMain.Instance!;
        Assert.False(scene.AreaTop!.ActiveSelf);
        UI.WaitUntil(() => scene.IsBaseCameraOccluded, () => "The world is still drawn behind the reveal.");
        Assert.True(Engine.Rendering.Camera.Main!.IsOccluded);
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

    /// <param name="atRest">False for a screen that moves on by itself.</param>
    void Look(string screen, bool atRest = true)
    {
        var name = $"{window}{screen}{(_isKorean ? "-korean" : "")}";
        if (atRest)
            tour.Still(name);
        else
            tour.Screenshot(name);
        _problems.AddRange(
            ScreenInspection.Problems(_isKorean, Untranslatable.Now()).Select(problem => $"{name}: {problem}")
        );
    }

    void AssertSound() => Assert.True(_problems.Count == 0, string.Join("\n", _problems));
}
