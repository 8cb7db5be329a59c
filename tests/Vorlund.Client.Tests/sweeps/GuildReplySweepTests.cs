using Zorvik.Guild;

namespace Vorlund.Client.Tests;

/// <summary>
/// The guild service's answer to every request of the game, spoilt in every way: each request still ends exactly
/// once, with its success or its failure.
/// </summary>
public sealed class GuildReplySweepTests : IDisposable
{
    const string Success = """{"code":0,"data":{}}""";

    readonly TablesHost game = new();
    readonly FaultProxy service = new();

    public GuildReplySweepTests()
    {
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
    public void A_spoilt_answer_ends_the_request_once(string request)
    {
        game.Log.Expect("");
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(Success))
        {
            service.Heal();
            service.Spoil("/", Faults.Replace(200, json), FaultProxy.Always);
            var ends = 0;
            GuildRequestTests.Sent[request](() => ends++, () => ends++);
            var silent = IsSilent(request, name);
            try
            {
                // A history pull that fails gives no page: it ends when it stops pulling.
                game.Until(() => silent || ends > 0 || request == "history" && !GuildMgr.Instance.IsPullingMessage);
            }
            catch (Exception stalled)
            {
                faults.Add($"{name}: {stalled.Message}");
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
