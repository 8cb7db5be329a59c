/*
 * Covers guild login, boss battles and guild wars. The requests return without invoking ok or
 * fail, the data queries yield null and IsInGuild is false, so callers see a player without a
 * guild.
 */
namespace Vorlund.Client;

public sealed class GuildMgr
{
    public static GuildMgr Instance => new();

    public void InitGuid(Proto.GuildLoginResponse login) { }

    /// <summary>
    /// The success callbacks differ in shape: ok takes one string here but two in BossBattleEnd,
    /// while fail takes an int and a string in both.
    /// </summary>
    public void BossBattleStart(string bossUuid, string customData, Action<string>? ok, Action<int, string>? fail) { }

    public void BossBattleEnd(
        string bossUuid,
        string customData,
        Action<string, string>? ok,
        Action<int, string>? fail
    ) { }

    public void GuildWarMemberDetailInfo(string user_id, Action? ok, Action? fail) { }

    public void GuildWarBattleStart(
        Zorvik.Guild.Data.WarBattleStart.Request request,
        Action<string>? ok,
        Action<int, string>? fail
    ) { }

    public bool IsInGuild => false;

    public Zorvik.Guild.Data.GuildInfoData? GetSelfGuildInfoData() => null;

    public Zorvik.Guild.Data.GuildMemberInfo? GetMemberInfoByUid(string uid) => null;

    public Zorvik.Guild.Data.GuildWarData? GuildWarInfoData => null;
    public Zorvik.Guild.Data.GuildWarBattleGroundData? GuildWarBattleGroundInfoData => null;
    public Zorvik.Guild.Data.WarBattleSave.Response? GuildWarBattleClearData => null;
    public Zorvik.Guild.Data.GuildWarBattleReward.Response? GuildWarBattleRewardData => null;

    /// <summary>
    /// Gives 0 for every ground, without looking at GuildWarBattleGroundInfoData.
    /// </summary>
    public int IsGuildWarUserBattleGroundSate(int ground) => 0;

    public Zorvik.Guild.Data.BossItemInfo? GetBossInfo(int boss_id) => null;
}
