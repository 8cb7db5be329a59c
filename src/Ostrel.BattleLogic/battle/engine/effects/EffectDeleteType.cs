namespace Ostrel.BattleLogic;

/// <summary>Why an effect was removed. The log carries the number.</summary>
public enum EffectDeleteType
{
    /// <summary>It ran out of turns, or was a shield that is used up.</summary>
    Expired = 0,
    Dispelled = 1,
    HolderDied = 2,
    ProviderDied = 3,

    /// <summary>All effects of its type ended, as sleep does on damage.</summary>
    Broken = 4,

    /// <summary>The main effect of its bundle was removed.</summary>
    WithBundle = 5,
}
