namespace Vorlund.Client;

/// <summary>One past fight in the duel arena or the world arena.</summary>
public sealed class InfoArenaHistory
{
    public long battle_id;
    public long usid;
    public long arena_rank;
    public long elo_point;
    public long battle_power;
    public long challenge_diff_elo_point;
    public int challenge_battle_result;
    public long past_time;
    public int revenge_result;
    public int battle_type;
    public long replay_battle_history_id;
}
