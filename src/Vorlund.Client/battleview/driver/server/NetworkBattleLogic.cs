using System.Globalization;
using static Ostrel.BattleLogic.EBattleType;
using Reply = System.Action<bool, Vorlund.Client.NetworkBattleResult>;

namespace Vorlund.Client;

/// <summary>One request that the game server or the guild service play the selected battle. It calls back once.</summary>
public sealed class NetworkBattleLogic
{
    /// <summary>The one path whose parameter is sent: the card chosen between two rounds in the rift.</summary>
    internal const string SelectBuffPath = "/Vorlund/game/battle/select_buff";

    const int ComparedWarWaves = 4;

    readonly NetworkBattleResult result = new();

    static UserData Player => UserData.Instance;

    /// <summary>The JSON of an enciphered log; empty for none.</summary>
    public static string DecryptLog(string? log) =>
        log is null ? "" : Ostrel.BattleLogic.VorUtil.ZipDecompress(VorUtil.AesDecrypt(log));

    public void RunNetworkBattle(Reply callback, string? path, int parameter)
    {
        var type = Player.SelectBattleType;
        if (GlobalFunction.IsBattleGuildBoss(type) && Player.SelectBattleValue3 == 0)
            RunNetworkBattleViaGuild(callback);
        else if (GlobalFunction.IsBattleGuildWar(type))
            RunNetworkBattleViaGuildWar(callback);
        else
            RunNetworkBattleViaGame(callback, path, parameter);
    }

    /// <param name="path">Where the battle is played; a script that names none plays the ordinary battle path.</param>
    public void RunNetworkBattleViaGame(Reply callback, string? path, int parameter)
    {
        path ??= GameConfig.URL_Battle_Play;
        var type = Player.SelectBattleType;
        var transport = NetworkMgr.Instance;
        transport.InitRequestData((int)NetworkMgr.ContentType.Json);
        transport.IgnoreHandlerRewardClear = true;
        transport.IgnoreDataProcess = true;
        transport.UseQueue = NetworkMgr.UnqueuedChannel;
        transport.NeedLongerTimeout = TakesLong((EBattleType)type);
        transport.SetMessageBody(body =>
            body.BattlePlay = BattleRequests.ForGame(type, path == SelectBuffPath ? parameter : 0)
        );
        var toldOfGivingUp = false;
        var request = transport.CreateHandler(
            path,
            handler => TakeGameReply(handler, callback),
            handler =>
            {
                if (!toldOfGivingUp)
                    Fail(handler.ResultCode, callback);
                toldOfGivingUp = false;
            }
        );
        // A ban, a failed refresh or download, or a reply that could not be handled gives the request up without its
        // fail callback. Where that callback follows, it comes right after, and the caller hears of the failure once.
        request.GivenUp += () =>
        {
            toldOfGivingUp = true;
            Fail(request.ResultCode, callback);
        };
    }

    public void RunNetworkBattleViaGuild(Reply callback) =>
        GuildMgr.Instance.BossBattleStart(
            Player.SelectBattleValue4,
            GameCoreDataConvert.Default.ConvertToString(BattleRequests.ForGuildBoss(Player.SelectBattleType))!,
            text => TakeGuildReply(text, callback),
            (code, _) => Fail(code, callback)
        );

    /// <summary>Looks at the opponent again first, since a guild mate may have cleared a wave meanwhile.</summary>
    public void RunNetworkBattleViaGuildWar(Reply callback)
    {
        var type = Player.SelectBattleType;
        var opponent = Player.SelectBattleValue1.ToString(CultureInfo.InvariantCulture);
        GuildMgr.Instance.GuildWarMemberDetailInfo(opponent, Attack, () => callback(false, result));

        void Attack()
        {
            if (!AreClearedWavesAsKnown())
            {
                callback(false, result);
                return;
            }
            GuildMgr.Instance.GuildWarBattleStart(
                BattleRequests.ForGuildWar(type, opponent),
                text => TakeGuildReply(text, callback),
                (code, _) => Fail(code, callback)
            );
        }
    }

    static bool TakesLong(EBattleType type) =>
        type
            is ArenaAttack
                or ArenaAdvancedAttack
                or Event_SpecialBossAttack
                or Event_SelectBattle
                or CasualFieldAttack
                or ArenaWorldAttack;

    static bool AreClearedWavesAsKnown() =>
        InfoBattlePlayer
            .GetClearWave()
            .Take(ComparedWarWaves)
            .SequenceEqual(Enumerable.Range(1, ComparedWarWaves).Select(Player.GetBattleWaveClear));

    void TakeGameReply(NetworkHandler handler, Reply callback)
    {
        result.Code = handler.ResultCode;
        var data = handler.ProtoResponse?.Data;
        if (data is { BattlePlayClientResult: not null, BattleBuffInfo: { } cards })
            StoreRiftCards(cards);
        Finish(data?.BattlePlayClientResult, callback);
    }

    static void StoreRiftCards(Proto.BattleBuffInfo cards)
    {
        var rift = Player.Record("UD_dimensional_rift_info");
        foreach (var (place, card) in cards.BuffList)
            rift.Put($"BuffList_{place}", card);
        rift.Put("UserBuffCost", cards.UserBuffCost);
    }

    internal void TakeGuildReply(string? text, Reply callback)
    {
        result.Code = 0;
        Finish(
            string.IsNullOrEmpty(text)
                ? null
                : GameCoreDataConvert.Default.ConvertStringToObject<Proto.BattlePlayClientResult>(text),
            callback
        );
    }

    // A reply without a battle fails it, so that the caller is never left waiting for one.
    void Finish(Proto.BattlePlayClientResult? played, Reply callback)
    {
        if (played != null)
            result.Fill(played);
        callback(played != null, result);
    }

    void Fail(int code, Reply callback)
    {
        result.Code = code;
        callback(false, result);
    }
}
