namespace Ostrel.BattleLogic;

/// <summary>The season and the battleground of a guild war.</summary>
public sealed class GuildWarGroundData
{
    public int mst_guildwar_info_id;
    public int mst_guild_war_battle_ground_id;
    public int battle_ground_type;
}
