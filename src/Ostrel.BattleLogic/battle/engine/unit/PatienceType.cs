namespace Ostrel.BattleLogic;

/// <summary>How the patience draws of a hit came out. The log carries the number.</summary>
public enum PatienceType
{
    None = 0,

    /// <summary>The defender softened the hit.</summary>
    Patience = 1,

    /// <summary>The attacker's precision beat the defender's patience.</summary>
    Precision = 2,
}
