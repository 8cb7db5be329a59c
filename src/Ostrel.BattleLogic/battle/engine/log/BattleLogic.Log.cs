namespace Ostrel.BattleLogic;

// Writes the log as the battle happens. A quick simulation writes only the start and the result.
public sealed partial class BattleLogic
{
    readonly LogRow _row = new();
    LogDocument _log = new();
    PlaySource _playSource;
    string _tableVersion = "";

    /// <summary>True during the hidden pass: records lose their source, and turn-long effects are logged too.</summary>
    public bool hiddenEffectLogEnable { get; set; }

    public void BattleLog_Init()
    {
        _log = new LogDocument();
        WriteSections();
        _playSource = default;
        CurrentBattleResult = (int)EBattleResult.Play;
    }

    public void BattleLog_Round()
    {
        if (!Setting_Simulate)
            _log.OpenRound(RoundCur);
    }

    /// <summary>Opens a turn entry; without a hero, one of those that open and close a round.</summary>
    public void BattleLog_Turn(BattleLogHero? hero, bool logEnable)
    {
        if (Setting_Simulate)
            return;
        if (!IsProd)
            RunHiddenPass(logEnable);
        _log.OpenTurn(_row.Start().Add(hero).ToString());
    }

    /// <summary>Announces the source of the next records. Sources with one motion share an action entry.</summary>
    public void BattleLog_PlayData(
        BattleLogHero? hero,
        int skill_id,
        int skill_no,
        int skill_timing,
        string? skill_motion
    )
    {
        if (Setting_Simulate)
            return;
        if (skill_motion != _playSource.Motion)
            _log.CloseAction();
        _playSource = new PlaySource(hero, skill_id, skill_no, skill_timing, skill_motion);
    }

    public void BattleLog_PlaySource()
    {
        if (Setting_Simulate)
            return;
        var source = hiddenEffectLogEnable ? default : _playSource;
        var key = _row.Start()
            .Add(source.Unit)
            .AddAll(source.SkillId, source.SkillNumber, source.Timing)
            .Add(source.Motion);
        _log.OpenAction(key.ToString());
    }

    public void BattleLog_TargetAction(BattleLogHero provider, BattleLogHero targetHero, string actionValues)
    {
        CurrentAction()?.AddRecord(_row.Start().Add(provider).Add(targetHero).Add(actionValues).ToString());
    }

    /// <summary>The same record, written in one pass and only when there is an action to take it.</summary>
    internal void BattleLog_TargetAction(
        BattleLogHero provider,
        BattleLogHero targetHero,
        int type,
        long id,
        int no,
        ReadOnlySpan<double> values
    )
    {
        if (CurrentAction() is not { } action)
            return;
        _row.Start().Add(provider).Add(targetHero).AddAll(type, id, no);
        foreach (var value in values)
            _row.Add(value);
        action.AddRecord(_row.ToString());
    }

    public void BattleLog_MotionTarget(BattleLogHero targetHero)
    {
        CurrentAction()?.AddTarget(_row.Start().Add(targetHero).ToString());
    }

    public void BattleLog_MotionTile(bool[] tile1, bool[] tile2)
    {
        if (CurrentAction() is not { } action)
            return;
        _row.Start();
        foreach (var covered in tile1)
            _row.Add(covered);
        foreach (var covered in tile2)
            _row.Add(covered);
        action.SetTiles(_row.ToString());
    }

    public void BattleLog_EndSource() => _log.CloseAction();

    public void BattleLog_Result(int result)
    {
        _log.Result["result"] = result;
        _log.Result["result_unit_info"] = Rows(WithPet(_allyTeam).Concat(WithPet(_enemyTeam)), ResultRow);
    }

    /// <summary>Appends a snapshot of every hero's and pet's stats as they stand.</summary>
    public void BattleLog_AllHeroStatInfo()
    {
        if (!Setting_Simulate)
            _log.StatSnapshots.Add(Rows(Heroes.Concat(Pets), unit => StatRow(unit, stat => unit.GetStat(stat))));
    }

    // The snapshot shows stats as an action would meet them, so the action-before skills really run, and draw.
    void RunHiddenPass(bool logEnable)
    {
        hiddenEffectLogEnable = logEnable;
        ActionBefore(null);
        hiddenEffectLogEnable = false;
        BattleLog_AllHeroStatInfo();
        ActionEnded();
    }

    /// <summary>The action entry to write into, opened if need be; none when nothing is being written.</summary>
    LogAction? CurrentAction()
    {
        if (Setting_Simulate || !_log.IsTurnOpen)
            return null;
        if (_log.Action is null)
            BattleLog_PlaySource();
        return _log.Action;
    }
}
