/*
 * Writes the battle's title, replay number and wave progress into the header. Show calls
 * DrawHeader, DrawReplayInfo and DrawWaves for each wave, reading the chosen battle from Player.
 * DrawWaves also decides whether the three-wave marks are in use, and DrawWavesEnded relies on
 * that choice when the battle is over. The marks take their results from BattleLogCreator through
 * ResultOfWave.
 */
using Vorlund.Engine.UI;
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Client;

// Which battle this is, and how far it has come.
public sealed partial class BattleViewerUI
{
    /// <summary>
    /// These three are the state numbers given to _layerState, so they must match its states.
    /// </summary>
    const int StageHeader = 0;
    const int FloorHeader = 1;
    const int NoHeader = 2;

    [Saved]
    internal StateChange _layerState = null!;

    [Saved]
    internal Text _typeStageTitle = null!;

    [Saved]
    internal Text _typeStageText = null!;

    [Saved]
    internal Text _typeFloorText = null!;

    [Saved]
    internal SceneObject _typeWaveObject = null!;

    [Saved]
    internal Text _typeWaveTitle = null!;

    [Saved]
    internal Text _typeWaveText = null!;

    [Saved]
    internal SceneObject _typeWaveStartObj = null!;

    [Saved]
    internal StateChange _typeWaveStartState = null!;

    [Saved]
    internal Text _typeWaveStartText1 = null!;

    [Saved]
    internal Text _typeWaveStartText2 = null!;

    [Saved]
    internal Text _typeWaveStartText3 = null!;

    [Saved]
    internal SceneObject _typeArenaObject = null!;

    [Saved]
    internal RectTransform[] _typeArenaBox = [];

    /// <summary>
    /// Shares its index with _typeArenaBox and _typeArenaLose: the cell at index 0 stands for wave
    /// 1. The three arrays need the same length.
    /// </summary>
    [Saved]
    internal SceneObject[] _typeArenaWin = [];

    [Saved]
    internal SceneObject[] _typeArenaLose = [];

    [Saved]
    internal RectTransform _typeArenaProgress = null!;

    [Saved]
    internal SceneObject _replayInfoBox = null!;

    [Saved]
    internal Text _replayInfoText = null!;

    [Saved]
    internal Text _replayInfoBattleIdText = null!;

    string _typeStageTextFormat = "";

    static bool IsThreeWaveArena => IsBattleArenaAdvanced(BattleType) || IsBattleArenaChampion(BattleType);

    /// <summary>
    /// Waves count from 1 here, unlike the cells of the arrays.
    /// </summary>
    static EBattleResult ResultOfWave(int wave) =>
        (EBattleResult)BattleLogCreator.Instance.GetBattleDataResult(Player.SelectBattleID, wave);

    void DrawHeader()
    {
        // A null key means that the battle has no floor, which decides both the header's state and
        // whether the floor text is written.
        var floorKey =
            IsBattleEndelss(BattleType) || IsBattleNightmare(BattleType) ? "ui_world_endless_text1"
            : IsBattleAncestor(BattleType) ? "ancestral_tomb_ui_3"
            : null;
        _layerState.ChangeState(
            IsBattleChapter(BattleType) ? StageHeader
            : floorKey != null ? FloorHeader
            : NoHeader
        );
        if (floorKey != null)
            _typeFloorText.Content = Lang.Trans(floorKey, Player.GetBattleClearIndex(BattleType) + 1);
        if (!IsBattleChapter(BattleType))
            return;
        _typeStageTitle.Content = Lang.Trans("ui_main_battle_text1");
        // Without map data for the stage the text keeps its former content.
        if (DataMgr.GetDynamicData("Map", Player.SelectBattleValue1, notnull: false) is { } stage)
            _typeStageText.Content = Shown.Format(
                _typeStageTextFormat,
                stage.GetIntValue("chapter_no"),
                stage.GetIntValue("stage_no")
            );
    }

    void DrawReplayInfo()
    {
        // Show reads this box afterwards and leaves out the match popup while it is visible, so
        // this method has to run before that check.
        _replayInfoBox.Show(Mode == ReplayMode.Stored && !IsBattleSelectBattle(BattleType));
        _replayInfoText.Content = Lang.Trans("ui_battle_replay");
        // Battle 512 in wave 2 passes "512-2" to the translated text.
        _replayInfoBattleIdText.Content = Lang.Trans(
            "common_battle_num",
            Shown.Format("{0}-{1}", Player.SelectBattleID, Player.SelectBattleWave)
        );
    }

    void DrawWaves()
    {
        // The stepped mode shows no waves, even for a battle that has several.
        var hasWaves = Mode != ReplayMode.Stepped && Player.IsBattleWave();
        _typeWaveStartObj.Show(false);
        _typeWaveStartText1.Content = _typeWaveTitle.Content = Lang.Trans("wave_battle_ui_3");
        _typeWaveStartText2.Content = _typeWaveText.Content = Shown.Format("{0}", Player.SelectBattleWave);
        _typeWaveStartText3.Content = Lang.Trans("arena_ui_36");
        _typeWaveStartState.ChangeState(hasWaves ? 0 : 1);
        _typeWaveObject.Show(hasWaves && !IsThreeWaveArena);
        _typeArenaObject.Show(hasWaves && IsThreeWaveArena);
        // Follows the visibility set just above, so the marks are drawn only where they can be
        // seen.
        if (_typeArenaObject.ActiveSelf)
            DrawArenaProgress(Player.SelectBattleWave);
    }

    /// <summary>Once the last wave is over, played or skipped, each wave's mark says how it ended.</summary>
    public void DrawWavesEnded()
    {
        // One past the last wave makes each wave count as over. With three boxes current is 4, so
        // all three are marked and the progress frame is hidden.
        if (_typeArenaObject.ActiveSelf)
            DrawArenaProgress(_typeArenaBox.Length + 1);
    }

    /// <summary>
    /// In wave 2 of three, the first cell shows its result, the frame lies on the second and the
    /// third stays blank. Results of the current and later waves are held back, so the marks do not
    /// give them away.
    /// </summary>
    void DrawArenaProgress(int current)
    {
        _typeArenaProgress.SceneObject.Show(current <= _typeArenaBox.Length);
        foreach (var (cell, box) in _typeArenaBox.Index())
        {
            var wave = cell + 1;
            var isWon = ResultOfWave(wave) == EBattleResult.Win;
            _typeArenaWin[cell].Show(wave < current && isWon);
            // A finished wave with a result other than Win is marked as lost.
            _typeArenaLose[cell].Show(wave < current && !isWon);
            if (wave != current)
                continue;
            (_typeArenaProgress.AnchorMin, _typeArenaProgress.AnchorMax) = (box.AnchorMin, box.AnchorMax);
            // Set after the anchors, because the position is measured from them.
            _typeArenaProgress.AnchoredPosition = box.AnchoredPosition;
        }
    }
}
