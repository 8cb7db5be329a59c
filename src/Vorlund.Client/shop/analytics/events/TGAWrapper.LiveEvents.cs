/*
 * Reports exploration missions, limited-time events, passes and the champions' arena. The three
 * exploration methods share ReportExploration, which describes the mission and adds the one field
 * that differs between them. Elsewhere the step, or the event name together with the step, decides
 * which details are added. Pass and arena standings are read from the player's records at the time
 * of the call, so those records must be up to date before reporting.
 */
namespace Vorlund.Client;

// Exploration, limited-time events, passes and the champions' arena.
public sealed partial class TGAWrapper
{
    const int ExplorationSlots = 5;
    /// <summary>
    /// First key of the record that holds the deciding match, read by ChampionsPlace.
    /// </summary>
    const int FinalRound = 5;

    // The sample runs no sanctum pass, so it has no setting for its item.
    static long SanctumPassExp => Player.GetItemCountByIndex((int)DataMgr.GetSetting("SanctumBP_EXP_ItemId"));

    public static void AbyssExploreSend(int mission_id)
    {
        // Follows each slot from 1 to 5 to its hero. OfType drops the nulls left by slots whose
        // hero is not found, so three filled slots give three heroes, in slot order.
        var heroes = Enumerable
            .Range(1, ExplorationSlots)
            .Select(slot => Player.RecordOrEmpty("UD_abyss_cave_exploration_mission_hero", mission_id, slot))
            .Select(slot => Player.GetHero(slot.GetLongValue("user_character_id")))
            .OfType<InfoHero>();
        ReportExploration(mission_id, "send", "sent_hero", GetHeroList(heroes));
    }

    public static void AbyssExploreRecv(int mission_id, InfoItem[]? rewards) =>
        ReportExploration(mission_id, "collect", "reward", GetItemList(rewards));

    /// <summary>
    /// The gems are taken from the first recorded spending, so this has to follow the payment for
    /// the skip directly.
    /// </summary>
    public static void AbyssExploreSkip(int mission_id) =>
        ReportExploration(mission_id, "skip", "gem", GetFirstSpendCount());

    /// <summary>
    /// Left-out values are marked in two ways: cost_item_id by 0, which sends a null name, and the
    /// two counts by Absent, which passes through Given.
    /// </summary>
    public static void GameEvent(
        long activity_id,
        string event_name,
        string step,
        long mission_id,
        long reward_id,
        InfoItem[]? rewards = null,
        string? activity_name = null,
        int cost_item_id = 0,
        int cost_amount = Absent,
        int open_button_times = Absent
    ) =>
        Report(
            "event",
            new()
            {
                { "index", activity_id },
                { "event_name", event_name },
                { "step", step },
                { "mission_id", mission_id },
                { "reward_id", reward_id },
                { "reward_list", GivenItems(rewards) },
                { "activity_name", activity_name },
                { "cost_item_name", cost_item_id != 0 ? GetItemName(cost_item_id) : null },
                { "cost_amount", Given(cost_amount) },
                { "open_button_times", Given(open_button_times) },
            }
        );

    /// <summary>
    /// Here event_name becomes the name of the event itself, whereas GameEvent sends it as a field
    /// of "event".
    /// </summary>
    public static void GameEventRedeem(int cost, int amount, int cost_item_id, string event_name) =>
        Report(
            event_name,
            new()
            {
                { "cost_currency", cost },
                { "amount_currency", amount },
                { "cost_item_name", GetItemName(cost_item_id) },
                { "step", "redeem" },
            }
        );

    public static void CaveWantedEventShow(string panel, string ranking_type, int ranking) =>
        Report(
            "cave_want_event",
            new()
            {
                { "panel", panel },
                { "step", "show" },
                { "ranking_type", ranking_type },
                { "ranking", ranking },
            }
        );

    public static void EventDailyQuiz(
        string step,
        int quiz_group_id = 0,
        int quiz_idx = 0,
        string? result = null,
        InfoItem[]? rewards = null
    )
    {
        // Quiz arguments count only for "answer"; for other steps they are dropped, so their
        // defaults of 0 are not reported as real ids.
        PropertyMap? answer =
            step != "answer"
                ? null
                : new()
                {
                    { "quiz_group_id", quiz_group_id },
                    { "quiz_idx", quiz_idx },
                    { "result", result },
                    { "reward_list", GivenItems(rewards) },
                };
        Report("quiz_event", new() { { "step", step }, answer });
    }

    public static void GamePass(
        int pass_id,
        string step,
        long mission_id,
        string? reward_type,
        InfoItem[]? rewards = null
    ) =>
        Report(
            "battle_pass",
            new()
            {
                { "bp_id", pass_id },
                { "step", step },
                { "mission_id", mission_id },
                { "reward_type", reward_type },
                { "bp_reward", GivenItems(rewards) },
            }
        );

    /// <summary>Scripts also give the flag as a number: 0 for the collection, any other for the showing.</summary>
    public static void TilePass(int show) => TilePass(show != 0);

    public static void TilePass(bool show)
    {
        // The larger purchase is checked first below, so a player who has both buy1 and buy2 is
        // reported as "big". Rewards are read only when collecting, since showing the pass grants
        // none.
        var pass = Player.RecordOrEmpty("UD_sanctum_pass_info");
        Report(
            "tile_pass",
            new()
            {
                { "step", show ? "show" : "collect" },
                {
                    "type",
                    pass.GetBoolValue("buy2") ? "big"
                    : pass.GetBoolValue("buy1") ? "small"
                    : "free"
                },
                { "current_point", SanctumPassExp },
                { "level", pass.GetIntValue("current_level") },
                { "reward_list", show ? null : GetRewardList() },
            }
        );
    }

    public static void ArenaChampion(
        string name,
        string step,
        long choose_usid = 0,
        int right_matches = 0,
        InfoItem[]? rewards = null
    )
    {
        // The name picks the branch here and is also the event's name. The "collect" case must
        // stand before the wildcard for the same arena: both send the round, but only collecting
        // adds the place and the rewards. Pairs not listed send the step alone.
        PropertyMap? details = (name, step) switch
        {
            ("champions_arena", "collect") => new()
            {
                ChampionsRound(),
                { "result", ChampionsPlace() },
                { "reward_list", GivenItems(rewards) },
            },
            ("champions_arena", _) => ChampionsRound(),
            ("cheer_up", "choose") => new() { { "choose_usid", choose_usid } },
            ("cheer_up", "collect") => new() { { "right_matches", right_matches } },
            _ => null,
        };
        Report(name, new() { { "step", step }, details });
    }

    /// <summary>
    /// The key is a parameter because each step names its extra value differently: "sent_hero",
    /// "reward" or "gem".
    /// </summary>
    static void ReportExploration(int missionId, string step, string key, object? value)
    {
        // The sample runs no limited-time event, so it has no exploration missions.
        var mission = DataMgr.Row("ExplorationMission", missionId);
        // The mission time is held in seconds and sent in minutes, so 3600 goes out as 60.
        Report(
            "Abyss_Explore",
            new()
            {
                { "explore_name", English(mission, "name_key") },
                { "explore_grade", Lang.TransToLENG($"rarity_{mission.GetIntValue("mst_mission_grade")}") },
                { "duration_require", mission.GetIntValue("mission_time") / SecondsPerMinute },
                { "step", step },
                { key, value },
            }
        );
    }

    static PropertyMap ChampionsRound()
    {
        var arena = Player.RecordOrEmpty("UD_arena_champions_info");
        // One status number yields both the phase and the round: 5 is "pre" and "4", 6 is "final"
        // and "2". Other statuses give empty strings, so the fields are still present outside
        // these rounds.
        var (match, round) = arena.GetIntValue("status") switch
        {
            3 => ("pre", "16"),
            4 => ("pre", "8"),
            5 => ("pre", "4"),
            6 => ("final", "2"),
            7 => ("final", "1"),
            _ => ("", ""),
        };
        return new()
        {
            { "season", arena.GetIntValue("season_id") },
            { "match_type", match },
            { "round", round },
        };
    }

    static string ChampionsPlace()
    {
        var final = Player.RecordOrEmpty("UD_arena_champions_last_battle_area_info", FinalRound, 1);
        // Only the two players of the final have a place. Without this check, a player who took no
        // part in it would fall through to "runnerup", because the last line tells apart nothing
        // but the winner and the rest.
        if (!IsPlayer("ranker1_uid") && !IsPlayer("ranker2_uid"))
            return "";
        return IsPlayer("winner_uid") ? "winner" : "runnerup";

        // Compares one id field of the final's record with the player's own id.
        bool IsPlayer(string key) => final.GetLongValue(key) == Player.Usid;
    }
}
