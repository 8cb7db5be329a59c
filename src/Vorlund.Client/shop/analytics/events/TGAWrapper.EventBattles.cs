/*
 * Reports the special boss, the casual field and the winner-select event. The step chooses which
 * details join the fields that are sent regardless, and a step without details of its own still
 * sends its event. Battle results, decks and many rewards are read from shared player and battle
 * state, not from arguments, so a battle's report must go out while that state still describes it.
 */
namespace Vorlund.Client;

// The special boss, the casual field and the winner-select event.
public sealed partial class TGAWrapper
{
    const int TotalDamageRanking = 201;
    const int SingleDamageRanking = 202;

    /// <summary>
    /// Whatever is not a win reads as "lose", even when no battle was fought; callers that need to
    /// tell these apart must check first.
    /// </summary>
    static string WinOrLose => IsWon ? "win" : "lose";

    public static void SpecialBossTGA(
        int index,
        string step,
        InfoItem[]? rewards = null,
        int cost_item_id = Absent,
        int select_buff = Absent,
        int discard_buff = Absent,
        int[]? current_buffs = null
    )
    {
        // Arguments that belong to another step are ignored. On "redeem" the currency field
        // carries the player's present count of the item, and on "boss_battle_end" the boss id is
        // null if no enemy stands at the selected place.
        PropertyMap? details = step switch
        {
            "redeem" => new()
            {
                { "reward_list", GivenItems(rewards) },
                { "cost_currency_amount", cost_item_id == Absent ? null : Player.GetItemCount(cost_item_id) },
            },
            "buff_select" => new()
            {
                { "select_buff", Given(select_buff) },
                { "discard_buff", Given(discard_buff) },
                { "current_buff", current_buffs },
            },
            "boss_battle_end" => new()
            {
                { "player_end_deck", GetSimulatorTeamData(Side.Ally) },
                {
                    "boss_id",
                    GameCtrl.Instance.GetViewerHero(Side.Enemy, (int)Player.SelectBattleValue2)?.ViewerHero_Index
                },
            },
            _ => null,
        };
        Report(
            "special_boss_event",
            new()
            {
                { "index", index },
                { "step", step },
                { "server_group", Player.SelectServer },
                { "total_damage_rank", OwnRank(TotalDamageRanking) },
                { "single_damage_rank", OwnRank(SingleDamageRanking) },
                details,
            }
        );
    }

    /// <summary>
    /// The meaning of value1 depends on the step: a dungeon record key for "chapter_battle" and
    /// "exploration_start", the rarity itself for "exploration_complete", and unused for "looting",
    /// where value2 names the enemy.
    /// </summary>
    public static void CasualField(string step, long value1, long value2 = 0, InfoItem[]? loot = null)
    {
        // Null and empty loot both count as not looted, and loot_item is then null instead of an
        // empty list.
        var looted = loot is { Length: > 0 };
        PropertyMap? details = step switch
        {
            "chapter_battle" => FieldChapter(Player.RecordOrEmpty("UD_casual_field_battle_dungeon_info", value1)),
            "exploration_start" => new()
            {
                {
                    "tier",
                    RarityName(
                        Player.RecordOrEmpty("UD_casual_field_treasure_dungeon_info", value1).GetIntValue("rarity")
                    )
                },
            },
            "exploration_complete" => new()
            {
                { "loot_item", looted ? GetItemList(loot) : null },
                { "is_loot", looted },
                { "tier", RarityName(value1) },
                { "reward_list", GetRewardSimpleList() },
            },
            "looting" => new()
            {
                { "enemy_usid", value2 },
                Decks(),
                { "loot_item", GetRewardSimpleList() },
                { "result", WinOrLose },
            },
            _ => null,
        };
        Report("unknown_territory", new() { { "step", step }, details });
    }

    /// <param name="success_rewards">Given only when the player picked the winner.</param>
    public static void EventSelectBattle(
        string step,
        int win_streak = 0,
        InfoItem[]? basic_rewards = null,
        InfoItem[]? success_rewards = null
    )
    {
        // The mere presence of success_rewards marks a win, so an empty array still wins. With
        // null, a win_streak of 3 is reported as 0.
        PropertyMap? outcome =
            step != "battle_end"
                ? null
                : new()
                {
                    { "reward_list_challenge", GivenItems(basic_rewards) },
                    { "reward_list_hit", GivenItems(success_rewards) },
                    { "battle_result", success_rewards != null ? "win" : "lose" },
                    { "win_streak", success_rewards != null ? win_streak : 0 },
                    Decks(),
                };
        Report("winner_select_event", new() { { "step", step }, outcome });
    }

    /// <summary>
    /// Gives null, not 0, when the player has no record in that ranking.
    /// </summary>
    static int? OwnRank(int ranking) => Player.FindRecord(OwnRankings, ranking)?.GetIntValue("user_rank");

    static PropertyMap FieldChapter(InfoBase dungeon) =>
        new()
        {
            { "tier", RarityName(dungeon.GetIntValue("rarity")) },
            { "chapter_id", dungeon.GetIntValue("map_seq") },
            { "result", WinOrLose },
            { "player_deck", GetSimulatorTeamData(Side.Ally) },
            { "reward_list", GetRewardSimpleList() },
        };
}
