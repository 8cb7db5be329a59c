/*
 * Carries the guild boss requests to the service and keeps the boss list and damage record that
 * came last. Each request goes through GuildReply to the boss module, and a good answer updates
 * what is kept before the caller's callback runs. The red dot check and the look-ups by boss id
 * read only these kept answers, so they say false, null or 0 until a list has been read.
 * Leaderboard pages are filed in the player's records instead. A single timer refreshes the red
 * dots once the last boss has closed.
 */
using System.Collections;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;

namespace Vorlund.Client;

// The boss whom all members fight, and the ranking of their damage.
public sealed partial class GuildMgr
{
    const string RankingTable = "GDRanking";

    /// <summary>
    /// Null until a list has come. Both opening a challenge and querying the list replace it whole.
    /// </summary>
    List<BossItemInfo>? cached_boss_info_list;
    /// <summary>
    /// Damage by boss id, the id written as text. Only the list query replaces it.
    /// </summary>
    Dictionary<string, double>? cached_boss_damage_list;
    /// <summary>
    /// The pending wait, held so that BossReddotOffCheck can stop it before it plans another.
    /// </summary>
    Routine? bossRedDotTimer;

    static GuildBoss? Boss => GuildSDKManager.BossModule;
    /// <summary>
    /// In seconds, on the same clock as a boss's EndTime: the difference of the two is waited as
    /// seconds.
    /// </summary>
    static double ServerTime => Player.GetTimer((int)ETimer.UTCTimer);

    /// <summary>
    /// Whether a failure's code says that the guild service did not answer, or that its server could not carry the
    /// request out, as on a full disk: then nothing was done, and the same request may be sent again.
    /// </summary>
    /// <remarks>The service's own refusals, and the client errors of HTTP, are final.</remarks>
    public static bool IsUnanswered(int code) => code is < FirstStatus or (>= FirstServerError and < LastServerError);

    // The codes below the first status of HTTP are the client's own: no answer, or none that could be read.
    const int FirstStatus = 100;
    const int FirstServerError = 500;
    /// <summary>
    /// The upper bound is exclusive: 500 and 599 may be sent again, while 404 and 600 are final.
    /// </summary>
    const int LastServerError = 600;

    public void OpenBossChallenge(string bossType, Action? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Boss,
                (boss, reply) =>
                    boss.OpenBossChallenge(
                        bossType,
                        reply.Needing<BossChallengeData.Response>(opened =>
                        {
                            // The damage record is left alone here, so GetBossDamage goes on
                            // answering from the last list query.
                            cached_boss_info_list = Present(opened.BossInfo);
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>
    /// A caller must not count on hearing back, since an answer without data is dropped silently
    /// here.
    /// </summary>
    public void QueryGuildBossList(Action? ok, Action? fail = null) => QueryGuildBossList(ok, fail, withoutList: null);

    /// <summary>A list answered without its data calls neither callback, but <paramref name="withoutList"/>.</summary>
    void QueryGuildBossList(Action? ok, Action? fail, Action? withoutList) =>
        GuildReply
            .For(fail, nameof(QueryGuildBossList))
            .Via(
                Boss,
                (boss, reply) =>
                    boss.QueryGuildBossList(
                        reply.Needing<GuildBossListResponse>(
                            list =>
                            {
                                (cached_boss_info_list, cached_boss_damage_list) = (
                                    Present(list.BossInfo),
                                    list.DamageRecord
                                );
                                // Runs after both caches are set, because callers refresh the red
                                // dots from here and those read the list.
                                ok?.Invoke();
                            },
                            _ => withoutList?.Invoke()
                        )
                    )
            );

    /// <summary>
    /// An answer without data still counts as a success, and ok then gets an empty string.
    /// </summary>
    public void BossBattleStart(string bossUuid, string customData, Action<string>? ok, Action<int, string>? fail) =>
        GuildReply
            .For(fail)
            .Via(
                Boss,
                (boss, reply) =>
                    boss.BossBattleStart(
                        bossUuid,
                        customData,
                        reply.Then<BossBattleStartData.Response>(played => ok?.Invoke(played?.CustomData ?? ""))
                    )
            );

    public void BossBattleEnd(
        string bossUuid,
        string customData,
        Action<string, string>? ok,
        Action<int, string>? fail
    ) =>
        GuildReply
            .For(fail)
            .Via(
                Boss,
                (boss, reply) =>
                    boss.BossBattleEnd(
                        bossUuid,
                        customData,
                        reply.Then<BossBattleEndData.Response>(saved =>
                        {
                            // The caller hears of the result before the list is read again, so
                            // during this call the cached challenge count and damage are still
                            // those from before the battle.
                            ok?.Invoke(saved?.RewardData ?? "", saved?.ResultData ?? "");
                            // No failure callback is passed: the battle itself is already saved
                            // and reported, whatever becomes of this query.
                            QueryGuildBossList(() => RefreshGuildReddot(true));
                        })
                    )
            );

    /// <summary>Also files the page in the player's ranking records, under a ranking type that the service never sees.</summary>
    public void GetBossLeaderboard(
        int rank_type,
        string bossUuid,
        int startIdx,
        int count,
        Action<List<LeaderBoardItemInfo>?, LeaderBoardItemInfo?>? ok,
        Action<int, string>? fail = null
    ) =>
        GuildReply
            .For(fail)
            .Via(
                Boss,
                (boss, reply) =>
                    boss.GetBossLeaderboard(
                        bossUuid,
                        startIdx,
                        count,
                        reply.Needing<BossLeaderboardResponse>(board =>
                        {
                            // Filed before ok runs, so that the caller can read the page from the
                            // records.
                            FileRanks(rank_type, board);
                            ok?.Invoke(Present(board.Leaderboards), board.MyRank);
                        })
                    )
            );

    public void GetBossReward(string bossUuid, Action? ok, Action<int, string>? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Boss,
                (boss, reply) =>
                    boss.GetBossReward(
                        bossUuid,
                        reply.Then<BossRewardResponse>(reward =>
                        {
                            // A reward without data hands nothing on, yet ok still runs.
                            if (reward != null)
                                NetworkMgr.Instance.AddHandlerPool("GetBossReward", reward.CustomData);
                            ok?.Invoke();
                        })
                    )
            );

    /// <summary>
    /// The status given to ok may be null, when the service answers without data.
    /// </summary>
    public void GetUserRewardStatus(string bossUuid, Action<UserRewardStatusResponse?>? ok, Action? fail = null) =>
        GuildReply
            .For(fail)
            .Via(
                Boss,
                (boss, reply) =>
                    boss.GetUserRewardStatus(
                        bossUuid,
                        reply.Then<UserRewardStatusResponse>(status => ok?.Invoke(status))
                    )
            );

    public BossItemInfo? GetBossInfo(int boss_id) =>
        cached_boss_info_list?.Find(boss => NumberIn.Int(boss.BossId) == boss_id);

    /// <summary>
    /// Boss 3 is looked up as "3", and the fraction is cut off: 1234.9 gives 1234. An unknown boss
    /// or an unread record gives 0.
    /// </summary>
    public long GetBossDamage(int boss_id) => (long)(cached_boss_damage_list?.GetValueOrDefault($"{boss_id}") ?? 0);

    /// <summary>Whether that boss, or any for 0, can be challenged.</summary>
    public bool IsBossReddot(int boss_id = 0) =>
        cached_boss_info_list?.Exists(boss =>
            (boss_id == 0 || NumberIn.Int(boss.BossId) == boss_id)
            && ServerTime < boss.EndTime
            && boss.ChallengeCount < DataMgr.GetSetting("ChallengeGuildBossNums")
        ) == true;

    /// <summary>Plans a refresh of the red dots for when the last boss closes.</summary>
    public void BossReddotOffCheck()
    {
        // Stopped before anything is checked, so at most one wait is pending, and none when no
        // boss can be challenged.
        StopRoutine(bossRedDotTimer);
        bossRedDotTimer = null;
        // A true IsBossReddot proves that the list is there and not empty, which Max relies on.
        // With the time at 1000 and bosses ending at 1300 and 1600, the wait is 600 seconds.
        if (IsBossReddot() && cached_boss_info_list!.Max(boss => boss.EndTime) - ServerTime is > 0 and var remaining)
            bossRedDotTimer = StartRoutine(IBossReddotOffCheck((float)remaining));
    }

    static void FileRanks(int type, BossLeaderboardResponse board)
    {
        // Keyed by ranking type and rank, so pages with different ranks stand side by side.
        foreach (var entry in Present(board.Leaderboards) ?? [])
            FileRank(
                Player.Record(RankingTable, type, 0, entry.Rank),
                type,
                entry,
                InfoPersonal.SetInfoPersonal(entry.UserInfo).usid
            );
        var summary = Player.Record(RankingTable, type);
        // Counts the records of this type from all pages filed, less the summary, which shares the
        // table and type: ten ranks and the summary make 11 keys and a size of 10. The player's
        // own rank goes to another table and so is not counted.
        summary.SetValue("size", Player.GetDynamicInfoDict(RankingTable).Keys.Count(key => key._key1 == type) - 1);
        if (board.MyRank is { } own)
            FileRank(Player.Record("GDRanking_My", type), type, own, Player.Usid);
    }

    /// <summary>
    /// Only the first value carries the damage; the others are set to 0. The battle id is stored as
    /// a number without its prefix, so "battleLog_57" becomes 57.
    /// </summary>
    static void FileRank(InfoBase record, int type, LeaderBoardItemInfo entry, long usid) =>
        record
            .Put("user_rank", entry.Rank)
            .Put("ranking_type", type)
            .Put("value_01", entry.Damage)
            .Put("value_02", 0)
            .Put("value_03", 0)
            .Put("value_04", 0)
            .Put("value_05", 0)
            .Put("user_battle_id", NumberIn.Long(entry.BattleId?.Replace("battleLog_", "")))
            .Put("usid", usid);

    /// <summary>Waits that long, then refreshes the red dots with the boss check.</summary>
    public IEnumerator IBossReddotOffCheck(float delay)
    {
        // The delay is fixed when the wait is planned; a list with other end times changes it only
        // through another BossReddotOffCheck.
        yield return Wait.Seconds(delay);
        RefreshGuildReddot(true);
    }
}
