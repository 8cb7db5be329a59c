using System.Text.Json.Nodes;
using Google.Protobuf;
using Newtonsoft.Json.Linq;

namespace Vorlund.Client.Tests;

/// <summary>A game with the sample's tables that calls the endpoints, of the local server or of one that the test scripts.</summary>
sealed class EndpointHost : ShellHost
{
    public EndpointHost(TestServer? services = null, string? dataFolder = null)
        : base(services, dataFolder)
    {
        // The local server enciphers battle logs with the sample's keys.
        var sample = JsonNode.Parse(File.ReadAllText(Path.Combine(SampleContent.Folder, "settings.json")))!;
        (
            ClientSettings.Current with
            {
                CipherKey = (string)sample["cipher_key"]!,
                CipherVector = (string)sample["cipher_vector"]!,
            }
        ).Install();
        NotingScript.Start();
        Net.InitLua();
        Net.SelectDefaultServerData();
        Net.IsShowUpdatePopup = true;
        Assert.True(LoadAll());
    }

    public NetworkMgr Net => NetworkMgr.Instance;

    public ProtoParserHandler Api => ProtoParserHandler.Instance;

    public Proto.RequestMessageBody LastRequest => Proto.RequestMessageBody.Parser.ParseFrom(Server.Requests[^1].Body);

    /// <summary>The fields are JSON, whose names need no quotes.</summary>
    public static T Message<T>(string fields)
        where T : IMessage, new() => JsonParser.Default.Parse<T>($"{JObject.Parse($"{{{fields}}}")}");

    public static Fault Data(string fields = "") =>
        TransportHost.Reply(new() { Data = Message<Proto.UserDataRes>(fields) });

    /// <summary>Answers the next request, whatever its path.</summary>
    public void Answer(Fault answer) => Server.Spoil("/", answer);

    public void LogIn()
    {
        Assert.True(
            this.Await<bool>(done => Net.RequestZorvikAccount((succeeded, _, _) => done(succeeded), force: true))
        );
        Assert.True(this.Await<bool>(done => Net.CacheLoginProcess1(done)));
    }

    /// <summary>Steps until every ordinary request that was made so far has ended.</summary>
    public void Settle()
    {
        Server.Spoil("/settled", TransportHost.Success);
        Net.UseQueue = NetworkMgr.IdleChannel;
        Net.IgnoreHandlerRewardClear = Net.IgnoreHandlerLoadingPopup = true;
        this.Await(done => Net.CreateHandler("/settled", _ => done()));
    }
}
