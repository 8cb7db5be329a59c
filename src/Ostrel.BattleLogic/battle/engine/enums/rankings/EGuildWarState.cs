namespace Ostrel.BattleLogic;

/// <summary>The phase of a guild war.</summary>
public enum EGuildWarState
{
    None = 0,
    Participate = 1,
    Matching = 2,
    BattleReady = 3,
    Battle = 4,
    RewardPaid = 5,
}
