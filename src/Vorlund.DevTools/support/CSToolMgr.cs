/*
 * Turns the edits of the support menu into requests. Most go through Edit, which builds an address
 * on the administration server with the player's id as the first value and hands it to
 * RequestGetUrl; StageMove posts to the game server instead. Values travel as path segments
 * without names, so their order is part of the agreement with the server. The partition names
 * given with an edit are read again after it succeeds, which brings the change into the running
 * game. Edits that first need local guild or table data are refused through the callback when it
 * is missing.
 */
using System.Globalization;

namespace Vorlund.DevTools;

/// <summary>Lets support staff change the logged-in player's state on the server, and shows the change at once.</summary>
public sealed partial class CSToolMgr : SingletonBehaviour<CSToolMgr>
{
    const string Items = "UD_item_list";
    const string Abyss = "UD_abyss_info";

    /// <summary>
    /// Shared by SSReset and SSLevel, so a name added here is read again after both.
    /// </summary>
    static readonly string[] Sanctuary =
    [
        "UD_SS_buff_card_info",
        "UD_SS_map_data",
        "UD_SS_try_position",
        "UD_SS_user_character_data",
        "UD_SS_user_data",
        "UD_SS_user_pet_data",
    ];

    /// <summary>
    /// Looked up at each use and not kept, so an edit goes to the player whose data is loaded at
    /// that moment.
    /// </summary>
    static long Usid => UserData.Instance.Usid;

    public void GuildBossSummonReset(long tab, Action<bool>? callback) =>
        ResetGuildBoss("/resetGuildBossSummon", tab, callback);

    public void GuildBossCountReset(long tab, Action<bool>? callback) =>
        ResetGuildBoss("/resetGuildBossCount", tab, callback);

    /// <summary>
    /// Goes past Edit because the path begins with the guild's id and carries no player id. No
    /// partition is named, so the callback comes with the server's reply and nothing is read again.
    /// </summary>
    public void GuildPoint(int point, Action<bool>? callback)
    {
        if (GuildMgr.Instance.GetSelfGuildInfoData() is not { } guild)
            Refuse("Guild null", callback);
        else
            RequestGetUrl(GetCsServerURL("/updateGuildPoint", guild.guildId, point), callback);
    }

    /// <summary>
    /// The values go as a JSON body, not in the path, and the request carries the player's session,
    /// which is why the address comes from GetGameServerURL.
    /// </summary>
    public void StageMove(int chapter, int stage, Action<bool>? callback) =>
        RequestPostUrl(
            GetGameServerURL("/v1/admin/devTool/stageMove"),
            new dataStageMove(Usid, chapter, stage),
            callback,
            "UD_LoginGetData"
        );

    public void StageBackMove(int mapId, Action<bool>? callback) =>
        Edit("/updateStageBack", [mapId], callback, "UD_stage_info");

    public void HeroEdit(long heroUid, int level, int grade, int engravingLevel, Action<bool>? callback) =>
        Edit("/updateHero", [heroUid, level, grade, engravingLevel], callback, "UD_character_list");

    public void TowerFloor(int floor, Action<bool>? callback) =>
        Edit("/updateTowerFloor", [floor], callback, "UD_dungeon_endless_info");

    public void TowerNightmareFloor(int floor, Action<bool>? callback) =>
        Edit("/updateTowerNightmareFloor", [floor], callback, "UD_nightmare_tower_info");

    public void AncestorFloor(int type, int floor, Action<bool>? callback) =>
        Edit("/updateAncestorFloor", [type, floor], callback, "UD_dungeon_ancestor_info");

    /// <summary>
    /// Names the item list and every abyss partition used by the narrower edits below, along with
    /// the exploration ones.
    /// </summary>
    public void AbyssCaveLevel(long level, long expIndex, long expCount, Action<bool>? callback) =>
        Edit(
            "/updateAbyssCaveLevel",
            [level, expIndex, expCount],
            callback,
            Items,
            "UD_abyss_cave_exploration",
            "UD_abyss_cave_exploration_mission",
            "UD_abyss_cave_exploration_mission_hero",
            Abyss
        );

    public void AbyssCaveExp(int expIndex, long expCount, Action<bool>? callback) =>
        Edit("/updateAbyssCaveExp", [expIndex, expCount], callback, Items, Abyss);

    public void AbyssCaveStep(int step, Action<bool>? callback) =>
        Edit("/updateAbyssCaveStep", [step], callback, Abyss);

    public void AbyssCaveBoss(int boosId, Action<bool>? callback) =>
        Edit("/updateAbyssCaveBoss", [boosId], callback, Abyss);

    public void DimensionLevel(long dimensionLevel, Action<bool>? callback) =>
        Edit(
            "/updateDimensionLevel",
            [dimensionLevel],
            callback,
            "UD_dimensional_rift_info",
            "UD_dimensional_rift_ally_data",
            "UD_dimensional_rift_ally_pet_data",
            "UD_dimensional_rift_map_data",
            "UD_dimensional_rift_try_info"
        );

    public void SSReset(Action<bool>? callback) => Edit("/updateSSReset", [], callback, Sanctuary);

    public void SSLevel(long ssLevel, Action<bool>? callback) => Edit("/updateSSLevel", [ssLevel], callback, Sanctuary);

    /// <summary>
    /// The caller gives only the points. The season comes from the player's loaded arena record and
    /// goes before them in the path.
    /// </summary>
    public void ArenaPoint(int point, Action<bool>? callback)
    {
        var season = UserData.Instance.RecordOrEmpty("UD_arena_mst_info").GetLongValue("arena_season_id");
        Edit("/updateArenaPoint", [season, point], callback, "UD_arena_user_info");
    }

    /// <summary>
    /// Sends the rune's id and then five pairs of option and grade, twelve segments with the
    /// player's id in front. The server gets no names, so swapping an id with its grade would go
    /// unnoticed here.
    /// </summary>
    public void RuneOption(
        long runeId,
        int optionId1,
        int optionGrade1,
        int optionId2,
        int optionGrade2,
        int optionId3,
        int optionGrade3,
        int optionId4,
        int optionGrade4,
        int optionId5,
        int optionGrade5,
        Action<bool>? callback
    ) =>
        Edit(
            "/updateRuneOption",
            [
                runeId,
                optionId1,
                optionGrade1,
                optionId2,
                optionGrade2,
                optionId3,
                optionGrade3,
                optionId4,
                optionGrade4,
                optionId5,
                optionGrade5,
            ],
            callback,
            Items
        );

    /// <summary>
    /// Lists the quests from newQuestId up to beforeQuestId, both included, for a move back along
    /// the quest line. With the table ids 101, 102, 103 and 105, a move from 105 to 102 gives
    /// "102,103,105"; mission 7 with a reset then makes the path end in /102/7/102,103,105/1. If
    /// newQuestId is the higher one, no id matches and the list segment is empty.
    /// </summary>
    public void MainQuestUpdate(
        long beforeQuestId,
        long newQuestId,
        long newMissionId,
        bool reset,
        Action<bool>? callback
    )
    {
        // The sample has no main quests, so it has no table of them.
        var quests = DataMgr
            .Rows("Quest")
            .Select(quest => quest.Key1)
            .Where(id => id >= newQuestId && id <= beforeQuestId)
            .Distinct()
            .Order();
        Edit(
            "/updateMainQuest",
            [newQuestId, newMissionId, string.Join(',', quests), Flag(reset)],
            callback,
            "UD_quest_info"
        );
    }

    /// <summary>
    /// Sends every mission of the period type together with its goal, which is looked up in the
    /// table Mission under the same id.
    /// </summary>
    public void PeriodQuestUpdate(int type, bool progressReset, Action<bool>? callback)
    {
        var missions = DataMgr.Rows("PeriodMission").Where(row => row.GetValue("period_type") == type).ToList();
        // The menu waits for its callback, so a mission without its goal ends the edit there, and sends nothing.
        if (missions.FirstOrDefault(row => GoalOf(row.Key1) is null) is { } orphan)
        {
            Refuse($"The period mission {orphan.Key1} has no row in the table Mission.", callback);
            return;
        }
        // Missions 11 and 12 with the goals 5 and 30 become "11:5,12:30". The invariant format
        // keeps a fractional goal from being written with a comma, which would read as the next
        // list entry.
        Edit(
            "/updatePeriod",
            [
                type,
                string.Join(',', missions.Select(row => FormattableString.Invariant($"{row.Key1}:{GoalOf(row.Key1)}"))),
                Flag(progressReset),
            ],
            callback,
            "UD_period_mission",
            "UD_mission_bonus_status"
        );
    }

    public void PopupPacks_LoginDays(long loginDay, Action<bool>? callback) =>
        Edit("/updatePopupPacks_LoginDays", [loginDay], callback, "UD_user_base_info");

    /// <summary>
    /// Puts the gateway's name between the server address and the path. On the gateway "Test",
    /// "/updateTowerFloor" with the values 42 and 30 ends in /Test/updateTowerFloor/42/30.
    /// </summary>
    public string GetCsServerURL(string path, params object?[] values) =>
        $"{URL}/{NetworkMgr.Instance.SelectGatewayName}{path}{Segments(values)}";

    public string GetGameServerURL(string path, params object?[] values) =>
        NetworkMgr.Instance.GetUrl(path) + Segments(values);

    /// <summary>
    /// Puts the player's id before the values, so callers pass only what follows it.
    /// </summary>
    void Edit(string path, object?[] values, Action<bool>? done, params string[] partitions) =>
        RequestGetUrl(GetCsServerURL(path, [Usid, .. values]), done, partitions);

    /// <summary>
    /// Needs two lookups before it can send: the player's guild, then the boss whose index the
    /// custom value "GuildBossIndex" holds for the tab. The path carries the boss's BossUuId, not
    /// the tab. Either lookup coming back null refuses the edit without a request.
    /// </summary>
    void ResetGuildBoss(string path, long tab, Action<bool>? done)
    {
        if (GuildMgr.Instance.GetSelfGuildInfoData() is not { } guild)
            Refuse("Guild null", done);
        else if (GuildMgr.Instance.GetBossInfo((int)DataMgr.GetCustom("GuildBossIndex", tab)) is not { } boss)
            Refuse("Boss null", done);
        else
            Edit(path, [guild.guildId, boss.BossUuId], done);
    }

    /// <summary>
    /// Null both when the mission has no row and when the row has no such value; PeriodQuestUpdate
    /// refuses the edit in either case.
    /// </summary>
    static double? GoalOf(long mission) => DataMgr.GetDynamicData("Mission", mission)?.GetValue("mission_condition_a");

    /// <summary>
    /// A bool put into the path as it is would be written as "True" or "False".
    /// </summary>
    static int Flag(bool value) => value ? 1 : 0;

    // The server splits lists at commas and colons before it unescapes them.
    static string Segments(object?[] values) =>
        string.Concat(
                values.Select(value =>
                    "/" + Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
                )
            )
            .Replace("%2C", ",")
            .Replace("%3A", ":");

    /// <summary>
    /// The property names become the field names of the JSON body, so renaming one changes what the
    /// server receives.
    /// </summary>
    public sealed record dataStageMove(long UserId, int ChapterNo, int StageNo);
}
