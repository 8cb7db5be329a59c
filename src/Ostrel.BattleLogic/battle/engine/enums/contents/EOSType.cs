namespace Ostrel.BattleLogic;

/// <summary>The operating systems that the servers tell apart.</summary>
public enum EOSType
{
    iOS = 1,
    Android = 2,
}
