/*
 * Fetches one genuine reply for a guild read through the game's proxy, then serves it back in each
 * mutated form that DocumentMutations yields. The constructor founds a guild and sends a text
 * first, so that the reads have something to return. The theory runs once per key of the table of
 * reads, which pairs the path the proxy matches with the call that requests it.
 */
using System.Text;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;
using static Zorvik.Guild.GuildSDKManager;

namespace Zorvik.Tests;

/// <summary>
/// The local server's real answers to the guild client's reads, each member spoilt in every way: every call still
/// calls back exactly once, and nothing throws.
/// </summary>
public sealed class GuildReplySweepTests : IClassFixture<TestServer>, IDisposable
{
    /// <summary>
    /// Passing done.Invoke converts the one shared callback to the delegate type each module method
    /// expects, so reads with different reply types fit in one table.
    /// </summary>
    static readonly Dictionary<string, (string Path, Action<Action<MesssageEventBase>> Call)> Reads = new()
    {
        ["my guild"] = ("/team/", done => InfoModule!.GetSelfGuildInfo(done.Invoke)),
        ["members"] = ("/member", done => InfoModule!.GetSelfGuildMembers(0, 50, done.Invoke)),
        ["search"] = ("/teams", done => InfoModule!.GetGuildList("", 0, 10, done.Invoke)),
        ["applications"] = ("/applicationList", done => ActionModule!.GetJoinRequestList(null, 10, done.Invoke)),
        ["bosses"] = ("/bosses", done => BossModule!.QueryGuildBossList(done.Invoke)),
        ["history"] = ("/messages", done => LlcModule!.GetChannelMessageList(Setting.GuildID, -1, 25, done.Invoke)),
    };

    readonly GuildGame game;

    public GuildReplySweepTests(TestServer server)
    {
        game = new(server);
        game.Get<GuildCreatResponse>(done =>
            ControlModule!.CreatGuild(new() { guildName = $"Guild {game.Me.Id}", guildOpenType = 1 }, done)
        );
        Assert.Equal(0, game.Call(done => LlcModule!.SendGuildText("hello", done)).code);
    }

    public static TheoryData<string> Calls => [.. Reads.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_spoilt_answer_calls_back_once(string call)
    {
        game.Host.Log.Expect("");
        var (path, start) = Reads[call];
        string? answer = null;
        // The tuple stores the body in answer and hands the same reply on, so this first pass
        // records without changing anything.
        game.Proxy.Spoil(path, Faults.Change(reply => (answer = Encoding.UTF8.GetString(reply.Body), reply).reply));
        Assert.Equal(0, game.Call(done => start(done.Invoke)).code);
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(answer!))
        {
            // Healing first keeps the previous mutation's lasting rule from standing beside the
            // new one.
            game.Proxy.Heal();
            game.Proxy.Spoil(path, Faults.Replace(200, json), FaultProxy.Always);
            try
            {
                // The returned code is ignored because a spoilt reply may succeed or fail; only an
                // exception counts, and it is collected so that one run names each bad mutation.
                game.Call(done => start(done.Invoke));
            }
            catch (Exception failure)
            {
                faults.Add($"{name}: {failure.GetType().Name}: {failure.Message}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
