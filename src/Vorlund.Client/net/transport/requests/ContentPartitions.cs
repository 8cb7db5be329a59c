/*
 * Maps a content to the keys of the user data its screens read. NetworkMgr.AddUd_Content takes the
 * keys from Of and adds each to the pending request without parameters. The table is fixed except
 * for the sanctuary, whose keys depend on what UserData says at the time of the call.
 */
namespace Vorlund.Client;

/// <summary>The partitions of the user data that each content's screens need.</summary>
static class ContentPartitions
{
    /// <summary>
    /// CreateHandler sets IsRewardInclude when a requested key contains this text, so listing it
    /// for a content also marks that content's requests.
    /// </summary>
    const string Items = "UD_item_list";
    const string Recharges = "UD_item_recharge_info";
    const int SanctuaryPassKey = 1;

    /// <summary>
    /// Null means the content has no entry, and AddUd_Content then adds nothing. Contents may share
    /// keys, since AddRequestUDList drops exact repeats; but after ArenaNormal, AddUd_Reward adds
    /// the item list a second time, because its "change" parameter makes it a different entry.
    /// </summary>
    public static string[]? Of(EContent content) =>
        content switch
        {
            EContent.HeroGacha => ["UD_town_gacha_bonus_status", "UD_gacha_character_tribe", "UD_gacha_character_free"],
            EContent.Event => ["UD_event_info"],
            EContent.TownShop => ["UD_town_shop_info"],
            EContent.Ranking => ["GD_ranking", "GD_hall_of_fame", "UD_hall_of_fame_reward"],
            EContent.DungeonDimension =>
            [
                "UD_dimensional_rift_info",
                "UD_dimensional_rift_map_data",
                "UD_dimensional_rift_try_info",
                "UD_season_pass_list",
            ],
            EContent.ArenaNormal =>
            [
                "UD_arena_mst_info",
                "UD_arena_user_info",
                "UD_arena_grade_info",
                "UD_arena_new_season",
                Recharges,
                Items,
            ],
            EContent.ArenaAdvanced => ["UD_adventure_info", Recharges, Items],
            EContent.DungeonAncestor => ["UD_dungeon_ancestor_info"],
            EContent.SoulChain => ["UD_soul_chain_info", "UD_soul_chain_slot_info", "UD_soul_chain_slot_lock_timer"],
            EContent.DungeonEndless => ["UD_dungeon_endless_info"],
            EContent.MainTask => ["UD_period_mission", "UD_mission_bonus_status", "UD_achievement_list"],
            EContent.HeroChange => ["UD_character_change_status"],
            EContent.DungeonTile => OfSanctuary(),
            EContent.DungeonAbyssCave => ["UD_abyss_info", Recharges, Items],
            EContent.TimeReward => ["UD_time_reward"],
            EContent.HeroGachaWishList => ["UD_character_wishlist"],
            EContent.Exploration => ["UD_abyss_cave_exploration"],
            EContent.DungeonNightmare => ["UD_dungeon_nightmare_info"],
            EContent.ArenaChampion => ["UD_arena_champions_info", "UD_arena_champions_battle_area_info"],
            EContent.AutoTimeReward => [Recharges, Items],
            _ => null,
        };

    /// <summary>What the server keeps of the player's run through the secret sanctuary.</summary>
    public static readonly IReadOnlyList<string> SanctuaryRun =
    [
        "UD_SS_user_data",
        "UD_SS_user_character_data",
        "UD_SS_user_pet_data",
        "UD_SS_map_data",
        "UD_SS_try_position",
        "UD_SS_buff_card_info",
    ];

    /// <summary>
    /// Gives the six keys of the run while the content is open under the pass key, otherwise seven,
    /// with the pass info last. Each call builds a new array, so a caller changing it leaves
    /// SanctuaryRun as it is.
    /// </summary>
    static string[] OfSanctuary() =>
        UserData.Instance.IsContentOpen((int)EContent.DungeonTile, SanctuaryPassKey)
            ? [.. SanctuaryRun]
            : [.. SanctuaryRun, "UD_sanctum_pass_info"];
}
