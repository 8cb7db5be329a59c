/*
 * Checks that a refused channel join still reaches the analytics journal when the Lua failure
 * callback itself throws. A FaultProxy answers as the guild server, the script asks to join, and
 * the test then reads the journal file back. The fixture loads the sample tables, marks the user
 * data as loaded and starts TGAWrapper before any report is made.
 */
using Newtonsoft.Json.Linq;
using Zorvik.Guild;

namespace Vorlund.Client.Tests;

public sealed class ChannelReportTests : IDisposable
{
    readonly TemporaryFolder data = new();
    readonly TablesHost game;

    public ChannelReportTests()
    {
        game = new(data.Path, SampleContent.Folder);
        (TablesHost.Keys with { Gateway = """{"real_server_info":{}}""" }).Install();
        Assert.True(game.LoadAll());
        game.Player.IsLoadedUserData = true;
        TGAWrapper.Init();
        game.StepFrames(2);
    }

    public void Dispose()
    {
        game.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_refused_join_is_reported_even_when_the_scripts_failure_callback_fails()
    {
        using var service = new FaultProxy();
        // The refusal is an HTTP 200 whose body carries the error code, so it is not a transport
        // failure.
        service.Spoil("/", Faults.Replace(200, """{"code":112999,"message":"no"}"""), FaultProxy.Always);
        GuildSDKManager.InitSDK(new() { UserID = "me" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        NotingScript.Start();
        game.Log.Expect("");
        GuildMgr.Instance.SetSelectChannel(new() { groupId = "world", channelType = GuildMgr.Channel_Language });

        // The callback sets its flag before it throws, which lets the wait below see that it ran.
        NotingScript.Run(
            "Native.GuildMgr.Instance:JoinChannel(nil, function() refused = true error('refusal broken') end)"
        );
        game.Until(() => NotingScript.Run("return refused") is true);
        game.StepFrames(3);

        var steps = Sent("guild").Select(sent => (string?)sent["result"]).ToList();
        Assert.True(steps.Contains("JoinChannel failed,code: 112999"), $"reported: [{string.Join(", ", steps)}]");
    }

    /// <summary>
    /// The journal holds one JSON object per line; this keeps the properties of the entries with
    /// the given event name.
    /// </summary>
    static List<JToken> Sent(string name) =>
        [
            .. File.ReadLines(ServiceJournal.PathOf(Analytics.JournalName))
                .Select(JObject.Parse)
                .Where(entry => (string?)entry["name"] == name)
                .Select(entry => entry["properties"]!),
        ];
}
