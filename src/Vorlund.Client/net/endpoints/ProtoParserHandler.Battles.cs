/*
 * Saves played battles, reports simulated ones, loads battle logs for replay and fetches suggested
 * decks. All of it works on the one BattleLogic held by BattleLogCreator, and loading a log
 * replaces what that object holds, its result included. BattleClear sends the battle that Player
 * has selected, then stores arena ranks and reports to missions and tracking through
 * ReportSavedBattle. That last step reads the selection on Player again, so the selection must
 * still stand when the reply arrives. BattleMultiLog calls BattleLog once per wave, which reads
 * from the cache or the server and hands the log to TakeWaveLog.
 */
using static Ostrel.BattleLogic.GlobalFunction;

namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    const string LogCache = "BattleLog";
    const int CachedLogs = 10;
    const int LastRiftTile = 5;

    // Left unsaved, a battle is lost with whatever it won.
    const string ResultLost = "confirm_result_lost";
    const string ResultGivenUp = "confirm_result_given_up";

    static BattleLogic Battle => BattleLogCreator.Instance.battleLogic;

    /// <summary>
    /// Read afresh at every use, so the answer follows whichever log the battle holds at that
    /// moment.
    /// </summary>
    static bool IsWon => Battle.LogResultCode == (int)EBattleResult.Win;

    /// <summary>Saves the battle that was just played. The callback gets false when the advanced arena flags the result.</summary>
    public void BattleClear(Action<bool>? callBack = null)
    {
        // A battle still marked as in play has no result to save, so no request is made and the
        // caller goes on at once.
        if (Battle.LogResultCode == (int)EBattleResult.Play)
        {
            callBack?.Invoke(true);
            return;
        }
        var type = Player.SelectBattleType;
        Request("/battle/savev2")
            .OnChannel(Channel.Battles)
            .LosingByLeaving(ResultLost, ResultGivenUp)
            .Patiently(IsSlowToSave(type))
            .With(body => body.BattleSave = BattleSave.OfSelection())
            .Wanting(BattleSave.PartitionsOf(type))
            .WantingChanges(IsBattleChapter(type) ? ["UD_stage_bonus_reward_info"] : [])
            .WantingRewards()
            .Then(reply =>
            {
                // Without reply data there are no ranks to store, but the reports and the callback
                // below still run.
                if (reply != null)
                    StoreArenaResults(reply);
                TellScripts(ReportSavedBattle);
                // A missing reply or missing arena block compares null with true, which is
                // unequal, so the callback gets true. Only a flag that is set gives false.
                callBack?.Invoke(reply?.AdvancedArenaBattleInfo?.Flag != true);
            });
    }

    /// <summary>Reports the result of a battle that the client simulated itself.</summary>
    public void BattleResult(int type, int level, Action? callback = null)
    {
        // Taken before the request goes out, so the body and the field chapter check in the reply
        // use the same value.
        var result = Battle.LogResultCode;
        Request("/battle/resultSave")
            .OnChannel(Channel.Battles)
            .Patiently(IsSlowToSave(type))
            .WithoutIndicator()
            .With(body =>
                body.BattleResultSave = new()
                {
                    BattleId = Text(type),
                    BattleResult = Text(result),
                    Level0 = Text(level),
                    Level1 = "0",
                }
            )
            .Then(_ =>
            {
                if (IsBattleCasualFieldChapter(type) && result == (int)EBattleResult.Win)
                    ReportFieldChapter();
                if (IsBattleCasualField(type) && IsWon)
                    ReportLooting();
                callback?.Invoke();
            });
    }

    /// <summary>Loads the logs of all waves, from the last down to the first.</summary>
    public void BattleMultiLog(long user_battle_id, int max_count, Action? callback = null)
    {
        // Each wave is requested only after the one before has called back. A count of 3 loads
        // waves 3, 2 and 1 and then calls back, leaving wave 1 in the battle. A wave that the
        // server does not have ends the chain without a call back.
        if (max_count > 0)
            BattleLog(user_battle_id, max_count, () => BattleMultiLog(user_battle_id, max_count - 1, callback));
        else
            callback?.Invoke();
    }

    /// <summary>Loads one wave's log into the battle. When the server has none, there is no call back.</summary>
    public void BattleLog(long user_battle_id, int battle_idx, Action? callback = null)
    {
        // Old logs are trimmed before the record is fetched, so that the record used below is not
        // one that the trimming drops.
        Player.RemoveOldDynamicInfoData(LogCache, CachedLogs);
        var record = Player.Record(LogCache, user_battle_id, battle_idx);
        if (record.GetStrValue("user_battle_log") is { Length: > 0 } cached)
        {
            // A cached log that cannot be read is blanked, so the next call goes to the server
            // instead of failing on it again. This call makes no request and still calls back.
            if (!TakeWaveLog(cached))
                record.Put("user_battle_log", "");
            callback?.Invoke();
            return;
        }
        Request("/battle/replay.php")
            .With(body => body.BattleReplay = new() { UserBattleId = user_battle_id, BattleIdx = Text(battle_idx) })
            .Then(reply =>
            {
                if (reply?.UserBattleLog is not { IsEmpty: false } bytes)
                    return;
                var log = bytes.ToBase64();
                // A log that cannot be read is neither kept nor scored, so the next call asks again.
                if (TakeWaveLog(log))
                {
                    // The record is looked up again because other calls may have trimmed the cache
                    // while the reply was on its way.
                    Player.Record(LogCache, user_battle_id, battle_idx).Put("user_battle_log", log);
                    // The result code belongs to this wave only once TakeWaveLog has succeeded, so
                    // the score must be set after it.
                    BattleLogCreator.Instance.SetBattleDataResult(user_battle_id, battle_idx, Battle.LogResultCode);
                }
                callback?.Invoke();
            });
    }

    /// <summary>Gives the battle a wave's log; one that cannot be read leaves it with none, not with the last battle's.</summary>
    static bool TakeWaveLog(string log)
    {
        if (Battle.SetLogDataByServer(log))
            return true;
        Battle.ClearLogData();
        return false;
    }

    public void BattleSuggestion(
        int battle_id,
        int battle_value_01,
        int battle_value_02,
        int battle_value_03,
        Action? callBack = null
    )
    {
        // Each combination of the four values has its own table: 3, 1, 2 and 0 give
        // "suggestion_3_1_2_0". It is emptied before the request, so a shorter or missing answer
        // leaves no decks of an earlier one.
        var table = $"suggestion_{battle_id}_{battle_value_01}_{battle_value_02}_{battle_value_03}";
        Player.GetDynamicInfoDict(table).Clear();
        Request("/battle/suggestion_deck.php")
            .With(body =>
                body.BattleSuggestionDeck = new()
                {
                    BattleId = battle_id,
                    BattleValue01 = battle_value_01,
                    BattleValue02 = battle_value_02,
                    BattleValue03 = battle_value_03,
                }
            )
            .Then(reply =>
            {
                foreach (var deck in reply?.SuggestionData ?? [])
                {
                    // The profile is stored first because its usid is the key of the deck's
                    // record. Two decks of one user would share that record, and the later one
                    // would overwrite it.
                    var usid = InfoPersonal.SetInfoPersonal(deck.PersonalInfo).usid;
                    Player
                        .Record(table, usid)
                        .Put("usid", usid)
                        .Copy(deck, "battle_power")
                        .Put("user_battle_id", deck.UserBattleResultId);
                }
                callBack?.Invoke();
            });
    }

    public void AutoBattlePlayMission(Action? callback = null) =>
        Request("/battle/play/last").KeepingLastRewards().WithoutFollowUp().Patiently(false).Send(callback);

    static bool IsSlowToSave(int type) =>
        IsBattleArena(type) || IsBattleArenaAdvanced(type) || IsBattleSpecialBoss(type) || IsBattleWorldArena(type);

    static void StoreArenaResults(Proto.UserDataRes reply)
    {
        // The sides are numbered before the missing ones are dropped, so the defender keeps its
        // number when there is no attacker. The change is before minus after, so moving from rank
        // 120 to 100 gives 20, and a positive number means a climb.
        foreach (
            var (side, duel) in new[] { reply.AttackerInfo, reply.DefenderInfo }
                .Numbered()
                .Where(result => result.Item != null)
        )
            Player
                .Record("ArenaResult", side)
                .Put("change_rank", duel.BeforeRank - duel.AfterRank)
                .Copy(duel, "after_rank", "before_rank", "before_elo_point", "after_elo_point");
        // The advanced arena writes to the same "ArenaResult" records, but takes the change of
        // rank ready-made from the reply.
        var advanced = reply.AdvancedArenaBattleInfo;
        foreach (
            var (side, result) in new[]
            {
                advanced?.AdvancedArenaUserAttacker,
                advanced?.AdvancedArenaUserDefender,
            }.Numbered()
        )
        {
            if (result != null)
                Player
                    .Record("ArenaResult", side)
                    .Put("change_rank", result.RankChange)
                    .Put("after_rank", result.AfterRank);
        }
    }

    /// <summary>
    /// The first type that matches decides, and a type that matches none is not reported.
    /// </summary>
    static void ReportSavedBattle()
    {
        var type = Player.SelectBattleType;
        if (IsBattleDimension(type))
            ReportRiftBattle();
        else if (IsBattleSpecialBoss(type))
            ReportSpecialBossBattle();
        else if (IsBattleSelectBattle(type))
            Missions.Progress(1, EMissionActionId.SelectBattleCount);
        else if (IsBattleCasualFieldChapter(type))
            ProgressOrReport(EMissionActionId.CasualFieldChapterBattleWinCount, ReportFieldChapter);
        else if (IsBattleCasualField(type))
            ProgressOrReport(EMissionActionId.CasualFieldPlunderWinCount, ReportLooting);

        static void ProgressOrReport(EMissionActionId whenWon, Action otherwise)
        {
            // A win counts towards the mission; any other result goes to tracking instead.
            if (IsWon)
                Missions.Progress(1, whenWon);
            else
                otherwise();
        }
    }

    static void ReportRiftBattle()
    {
        TGAWrapper.DimensionalRift("battle_end");
        var tile = DataMgr.Row(
            "DimensionMap",
            Player.SelectBattleValue1,
            Player.SelectBattleValue2,
            Player.SelectBattleValue3
        );
        // The end of a rift battle is reported whatever the result, the clearing of a level only
        // for a win on a tile of the type in LastRiftTile.
        if (IsWon && tile.GetIntValue("dimension_map_type") == LastRiftTile)
            TGAWrapper.DimensionalRift("level_clear");
    }

    static void ReportSpecialBossBattle()
    {
        // The mission advances by the amount in SelectBattleValue4, not by one, so that value must
        // fit what NumberIn.Int accepts.
        Missions.Progress(NumberIn.Int(Player.SelectBattleValue4), EMissionActionId.SpecialBossCount);
        TGAWrapper.SpecialBossTGA((int)Player.SelectBattleValue1, "boss_battle_end");
    }

    static void ReportFieldChapter() => TGAWrapper.CasualField("chapter_battle", Player.SelectBattleValue2, 0, null);

    /// <summary>
    /// Passes the second selected value before the first, whereas the chapter report sends 0 in
    /// place of the first.
    /// </summary>
    static void ReportLooting() =>
        TGAWrapper.CasualField("looting", Player.SelectBattleValue2, Player.SelectBattleValue1, null);
}
