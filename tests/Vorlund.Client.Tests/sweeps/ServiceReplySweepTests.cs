/*
 * Sweeps three kinds of service JSON: a guild battle result, the detail of a refusal and the
 * gateway's server list. Each test builds a valid document, and Walk passes its mutations to a
 * small function that runs the real reader and returns null or a description of the fault.
 * Exceptions become faults in the same list. The transport host is shared by all cases of a test,
 * so checks on its log compare counts from before and after.
 */
using Google.Protobuf;
using static Vorlund.Client.NetworkConfig;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every member of the JSON that services answer with, spoilt in every way, through the reader that takes it: each
/// ends plainly, read leniently or failed once, and never with an exception.
/// </summary>
public sealed class ServiceReplySweepTests : IDisposable
{
    readonly TransportHost game = new(loadTables: false);

    /// <summary>
    /// The tables are loaded before any sweep, and a failed load stops the test here.
    /// </summary>
    public ServiceReplySweepTests() => Assert.True(game.LoadAll());

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_spoilt_guild_battle_result_plays_the_battle_or_fails_it_once()
    {
        game.Log.Expect("");
        var played = new Proto.BattlePlayClientResult
        {
            TransId = "77",
            Token = "secret",
            Logs = { new Proto.BattleLog { Log = ByteString.FromBase64(Decks.LogWithSeed(1)) } },
        };
        var faults = Walk(
            GameCoreDataConvert.Default.ConvertToString(played)!,
            json =>
            {
                // The count is read as soon as the call returns, so the callback has to come
                // within it. None is as much a fault as two. A new NetworkBattleLogic for each
                // case keeps state from carrying over.
                var calls = 0;
                new NetworkBattleLogic().TakeGuildReply(json, (_, _) => calls++);
                return calls == 1 ? null : $"called back {calls} times";
            }
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(ResultCode.ERR_NOT_ENOUGH_ITEM_AMOUNT)]
    [InlineData(ResultCode.ERR_FAST_REWARD_AD_VIEW_COUNT_OVER)]
    [InlineData(ResultCode.ERR_SERVER_MAINTENANCE)]
    public void A_spoilt_detail_of_a_refusal_still_gives_a_text(ResultCode code)
    {
        // Only an empty text is a fault. The wording is not compared, since a spoilt detail may
        // rightly change it.
        var faults = Walk(
            GameCoreDataConvert.Default.ConvertToString(new Proto.ErrorRes { Value01 = 5 })!,
            json => FailureText.Of(code, json).Length > 0 ? null : "no text"
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_spoilt_gateway_file_offers_its_servers_whole_or_none()
    {
        game.Log.Expect("Gateway json is not valid");
        game.Log.Expect("Gateway json is null");
        const string Gateway = """
            {
              "real_server_info": {
                "server_name": "Local",
                "game_server_url": "http://127.0.0.1:9/game",
                "cdn_server_url": "http://127.0.0.1:9/cdn",
                "token_verify_server": "http://127.0.0.1:9/account",
                "mail_server_url": "http://127.0.0.1:9/mail",
                "business_url": "http://127.0.0.1:9/shop",
                "guild_url": "http://127.0.0.1:9/guild",
                "guild_imid": 3,
                "mantenance": false,
                "chat_server_url": "ws://127.0.0.1:9/chat",
                "zorvik_id_server": "http://127.0.0.1:9/id"
              },
              "server_list": [{ "server_name": "Second", "game_server_url": "http://127.0.0.1:9/second" }]
            }
            """;
        // Every case derives from this captured copy, so a spoilt gateway replaces the previous
        // one and never builds on it.
        var settings = ClientSettings.Current;
        var faults = Walk(
            Gateway,
            json =>
            {
                (settings with { Gateway = json }).Install();
                // Errors logged during the call are the sign of a refusal here, and earlier cases
                // have left theirs in the same log, so only an increase counts.
                var refusals = game.Log.Errors.Count();
                game.Net.InitGateWay();
                var refused = game.Log.Errors.Count() > refusals;
                // A refusal must leave the list empty even when the previous case filled it, and
                // an accepted file must offer at least one server: (true, 0) and (false, 2) pass,
                // (true, 2) and (false, 0) do not. SelectUrlGame is read but not compared, so it
                // matters only if reading it throws.
                return (refused, game.Net.ListServerData.Count, game.Net.SelectUrlGame) switch
                {
                    (true, > 0, _) => "refused, but its servers offered",
                    (false, 0, _) => "taken, but no server offered",
                    _ => null,
                };
            }
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The reader's own verdict and an escaped exception both end up in one text per case; null
    /// leaves the case out of the list.
    /// </summary>
    static List<string> Walk(string document, Func<string, string?> read)
    {
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(document))
        {
            string? seen;
            try
            {
                seen = read(json);
            }
            catch (Exception failure)
            {
                seen = $"{failure.GetType().Name}: {failure.Message}";
            }
            if (seen != null)
                faults.Add($"{name}: {seen}");
        }
        return faults;
    }
}
