/*
 * Takes the battle screen from the call that opens it to the running replay of one wave. Show
 * resets the display at once, gives the viewer its settings and starts the routine StartWave. That
 * routine waits for the battle data, opens the panels, waits for models, popups and the start
 * clip, and then starts the viewer. A wave that cannot be played leaves the routine early, and one
 * without stats goes to PassOverWave. OpenPanels and StartPanels choose by the same battle types,
 * so a change to one usually concerns the other.
 */
using System.Collections;
using Vorlund.Engine.UI;
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Client;

// From the scripts' call to the start of a wave's replay.
public sealed partial class BattleViewerUI
{
    [AskedOfContent(ContentKind.Script)]
    const string ArenaMatchPopup = "PopupLayerWorldArenaMatch_Start";

    [AskedOfContent(ContentKind.Script)]
    const string SelectMatchPopup = "PopupLayerEventSelectBattleMatchStart";
    const string WaveStartClip = "WaveStart";

    [AskedOfContent(ContentKind.Shader)]
    const string RaidBossShader = "Vorlund/Character/Raid Boss";
    /// <summary>
    /// Compared with Player.SelectBattleValue3 in a boss battle to choose the raid shader.
    /// </summary>
    const int RaidBossKind = 2;

    /// <summary>Prepares one wave and starts its replay as soon as everything is loaded.</summary>
    public void Show()
    {
        DefaultSceneSetting();
        Game.ClearLoadCallback();
        Game.TileMap.Show(false);
        Player.SavePlayerPrefs();
        // Has to happen before StartWave sets the time scale from the stored speed.
        LowerLockedSpeed();
        _developmentButtons.ForEach(button => button.Show(Mode == ReplayMode.Stepped));
        _skillUseGO.Show(false);
        OfferSkip();
        // The first choice comes before the first round.
        ShowCards(true);
        _totalDamageView.Show(false);
        DrawHeader();
        _totalDamageTotalText.Content = Lang.Trans("total_damage_1");
        DrawReplayInfo();
        SeedChances(Environment.TickCount);
        // The panels stay closed until StartWave has the battle data and opens them.
        OpenPanels(false);
        DrawWaves();
        if (!_replayInfoBox.ActiveSelf)
            ShowMatchStart();

        inGameMeter.Show(false);
        // Only the alpha is changed, so the layer's image keeps its colour.
        if (layer.Layer?.GetComponent<Image>() is { } veil)
            veil.Color = veil.Color.WithAlpha(0);
        StopClip("Show");
        PlayClip(WaveStartClip);
        // StartWave waits for this clip to end, so stopping it also spares a guild war wave
        // without a battle that wait.
        if (IsBattleGuildWar(BattleType) && ResultOfWave(Player.SelectBattleWave) == EBattleResult.No_Battle)
            StopClip(WaveStartClip);
        PrepareDirector();
        // Ends a StartWave left from an earlier call, so two cannot start the viewer. It must stay
        // ahead of StartRoutine, or it would end the new routine as well.
        StopAllRoutines();
        StartRoutine(StartWave());
    }

    /// <summary>
    /// The battle logic and Chance draw from separate sources, so both get the seed.
    /// </summary>
    static void SeedChances(int seed)
    {
        BattleLogCreator.Instance.battleLogic.SetRandomSeed(seed);
        Chance.Seed(seed);
    }

    /// <summary>
    /// The first match decides. A three-wave battle shows its popup only in wave 1, while its later
    /// waves go on to the remaining tests.
    /// </summary>
    static void ShowMatchStart()
    {
        if (IsBattleArena(BattleType))
            ShowPopup(ArenaMatchPopup, 1);
        else if (IsThreeWaveArena && Player.SelectBattleWave == 1)
            ShowPopup(ArenaMatchPopup, 2);
        else if (IsBattleWorldArena(BattleType))
            ShowPopup(ArenaMatchPopup, 3);
        else if (IsBattleSelectBattle(BattleType))
            ShowPopup(SelectMatchPopup);
    }

    void PrepareDirector()
    {
        var isRift = IsBattleDimension(BattleType);
        var isRaid = IsBossBattle && !IsBattleSpecialBoss(BattleType) && Player.SelectBattleValue3 == RaidBossKind;
        // The rift's bar goes before the boss bar, and null tells the viewer that there is none.
        var bossBar =
            isRift ? _dimensionBossStatus
            : IsBossBattle ? _abyssCaveStatusBox
            : null;
        viewer.ViewerSetting(bossBar, isRift, isRaid ? RaidBossShader : "");
    }

    IEnumerator StartWave()
    {
        Game.HideViewerStatus();
        while (Game.IsLoadingBattle)
            yield return null;

        // The stepped mode goes on without battle data. In the other modes failed loading shows a
        // message and returns to the main phase.
        if (!viewer.IsBattleDataLoad() && Mode != ReplayMode.Stepped)
        {
            Toast(Lang.Trans("battle_unplayable"));
            Main.CallFunction("PhaseMain");
            yield break;
        }
        // Checked only after the data has loaded, since the count comes from it.
        if (viewer.GetStatInfoCount == 0 && Mode != ReplayMode.Stepped)
        {
            yield return Wait.EndOfFrame;
            PassOverWave();
            yield break;
        }

        // Comes before the wait below, which lasts until the models have loaded.
        viewer.ViewerLoading();
        // A script of the start that fails is logged, and the replay still starts.
        // A battle layer with nothing to do at loading leaves the function out, as the sample's does.
        Guard.Run(() => layer.CallFunction("OnViewerLoading"));
        PlayClip("Show");
        OpenPanels(true);
        // Runs after OpenPanels, so the panels are open when they are filled.
        StartPanels();
        // The replay is held back while a match popup is open or the wave's start clip still runs,
        // so the player does not miss the first moves.
        while (
            Game.IsLoadingModel()
            || Main.IsLuaPopup(ArenaMatchPopup)
            || Main.IsLuaPopup(SelectMatchPopup)
            || IsClipPlaying(WaveStartClip)
        )
            yield return null;

        // Set only now, so loading and the opening clip do not run at the replay's speed from this
        // routine.
        Guard.Run(() => Time.TimeScale = LuaGlobal.GetViewerSpeed());
        inGameMeter.Show(true);
        inGameMeter.Setting();
        yield return VorYields.WaitSeconds_0_5;
        viewer.ViewerStart();
        // A battle layer with nothing to do at the start leaves the function out, as the sample's does.
        layer.CallFunction("OnViewerStart");
    }

    // A wave that nobody fought has nothing to show.
    void PassOverWave()
    {
        // With three waves, an empty wave 2 only starts the viewer, whereas an empty wave 3 closes
        // the battle.
        if (Player.SelectBattleWave < Player.GetBattleWaveCount())
        {
            viewer.ViewerStart();
            return;
        }
        // Popups stay locked until the release calls back, and only that callback unlocks them. An
        // early return before it would leave them locked.
        PopupMgr.Instance?.Lock(true);
        Game.ReleaseUnusedAssets(
            false,
            () =>
            {
                PopupMgr.Instance?.Lock(false);
                // The replay's speed would otherwise carry over to whatever follows the battle.
                Time.TimeScale = 1;
                layer.CallFunction("CloseBattle", false);
            }
        );
    }

    /// <summary>
    /// Opening still depends on the battle type, while false closes the four panels in any battle.
    /// </summary>
    void OpenPanels(bool open)
    {
        _dimensionBG.Show(open && IsBattleDimension(BattleType));
        _buffCardGO.Show(open && IsBattleTile(BattleType));
        _abyssCaveBG.Show(open && IsBossBattle);
        _eventBuffGo.Show(open && IsBattleSpecialBoss(BattleType));
    }

    /// <summary>
    /// The tests are independent, so a battle that fits several gets each of the matching panels
    /// prepared.
    /// </summary>
    void StartPanels()
    {
        if (IsBattleDimension(BattleType))
            StartRiftCards();
        if (IsBossBattle)
            StartBossPanel();
        if (IsBattleTile(BattleType))
            _buffCardText.Content = Lang.Trans("secret_sanctum_35");
        if (IsBattleSpecialBoss(BattleType))
            _eventBuffCardText.Content = Lang.Trans("secret_sanctum_25");
    }
}
