namespace Vorlund.Client.Tests;

/// <summary>
/// The local server's real answers to the shop catalogue's pull, each member of each answer spoilt in every way: the
/// pull still ends, with its callback or with the network alert that offers to pull again, nothing throws, and an
/// answer that cannot be read or holds no data fails the pull.
/// </summary>
public sealed class ShopReplySweepTests : IClassFixture<TestServer>, IDisposable
{
    readonly TransportHost game;
    readonly Dictionary<string, string> answers = [];

    public ShopReplySweepTests(TestServer services)
    {
        game = ShopHost.Started(
            services,
            beforePull: started => started.Server.Spoil("/users/", Note, FaultProxy.Always)
        );
        game.Server.Heal();
    }

    static BusinessMgr Shop => BusinessMgr.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_spoilt_answer_to_the_pull_ends_it_plainly()
    {
        game.Log.Expect("");
        Assert.NotEmpty(answers);
        var faults = new List<string>();
        foreach (var (target, answer) in answers)
        foreach (var (name, json) in DocumentMutations.Of(answer))
        {
            game.Server.Heal();
            game.Server.Spoil(target, Faults.Replace(200, json), FaultProxy.Always);
            var logged = game.Log.Entries.Count;
            var ends = 0;
            Shop.PullAllGiftInfo(() => ends++);
            game.Until(() => ends > 0 || game.Popups.IsAlert());
            if (ends > 0 && !Shop.IsPullFailed && HoldsNoData(json))
                faults.Add($"{target} {name}: the pull ended as a success");
            if (game.Popups.IsAlert())
            {
                game.Server.Heal();
                game.Popups.OnClick_Alert(yes: false);
                game.Until(() => ends > 0);
            }
            game.StepFrames(2);
            var thrown = game.Log.Entries.Skip(logged).FirstOrDefault(entry => entry.Level == LogLevel.Exception);
            if (ends != 1 || thrown != null)
                faults.Add($"{target} {name}: ended {ends} times{(thrown is null ? "" : $", {thrown.Message}")}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static bool HoldsNoData(string json)
    {
        try
        {
            return System.Text.Json.Nodes.JsonNode.Parse(json) is not System.Text.Json.Nodes.JsonObject reply
                || reply["data"] is null;
        }
        catch (System.Text.Json.JsonException)
        {
            return true;
        }
    }

    async Task<HttpMessage?> Note(HttpMessage request, Func<Task<HttpMessage>> forward)
    {
        var reply = await forward();
        lock (answers)
            answers[request.Target] = reply.Text;
        return reply;
    }
}
