namespace Ostrel.BattleLogic;

/// <summary>A hero's exploration state.</summary>
public enum EExplorationState
{
    None = 0,
    Explorable = 1,
    ExplorationReady = 2,
    Exploring = 3,
}
