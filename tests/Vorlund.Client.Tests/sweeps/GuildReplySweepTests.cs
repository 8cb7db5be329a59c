using Zorvik.Guild;

namespace Vorlund.Client.Tests;

/// <summary>
/// The guild service's answer to every request of the game, spoilt in every way: each request still ends exactly
/// once, with its success or its failure.
/// </summary>
public sealed class GuildReplySweepTests : IDisposable
{
    const string Success = """{"code":0,"data":{}}""";
    const int GiveUpSeconds = 40;

    // An answer that holds the ids and lists that the requests read, so that each can be made null or left out.
    const string Full = """
        {"code":0,"data":{"guildId":"h","guildName":"H","guildMemberCount":1,"customData":"{}",
        "memberList":[{"userId":"u","permissionLevel":2}],"itemList":[{"guildId":"h"}],
        "items":[{"userId":"u","actionId":"a"}],"members":[{"user_id":"u"}],
        "BossInfo":[{"BossId":"3","BossUuId":"b","EndTime":1,"ChallengeCount":1}],"DamageRecord":{"3":5},
        "Leaderboards":[{"UserId":"u"}],"MyRank":{"UserId":"u"},"CustomData":"{}","RewardData":"{}","ResultData":"{}",
        "List":[{"missionId":1,"missionUuid":"m"}],"season_info":{"season_id":1,"mst_guild_war_info_id":1},
        "guild_war_info":{"season_id":1},"battle_ground_info":[{"member_position":[{"user_id":"u"}]}],
        "match_guild_battle_ground_info":[{"member_position":[{"user_id":"v"}]}],"rank_list":[{"guild_id":"h"}],
        "history_list":[{"attack_user_info":{"user_id":"u"}}]}}
        """;

    readonly TablesHost game = new();
    readonly FaultProxy service = new();

    public GuildReplySweepTests()
    {
        // Rewards in a reply reach the player's state only once the tables are loaded.
        Assert.True(game.Load("GuildPosition: key, / id,join_accept / 1,1"));
        GuildSDKManager.InitSDK(new() { UserID = $"{game.Player.Usid}" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        GuildSDKManager.SetGuildID("g");
    }

    public void Dispose()
    {
        service.Dispose();
        game.Dispose();
    }

    public static TheoryData<string> Requests => [.. GuildRequestTests.Sent.Keys];

    // A success without its payload changes nothing for these, and calls neither callback.
    static bool IsSilent(string request, string spoilt) =>
        GuildRequestTests.SilentWithoutPayload.Contains(request) && spoilt is ".data left out" or ".data as null";

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_spoilt_answer_ends_the_request_once(string request) => Sweep(request, DocumentMutations.Of(Success));

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_null_or_a_gap_inside_an_answer_ends_the_request_once(string request) =>
        Sweep(
            request,
            DocumentMutations
                .Of(Full)
                .Where(spoilt =>
                    spoilt.Case.StartsWith(".data.") && spoilt.Case.EndsWith(" as null")
                    || spoilt.Case.EndsWith(" left out")
                )
                .ToList()
        );

    void Sweep(string request, IEnumerable<(string Case, string Json)> answers)
    {
        game.Log.Expect("");
        var faults = new List<string>();
        foreach (var (name, json) in answers)
        {
            service.Heal();
            service.Spoil("/", Faults.Replace(200, json), FaultProxy.Always);
            var ends = 0;
            GuildRequestTests.Sent[request](() => ends++, () => ends++);
            var silent = IsSilent(request, name);
            // A history pull that fails gives no page: it ends when it stops pulling.
            bool Ended() => silent || ends > 0 || request == "history" && !GuildMgr.Instance.IsPullingMessage;
            // The clock runs past the requests' time-out, so that one that never ends is told at once.
            for (var second = 0; second < GiveUpSeconds && !Ended(); second++)
                game.Advance(1);
            if (!Ended())
            {
                faults.Add($"{name}: never ended");
                continue;
            }
            // The clock holds while the answer is on its way, so this lets a silent request's answer arrive too.
            game.Advance(1);
            if (ends > 1 || (silent ? ends != 0 : ends == 0 && request != "history"))
                faults.Add($"{name}: ended {ends} times");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
