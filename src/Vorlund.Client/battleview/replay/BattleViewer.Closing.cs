/*
 * Brings a finished replay to its result and decides what follows. Callback_CloseBattle clears the
 * viewer, applies the final hero states, and then shows the next wave, fetches it, or hands over
 * to the script layer. BattleCloseCoroutine is the way to delay an action until animations,
 * effects and pauses are over.
 */
using System.Collections;

namespace Vorlund.Client;

// The end of a replay: the last wait, the result, the next wave.
public sealed partial class BattleViewer
{
    /// <summary>The <see cref="UserData.SelectBattleReplayType"/> of a stored battle that is shown wave after wave.</summary>
    const int ReplayOfAllWaves = 2;

    Routine? closeRoutine;

    /// <summary>Runs an action as soon as the stage has come to rest.</summary>
    public void BattleCloseCoroutine(Action? action) => Restart(ref closeRoutine, RunAtRest(action));

    public void Callback_CloseBattle(bool skip)
    {
        viewerUI.StopAllRoutines();
        viewerUI.ShowSkillDirectionLayer(false, null, 0);
        viewerUI.ShowBuffCardInfo(false, 0);
        // A stepped replay takes over the final state only when it is skipped. This must precede
        // the choice of the next wave, which raises SelectBattleWave, or the result would be
        // stored under the wrong wave.
        if (skip || Mode != ReplayMode.Stepped)
            SetResultDataInfo();
        if (Mode == ReplayMode.Skippable)
            viewerUI.DrawBossInfoState();

        // In a battle of three waves, waves 1 and 2 have a successor and wave 3 does not.
        var hasNextWave =
            GlobalFunction.IsBattleThreeWave(Player.SelectBattleType)
            && Player.SelectBattleWave < Player.GetBattleWaveCount();
        if (hasNextWave && Mode == ReplayMode.Live)
            ShowNextWave(skip);
        else if (hasNextWave && Mode == ReplayMode.Stored && Player.SelectBattleReplayType == ReplayOfAllWaves)
            FetchNextWave();
        else
        {
            viewerUI.DrawWavesEnded();
            HandOverToScript(skip);
        }
    }

    /// <summary>Gives every hero its final state, and takes the result from the log.</summary>
    public void SetResultDataInfo()
    {
        // Positions count from 1, and those without a hero are passed over.
        foreach (var (_, team) in LogSides)
            for (var pos = 1; pos <= Slots; pos++)
                if (GetViewerHero(team, pos) is { } unit)
                    ShowFinalState(unit, team, pos);
        _battleStatus = Battle.LogResultCode;
        BattleLogCreator.Instance.SetBattleDataResult(Player.SelectBattleID, Player.SelectBattleWave, _battleStatus);
    }

    /// <summary>
    /// A time scale of 0 counts as busy, so a paused replay holds the waiting action back until it
    /// resumes.
    /// </summary>
    static bool IsStageBusy(int checkType) =>
        CameraAnimate.Instance!.IsSkillDirection
        || GameCtrl.Instance.IsAnimateHeroModel(checkType)
        || GameCtrl.Instance.IsAnimateHeroEffect()
        || Time.TimeScale == 0;

    static IEnumerator RunAtRest(Action? action)
    {
        // The stage is tested once per frame; if it is already at rest, the action runs without
        // waiting a frame.
        while (IsStageBusy(BattleViewerHero.UntilDissolved))
            yield return null;
        action?.Invoke();
    }

    static void ShowFinalState(BattleViewerHero unit, int team, int pos)
    {
        // Binds team and position, so that the lines below differ only in the field number of the
        // log's result.
        long Field(int field) => Battle.GetLogResultValueData(team, pos, field);
        var state = unit.CurrentData;
        (state.Pos, state.StatRateIndex) = (pos, (int)Field(2));
        (state.MaxHealth, state.Health) = (Field(3), Field(4));
        (state.MaxEnergy, state.Energy) = ((int)Field(5), (int)Field(6));
        (state.MaxAnger, state.Anger) = ((int)Field(7), (int)Field(8));
        (state.MeterSendDamage, state.MeterRecvDamage) = (Field(9), Field(10));
        (state.MeterSendHeal, state.MeterRecvHeal) = (Field(11), Field(12));
        (state.MeterSendKill, state.MeterRecvKill) = ((int)Field(13), (int)Field(14));
        // The animation is stopped and the state filled in before the hero is drawn, so the
        // drawing comes after the final numbers are in place.
        unit.StopAnimation();
        unit.DrawStatus(true);
        unit.DrawHero();
    }

    void ShowNextWave(bool skip)
    {
        TGAWrapper.BattleEnd(true, skip, false);
        // The wave is raised before it is used: after wave 1, log 2 is selected.
        BattleLogCreator.Instance.SelectMultipleBattleLog(++Player.SelectBattleWave);
        viewerUI.Show();
    }

    void FetchNextWave()
    {
        var battle = GlobalFunction.IsBattleArenaAdvanced(Player.SelectBattleType)
            ? Player.SelectReplayBattleID
            : Player.SelectBattleID;
        // The log has to be requested first, so Show is passed along as the callback instead of
        // being called here.
        ProtoParserHandler.Instance.BattleLog(battle, ++Player.SelectBattleWave, viewerUI.Show);
    }

    void HandOverToScript(bool skip)
    {
        PopupMgr.Instance!.Lock(true);
        GameCtrl.Instance.ReleaseUnusedAssets(
            false,
            () =>
            {
                // Unlocking comes before the mode check, because a stepped replay returns early
                // and would otherwise leave the popups locked.
                PopupMgr.Instance!.Lock(false);
                if (Mode == ReplayMode.Stepped)
                    return;
                // The replay's speed must not carry over into what the script shows next.
                Time.TimeScale = 1;
                layer.CallFunction("CloseBattle", skip);
            }
        );
    }
}
