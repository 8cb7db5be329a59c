namespace Ostrel.BattleLogic;

/// <summary>
/// The player's data as a battle sees it, with the opponent's inside. Member names are the server's keys,
/// and an absent list or record differs from an empty one.
/// </summary>
public sealed class UserProfile
{
    public UD_item_list? UD_item_list;
    public UD_abyss_info? UD_abyss_info;
    public UD_soul_chain_info? UD_soul_chain_info;
    public List<UD_soul_chain_slot_info>? UD_soul_chain_slot_info;
    public UD_SS_map_data? UD_SS_map_data;
    public UD_SS_user_data? UD_SS_user_data;
    public List<UD_character_list>? UD_character_list;
    public List<UD_SS_user_character_data>? UD_SS_user_character_data;
    public UD_SS_try_position? UD_SS_try_position;
    public UD_dimensional_rift_info? UD_dimensional_rift_info;
    public UD_dimensional_rift_try_info? UD_dimensional_rift_try_info;
    public UD_user_talent? UD_user_talent;
    public UD_adventure_info? UD_adventure_info;
    public UD_noa_growth? growth_system_info;
    public CalculatedUserData? calculated_user_data;
    public DefenderData? defender_data;
    public UD_HeroSkinHandbook? UD_user_hero_skin_handbook;
    public GuildWarGroundData? guild_war_ground_info;
    public ChampionsArenaData? champions_arena_info;
    public PlayBattleBattleSpecialBossData? special_boss_info;
    public List<DeckPositionPetInfo?>? deck_position_pet_info_list;
    public WorldArenaInfo? world_arena_info;
    public List<HeroLinkInfo>? hero_link_info;
}
