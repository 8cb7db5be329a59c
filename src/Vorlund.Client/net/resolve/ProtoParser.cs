/*
 * Leads a reply from the network into the player's state and offers the helpers that the steps
 * share. InitProtoParser picks the data, clears the lists of last changes, runs the steps through
 * ResolveUserData and then lets ChangeHeroData do the work that needs all of them finished. The
 * steps speak to that last stage through the isChange and isRefresh flags, which are reset for
 * each reply. Since the reply and the flags are fields, one parser can handle only one reply at a
 * time. The remaining public methods hand calls on to LuaGlobal and NetworkMgr.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorlund.Engine.Lua;

namespace Vorlund.Client;

/// <summary>
/// Writes the user data of a reply into the player's state, one step for each partition. A step does nothing when its
/// field is absent. An error in one ends that reply's resolution, and what was written before it stays.
/// </summary>
public sealed partial class ProtoParser
{
    const string RefreshPath = "/user/get_data.php";
    const string BattleSavePath = "/battle/savev2";

    // These replies carry another player's talents, skins and growth gear.
    static readonly string[] OpponentPaths =
    [
        "/arena/duel/get_challenger_info.php",
        "/arena/advanced/get_challenger_info.php",
        "/Vorlund/event/select_battle/deck_info",
        "/Vorlund/game/casual_field/plunder/info",
        "/Vorlund/game/world_arena/defender/info",
    ];

    readonly GameCoreDataConvert dataConvert = new();

    /// <summary>
    /// Stays set after a reply is done, so Path keeps naming the latest request. Before the first
    /// reply, reading Path throws.
    /// </summary>
    NetworkHandler handler = null!;
    /// <summary>
    /// Holds a reply only while InitProtoParser runs, so a step cannot be called from outside it.
    /// </summary>
    Proto.UserDataRes userDataRes = null!;
    /// <summary>
    /// Asks ChangeHeroData for the full work: sharing the soul chain level, advancing its missions
    /// and rebuilding the hero lists. The two refresh flags below ask only for marking powers and
    /// for the main thread's notice.
    /// </summary>
    bool isChangeHero;
    bool isRefreshHero;
    bool isRefreshPet;

    // The reply's whole lists of items and heroes may be older than a change shown since its request went out.
    bool isOlderThanAChange;

    internal LuaEnv? _luaEnv { get; private set; }

    static UserData Player => UserData.Instance;

    string Path => handler.Url;

    /// <summary>
    /// The path is tested first, so the last battle's log is read only for the reply that saves a
    /// battle.
    /// </summary>
    bool IsWonBattleSave => Path == BattleSavePath && LastBattle.LogResultCode == (int)EBattleResult.Win;

    static BattleLogic LastBattle => BattleLogCreator.Instance.battleLogic;

    public void InitLua(LuaEnv luaEnv) => _luaEnv = luaEnv;

    /// <summary>Resolves one reply: a protobuf envelope, or the JSON of another service.</summary>
    public void InitProtoParser(NetworkHandler reply)
    {
        handler = reply;
        // An envelope without data ends here and is not tried as JSON. Nothing but handler has
        // changed by then.
        if ((reply.ProtoResponse != null ? reply.ProtoResponse.Data : ReadJson(reply.ResultData)) is not { } data)
            return;

        userDataRes = data;
        isChangeHero = isRefreshHero = isRefreshPet = false;
        // Settled before the steps run, because IsStale answers them from it.
        isOlderThanAChange = NetworkMgr.Instance.IsOlderThanAChange(reply);
        Clear("ClearMissionValue");
        ReportLoginStep(nameof(InitProtoParser));
        var outcome = "parse success";
        try
        {
            // Must come before the steps: RebuildHeroLists later reads the last added and deleted
            // heroes, and clearing in between would lose them.
            CleanCache();
            ReportLoginStep(nameof(CleanCache));
            ResolveUserData();
            ReportLoginStep(nameof(ResolveUserData));
            // Waits for all the steps, since it needs their flags and the finished hero data. A
            // step that throws skips it.
            ChangeHeroData();
            ReportLoginStep(nameof(ChangeHeroData));
            TellLacking();
        }
        catch (Exception failure)
        {
            // The exception goes no further, so the caller learns of a failure only through the
            // log and the reports.
            ReportFailure(failure);
            // The end is reported after a failure too, and must not call it a success.
            outcome = "parse failed";
        }
        ReportLoginStep("InitProtoParserEnd", outcome);
        userDataRes = null!;
    }

    /// <summary>Whether a whole list of this reply is to be let go and read again, as one older than a change shown.</summary>
    bool IsStale(bool isWhole, string list)
    {
        // A reply that lists only some entries is not stale by this test, nor is a whole list
        // without a later change.
        if (!isWhole || !isOlderThanAChange)
            return false;
        // Besides answering, this asks for the list to be read anew, so a caller that gets true
        // has to leave its copy unused.
        NetworkMgr.Instance.ReadHoldingsAgain(handler, list);
        return true;
    }

    static void NoteChanged(bool isChanged)
    {
        if (isChanged)
            NetworkMgr.Instance.NoteHoldingsChanged();
    }

    /// <summary>
    /// True when the latest request is one of the opponent paths. The whole path must match,
    /// including its case.
    /// </summary>
    public bool UserDataPassUrl() => OpponentPaths.Contains(Path);

    /// <summary>
    /// Like the setters after it, this only sets a flag on NetworkMgr and does no work itself.
    /// </summary>
    public void SetMainThreadChangeTopInfo(bool value) => NetworkMgr.Instance.isMainThread_ChangeTopInfo = value;

    public void SetMainThreadFindHeroFusionData(bool value) =>
        NetworkMgr.Instance.isMainThread_FindHeroFusionData = value;

    public void SetMainThreadFindArtifactCraft(bool value) =>
        NetworkMgr.Instance.isMainThread_FindArtifactCraft = value;

    public void SetMainThreadChangeHero(bool value) => NetworkMgr.Instance.isMainThread_ChangeHero = value;

    public void SetInfoMissionData(
        string key,
        InfoBase info,
        long value_01,
        long value_02,
        long value_03,
        long value_04
    ) => LuaGlobal.SetInfoMissionData(key, info, value_01, value_02, value_03, value_04);

    public void IncreaseMissionValue(
        int action_id,
        int condition_a,
        int condition_b,
        int condition_c,
        long add_value
    ) => LuaGlobal.IncreaseMissionValue(action_id, condition_a, condition_b, condition_c, add_value);

    public long GetArenaTier(long point) => LuaGlobal.GetArenaTier(point);

    public long GetMaxTimer(int index) => LuaGlobal.GetMaxTimer(index);

    public InfoItem[]? GetRewardInfoItemArray(long reward_id, int reward_num) =>
        LuaGlobal.GetRewardInfoItemArray(reward_id, reward_num);

    public int GetEventTimeKey(int event_id, int time_id) => LuaGlobal.GetEventTimeKey(event_id, time_id);

    public void SetMaxTimer(int eTimer) => LuaGlobal.SetMaxTimer(eTimer);

    /// <summary>
    /// Keys left out are 0, so a table name alone gives the table's root record. A record that does
    /// not exist yet is made, which Fresh relies on after emptying a table.
    /// </summary>
    static InfoBase Record(string table, long key1 = 0, long key2 = 0, long key3 = 0, int key4 = 0) =>
        Player.Record(table, key1, key2, key3, key4);

    static void Clear(string table) => Player.GetDynamicInfoDict(table).Clear();

    /// <summary>Empties a table and gives its new root record.</summary>
    static InfoBase Fresh(string table)
    {
        Clear(table);
        return Record(table);
    }

    /// <summary>
    /// The offset picks one timer of a family: SoulChainSlot with offset 3 is the timer numbered
    /// SoulChainSlot + 3. Offsets must stay within the gap before the next ETimer value in use.
    /// </summary>
    static void SetTimer(ETimer timer, double seconds, long offset = 0) =>
        Player.SetTimer((int)((int)timer + offset), seconds);

    /// <summary>Has the scripts complete a mission record from its row, if it has one.</summary>
    static void DescribeMission(string table, InfoBase record, DataDynamic? row)
    {
        if (row != null)
            LuaGlobal.SetInfoMissionData(
                table,
                record,
                row.GetLongValue("mst_mission_id"),
                0,
                row.GetLongValue("mst_reward_id"),
                0
            );
    }

    /// <summary>
    /// Gives null when there is no such row, for callers that can go on without it; RequireRow
    /// throws instead.
    /// </summary>
    static DataDynamic? FindRow(string table, long key1, long key2 = 0, long key3 = 0) =>
        DataMgr.GetDynamicData(table, key1, key2, key3);

    static DataDynamic RequireRow(string table, long key1) =>
        FindRow(table, key1) ?? throw new KeyNotFoundException($"{table} has no row {key1}.");

    static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Hands the card to InfoPersonal and keeps only its usid as a reference. No card gives 0.
    /// </summary>
    static long UsidOf(Proto.PersonalInfo? card) => card == null ? 0 : InfoPersonal.SetInfoPersonal(card, 0).usid;

    static long UsidOf(Proto.HallOfFamePersonalInfo? card) =>
        card == null ? 0 : InfoPersonal.SetInfoPersonal(card).usid;

    Proto.UserDataRes? ReadJson(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            // Json.NET would by default turn text that looks like a date into a date value, and
            // ToString below would write it back in another form.
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
            };
            // A body such as {"data": {...}} gives its inner part; one without a data field, or
            // whose top is not an object, is converted whole.
            return dataConvert.ConvertStringToObject<Proto.UserDataRes>(
                (JToken.Load(reader) as JObject)?["data"]?.ToString() ?? text,
                true
            );
        }
        catch (JsonException failure)
        {
            // This runs before the try in InitProtoParser, so a broken body is dealt with here: it
            // is logged, and null makes InitProtoParser stop without touching the player.
            Log.Error($"A reply's user data is not JSON: {failure.Message}");
            return null;
        }
    }

    void CleanCache()
    {
        // The last lists give way only to a reply that brings rewards, items or heroes, so they
        // outlast replies that have nothing to do with them. IgnoreRewardClear keeps them in any
        // case.
        var changesBelongings = userDataRes.ItemListCase != default || userDataRes.HeroListCase != default;
        if (!handler.IgnoreRewardClear && (handler.IsRewardInclude || changesBelongings))
            Player.ClearLastLists();
    }

    void ChangeHeroData()
    {
        if (isChangeHero)
        {
            // Comes first, so that the missions and lists below work with the levels just shared.
            ShareSoulChainLevel();
            Missions.Progress(
                0,
                EMissionActionId.SoulChainSlot,
                EMissionActionId.SoulChainLevel1,
                EMissionActionId.SoulChainLevel2
            );
            RebuildHeroLists();
        }
        // With only pets refreshed, just the pet power is marked. A hero change takes the other
        // branch even when pets changed too, and only that branch is held back by
        // IgnoreDataProcess.
        if (!isChangeHero && !isRefreshHero)
        {
            if (isRefreshPet)
                Player.PowerDeckPetDirty(true);
        }
        else if (!handler.IgnoreDataProcess)
        {
            Player.PowerDeckPetDirty(false);
            Player.PowerDeckHeroDirty(true);
        }
        // Assigned for each reply that gets this far, so one without hero or pet changes sets it
        // to false.
        SetMainThreadChangeHero(isChangeHero || isRefreshHero || isRefreshPet);
    }

    void RebuildHeroLists()
    {
        Player.FindHeroResetList();
        Player.FindHeroDecomposeList();
        Player.FindHeroRestoreList();
        // The filtered list and the fusion search depend on which heroes exist, so they are
        // skipped when none came or went.
        if (Player.ListLastAddHero.Count + Player.ListLastDeleteHero.Count == 0)
            return;
        Player.SetHeroFilterList(Player.HeroTribeFilterKey, Player.HeroAttributeFilterKey, Player.HeroJobFilterKey);
        SetMainThreadFindHeroFusionData(true);
    }

    void ReportFailure(Exception failure)
    {
        var (message, trace) = ("errorMessage:" + failure.Message, "stackTrace:" + failure.StackTrace);
        Log.Error($"<color=red>[ProtoBufResp][Exception]</color>\n{message}\n{trace}");
        // The user id is set before the exception is handed over, so that the report can carry it.
        MMPMgr.Instance.SetUserId(Player.Usid.ToString(CultureInfo.InvariantCulture));
        MMPMgr.Instance.SetException(failure);
        ReportLoginStep(message, trace);
    }

    void ReportLoginStep(string step, string? result = null)
    {
        // Only the reply that loads the data at login is traced; for others the calls do nothing.
        // The result entry is left out when there is none.
        if (handler.IsLoginGetData)
            TGAWrapper.ReportLog(
                "loginGetData",
                result == null ? new() { ["step"] = step } : new() { ["step"] = step, ["result"] = result }
            );
    }
}
