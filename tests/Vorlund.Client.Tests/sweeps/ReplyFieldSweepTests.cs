using System.Text.Json.Nodes;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;
using Zorvik.Guild.Tool;

namespace Vorlund.Client.Tests;

/// <summary>
/// The guild and chat replies that a success hands on by one of their fields: with that field left out, null or empty
/// the call fails, and the game keeps what it held before.
/// </summary>
public sealed class ReplyFieldSweepTests : IDisposable
{
    const string World = "w1";
    const int GiveUpSeconds = 40;

    // The chat back end that answers joins and quits by itself, so that the test sees both.
    static readonly GuildInteractiveZorvikIM Chat = new();

    // Each reply holds its field, and its call succeeds with it: the sweep spoils that field alone.
    static readonly Dictionary<string, Row> Rows = new()
    {
        ["world channel"] = new(
            """{"code":0,"data":{"groupId":"w2"}}""",
            ["groupId"],
            (ok, fail) => Chat.JoinWorldChannel("English", result => (result.code == 0 ? ok : fail)())
        ),
        ["channel list"] = new(
            """{"code":0,"data":{"languageChannels":[{"groupId":"l1","channelType":"language"}],"serviceChannels":[]}}""",
            ["languageChannels"],
            (ok, fail) => Chat.GetChannelList(result => (result.code == 0 ? ok : fail)())
        ),
        ["quick join"] = new(
            """{"code":0,"data":{"guildId":"h"}}""",
            ["guildId"],
            (ok, fail) => GuildSDKManager.ControlModule!.QuickJoinGuild(result => (result.code == 0 ? ok : fail)())
        ),
        ["found a guild"] = new(
            """{"code":0,"data":{"guildId":"h","customData":"{}"}}""",
            ["guildId"],
            (ok, fail) => GuildSDKManager.ControlModule!.CreatGuild(new(), result => (result.code == 0 ? ok : fail)())
        ),
        ["one member"] = new(
            """{"code":0,"data":{"userId":"u","permissionLevel":2}}""",
            ["userId"],
            (ok, fail) => GuildMgr.Instance.UpdateUserForCache("u", ok, _ => fail())
        ),
        ["read a guild"] = new(
            """{"code":0,"data":{"guildId":"h","memberList":[{"userId":"u"}]}}""",
            ["guildId"],
            (ok, fail) => GuildMgr.Instance.GetGuildInfo("h", _ => ok(), fail)
        ),
    };

    readonly TablesHost game = new();
    readonly FaultProxy service = new();
    readonly List<MessageEventType> raised = [];

    public ReplyFieldSweepTests()
    {
        GuildSDKManager.InitSDK(new() { UserID = $"{game.Player.Usid}" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        GuildSDKManager.SetGuildID("g");
        Chat.SetConfig(GuildSDKManager.Setting);
        Chat.OnReciveMessageEvent += Raise;
    }

    public void Dispose()
    {
        Chat.OnReciveMessageEvent -= Raise;
        service.Dispose();
        game.Dispose();
    }

    void Raise(MesssageEventBase result) => raised.Add(result.type);

    public static TheoryData<string> Calls => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_success_whose_needed_field_is_left_out_null_or_empty_fails_and_keeps_the_game_as_it_was(string call)
    {
        game.Log.Expect("");
        var row = Rows[call];
        Assert.Equal(["ok"], Run(row, row.Reply));
        var faults = new List<string>();
        foreach (var (name, spoilt) in Spoilt(row))
        {
            var outcome = Run(row, spoilt);
            var held = Held();
            if (outcome is not ["failed"] || held != "")
                faults.Add($"{call}, {name}: ended [{string.Join(", ", outcome)}]{held}");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static IEnumerable<(string Name, string Json)> Spoilt(Row row)
    {
        foreach (var (name, value) in new[] { ("left out", null), ("null", "null"), ("empty", "\"\"") })
        {
            var reply = JsonNode.Parse(row.Reply)!;
            var parent = row.Field[..^1].Aggregate(reply["data"]!, (at, step) => at[step]!).AsObject();
            if (value == null)
                parent.Remove(row.Field[^1]);
            else
                parent[row.Field[^1]] = JsonNode.Parse(value);
            yield return ($"{string.Join('.', row.Field)} {name}", reply.ToJsonString());
        }
    }

    List<string> Run(Row row, string reply)
    {
        Reset();
        service.Heal();
        service.Spoil("/", Faults.Replace(200, reply), FaultProxy.Always);
        var outcome = new List<string>();
        row.Start(() => outcome.Add("ok"), () => outcome.Add("failed"));
        for (var second = 0; second < GiveUpSeconds && outcome.Count == 0; second++)
            game.Advance(1);
        // A second callback, or a quit of the world channel, would come on a later frame.
        game.Advance(1);
        return outcome;
    }

    void Reset()
    {
        var channels = GuildSDKManager.Setting.channelMap;
        foreach (var channel in channels.GetChannelList(ChannelType.world).ToList())
            channels.Remove(channel.groupId);
        channels.AddOrUpdate(new() { groupId = World, channelType = ChannelType.world });
        raised.Clear();
        GuildMgr.Instance.CleanGuildInfoCache();
        GuildSDKManager.SetGuildID("g");
    }

    // What the game held before the call and must still hold, or the text of what changed.
    string Held()
    {
        var worlds = GuildSDKManager.Setting.channelMap.GetChannelList(ChannelType.world).Select(c => c.groupId);
        var changes = new List<string>();
        if (GuildSDKManager.Setting.GuildID != "g")
            changes.Add($"the guild became \"{GuildSDKManager.Setting.GuildID}\"");
        if (!worlds.SequenceEqual([World]))
            changes.Add($"the world channels became [{string.Join(", ", worlds)}]");
        if (raised.Contains(MessageEventType.quitGroup))
            changes.Add($"the world channel {World} was quit");
        if (GuildMgr.Instance.GetMemberInfoByUid("") != null)
            changes.Add("a member without an id was cached");
        if (GuildMgr.Instance.GetGuildInfoFromCache("") != null)
            changes.Add("a guild without an id was cached");
        return changes.Count == 0 ? "" : ", " + string.Join(", ", changes);
    }

    /// <param name="Reply">A success that the call takes.</param>
    /// <param name="Field">The path inside the reply's data to the field that the success needs.</param>
    sealed record Row(string Reply, string[] Field, Action<Action, Action> Start);
}
