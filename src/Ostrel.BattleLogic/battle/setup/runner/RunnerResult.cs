namespace Ostrel.BattleLogic;

/// <summary>The outcome of one wave.</summary>
public sealed class RunnerResult
{
    public bool IsWin;

    /// <summary>The battle is not decided yet, as after one round of a card battle.</summary>
    public bool IsProgress;

    /// <summary>The wave's log in transport form.</summary>
    public string? BattleLog;
    public long ResultDamage;
    public long ResultHealth;
    public long ResultLevel;
    public long ResultPowerAlly;
    public long ResultPowerEnemy;
    public RoundResult LastRoundResult;
    public BattleSaveResult? SaveResult;
}
