namespace Vorlund.Client;

// Stepping through the turns, and through the sources of a turn.
public sealed partial class BattleViewer
{
    public const int Forward = 1;
    public const int ToTheEnd = 0;
    public const int Backward = -1;

    /// <summary>The sources of the current turn that have not been played to their end.</summary>
    Queue<BattleViewerSourceData> _turnSources = [];

    /// <summary>The number of the current turn in the whole log, from 1; 0 before the first.</summary>
    int _currentDataIndex;

    /// <summary>Steps forward for 1, skips to the end for 0, and steps back for any other value.</summary>
    public void PlayNextTurn(int next)
    {
        if (_battleStatus != 0)
            return;
        if (next == ToTheEnd)
            SkipToEnd();
        else if (next == Forward)
            StepForward();
        else
            StepBack();
    }

    /// <summary>Plays the first source that is left of the current turn.</summary>
    public void NextAction()
    {
        IsAction = true;
        foreach (var unit in ActiveUnits())
            unit.CurrentData.HiddenList.Clear();
        if (_turnSources.TryPeek(out var source) && source.isMotion)
        {
            MotionCoroutine(PlayHeroMotion, PlayEnded);
            return;
        }
        if (source != null)
            PlayActionList(source);
        PlayEnded();
    }

    void PlayActionList(BattleViewerSourceData source)
    {
        foreach (var action in source.listAction)
        {
            action.Reopen();
            PlayActionItem(action);
        }
        viewerUI.RefreshInGameMeter();
    }

    void PlayEnded()
    {
        IsAction = false;
        _turnSources.TryDequeue(out _);
        if (!_turnSources.TryPeek(out var source))
            PlayNextTurn(Forward);
        else if (source.isAutoNext || !source.isMotion || IsAuto)
            NextAction();
    }

    void SkipToEnd()
    {
        _currentDataIndex = _listTurnData.Count;
        StopAllRoutines();
        CameraAnimate.Instance!.StopSkillCamera();
        LeaveSkillScene();
        IsCloseWait = true;
        Callback_CloseBattle(skip: true);
    }

    void StepForward()
    {
        if (_currentDataIndex >= _listTurnData.Count)
        {
            ReachEndOfLog();
            return;
        }
        _currentDataIndex++;
        NextHeroInfo();
        EnterCurrentTurn();
        if (!_turnSources.TryPeek(out var first) || first.isAutoNext || IsAuto)
            NextAction();
        viewerUI.DrawRound();
    }

    /// <summary>Lands on the nearest earlier turn that begins with a motion, or on the first turn.</summary>
    void StepBack()
    {
        if (_currentDataIndex < 2)
            return;
        do
        {
            _currentDataIndex--;
            PrevHeroInfo();
            EnterCurrentTurn();
        } while (_currentDataIndex > 1 && !(_turnSources.TryPeek(out var first) && first.isMotion));
        viewerUI.DrawRound();
    }

    void ReachEndOfLog()
    {
        // The log of a rift battle grows by a round with every card that the player picks.
        if (GlobalFunction.IsBattleDimension(Player.SelectBattleType) && Battle.LogResultCode == 0)
        {
            viewerUI.Dimension_EndedPlay();
            return;
        }
        IsCloseWait = true;
        BattleCloseCoroutine(() => Callback_CloseBattle(skip: false));
    }

    void EnterCurrentTurn()
    {
        var current = _listTurnData[_currentDataIndex - 1];
        (Round, Turn) = (current.round, current.turn);
        _turnSources = new(current.list_data);
    }

    void NextHeroInfo()
    {
        foreach (var unit in ActiveUnits())
            unit.NextHeroInfo(Round, Turn);
    }

    void PrevHeroInfo()
    {
        // The turn that is now current will be played again, so its log lines go along with those of the next.
        var current = _listTurnData[_currentDataIndex - 1];
        foreach (var unit in ActiveUnits())
            unit.PrevHeroInfo(current.round, current.turn);
    }
}
