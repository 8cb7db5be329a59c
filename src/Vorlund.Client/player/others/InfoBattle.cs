namespace Vorlund.Client;

/// <summary>One opponent in the list of a player-versus-player mode.</summary>
public sealed class InfoBattle
{
    public long usid;
    public int grade;
    public long battle_power;
    public long elo_point;
    public int arena_duel_rank;
    public long champs_arena_point_rank;
}
