namespace Ostrel.BattleLogic;

/// <summary>The families of leaderboard.</summary>
public enum LeaderboardType
{
    LeaderboardRankType = 0,
    AbyssRankType = 1,
}
