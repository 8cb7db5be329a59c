namespace Vorlund.Client;

/// <summary>One past fight in the advanced arena. The figures are the opponent's, except <see cref="after_my_rank"/>.</summary>
public sealed class InfoArenaAdvancedHistory
{
    public long battle_id;
    public int battle_result;
    public long usid;
    public long battle_power;
    public int after_rank;
    public int change_rank;
    public int change_coin;
    public int after_my_rank;
    public long replay_battle_history_id;
}
