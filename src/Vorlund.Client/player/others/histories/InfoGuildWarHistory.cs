/*
 * Carries one guild war fight, filled by InfoBattleHistory and keyed there by battle_log_id;
 * either fighter may be null.
 */
using Zorvik.Guild.Data;

namespace Vorlund.Client;

/// <summary>One past fight in a guild war.</summary>
public sealed class InfoGuildWarHistory
{
    public long battle_log_id;
    public int battle_ground_type;
    public int attack_defense_star_count;
    public int attack_star_count;
    public int defense_star_count;
    public GuildMemberBase? attack_user_info;
    public GuildMemberBase? defense_user_info;
}
