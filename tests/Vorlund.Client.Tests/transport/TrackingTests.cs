/*
 * Answers the fetch of the remote configuration with a scripted reply and checks what it changes
 * in reporting and in the connection's login flag. The settings travel in jsonStr as JSON text
 * inside the JSON reply. CheckLLCEnabled sets the fetch going, and each test then steps the host
 * until a flag from the configuration is set, because the settings arrive later.
 */
using Newtonsoft.Json.Linq;

namespace Vorlund.Client.Tests;

public sealed class TrackingTests(TestServer services) : IClassFixture<TestServer>
{
    [Fact]
    public void Once_the_remote_configuration_asks_for_it_each_step_of_a_request_is_reported_without_its_token()
    {
        using var game = new TransportHost(services);
        var config = new JObject { ["jsonStr"] = """{"httpReport":true,"IfShowGDPR":true}""" };
        game.Script("api/v1/config", Faults.Replace(200, new JObject { ["code"] = 0, ["data"] = config }.ToString()));
        game.Script(TransportHost.Path, TransportHost.Success);
        game.Net.Token = "secret";
        game.Net.CheckLLCEnabled(1);
        // Waits until the configuration is in force, so that reporting is already on when the
        // request is sent.
        game.Until(() => game.Net.IsGDPR);

        game.Send();
        game.AwaitOutcomes(1);

        var journal = File.ReadAllLines(ServiceJournal.PathOf(Analytics.JournalName));
        // The journal also holds other events, so those of this request are picked out by their
        // source path.
        var events = journal
            .Select(line => JObject.Parse(line)["properties"]!)
            .Where(item => (string?)item["source"] == TransportHost.Path)
            .ToList();
        Assert.Equal(
            "PrepareData QueueRequest SendRequest GotResponse ProcessThread ProcessMain ProcessCallback End",
            string.Join(' ', events.Select(item => item["step"]))
        );
        // Index 3 is GotResponse, the fourth step, where a measured duration can be expected.
        Assert.True((double)events[3]["http_latencies"]!["duration"]! > 0);
        Assert.DoesNotContain(journal, line => line.Contains("secret"));
    }

    [Fact]
    public void A_configuration_key_of_the_wrong_type_ends_the_applying_and_leaves_the_connection_alone()
    {
        using var game = new TransportHost(services);
        // chatRedRoopTime is a string here, which ends the applying. The mail flag before it is
        // set and IfShowGDPR after it is not. The llcEnabled of false does not clear the login
        // flag either, though a configuration applied to its end does.
        var text = """{"llcEnabled":false,"regularMailRequest":true,"chatRedRoopTime":"30","IfShowGDPR":true}""";
        var config = new JObject { ["jsonStr"] = text };
        game.Script("api/v1/config", Faults.Replace(200, new JObject { ["code"] = 0, ["data"] = config }.ToString()));
        game.Net.OnReceiveLLCConnectionStateAuthorisedMessage();
        game.Net.CheckLLCEnabled(1);
        game.Until(() => game.Net.EnableRegularMailRequest);

        Assert.Equal(0, game.Net.ChatRedRoopTime);
        Assert.False(game.Net.IsGDPR);
        Assert.True(game.Net.IsLLCLogin);
    }

    [Fact]
    public void The_scripts_and_the_connection_both_set_the_authorised_flag_and_the_last_one_holds()
    {
        using var game = new TransportHost(services);

        game.Run("Native.NetworkMgr.Instance.IsLLCLogin = true");
        Assert.True(game.Net.IsLLCLogin);
        game.Run("assert(Native.NetworkMgr.Instance.IsLLCLogin == true)");
        game.Net.OnReceiveLlcConnectionStateDisconnectMessage();
        Assert.False(game.Net.IsLLCLogin);

        // Sets the flag again, so that the script's false has something to overrule.
        game.Net.OnReceiveLLCConnectionStateAuthorisedMessage();
        game.Run("Native.NetworkMgr.Instance.IsLLCLogin = false");
        Assert.False(game.Net.IsLLCLogin);
        game.Net.OnReceiveLLCConnectionStateAuthorisedMessage();
        Assert.True(game.Net.IsLLCLogin);

        var config = new JObject { ["jsonStr"] = """{"llcEnabled":false,"IfShowGDPR":true}""" };
        game.Script("api/v1/config", Faults.Replace(200, new JObject { ["code"] = 0, ["data"] = config }.ToString()));
        game.Net.CheckLLCEnabled(1);
        game.Until(() => game.Net.IsGDPR);
        Assert.False(game.Net.IsLLCLogin);
    }
}
