using Google.Protobuf;

namespace Vorlund.Client.Tests;

/// <summary>A game whose game server and content delivery are scripted by the test, over real HTTP.</summary>
sealed class TransportHost : TablesHost
{
    public const string Path = "/call";

    /// <param name="services">The account, mail and chat services, for a test that needs them.</param>
    public TransportHost(TestServer? services = null, bool loadTables = true)
    {
        Server = new(services);
        var gateway = Newtonsoft.Json.Linq.JObject.Parse(
            services is null ? """{"real_server_info":{}}""" : Server.GatewayText
        );
        gateway["real_server_info"]!["game_server_url"] = Server.Url;
        gateway["real_server_info"]!["cdn_server_url"] = Server.Url;
        (Keys with { Gateway = gateway.ToString(), StorePage = "https://example.com/store" }).Install();
        Log.Expect("File not found at path: ");
        Log.Expect("cant find TutorialMgr");
        StartMainScript();
        Popups = BareOverlay.Create();
        Net = NetworkMgr.Instance;
        if (loadTables)
            Assert.True(Load("ContentsInfo: k,,, / id,content_active,open_notice / 1001,1,0"));
    }

    public static Fault Success { get; } = Reply(new() { Data = new() });

    public FaultProxy Server { get; }
    public PopupMgr Popups { get; }
    public NetworkMgr Net { get; }

    /// <summary>The callbacks that have run, as "ok PATH" and "failed PATH".</summary>
    public List<string> Outcomes { get; } = [];

    public static Fault Reply(Proto.ResponseMessageBody reply) => Bytes(reply.ToByteArray());

    public static Fault Bytes(byte[] body) => Faults.Answer(_ => HttpMessage.Reply(200, body));

    public static Fault Code(int result) => Reply(new() { Result = result });

    /// <summary>A success that is held back until the task completes.</summary>
    public static Fault SuccessAfter(Task release) =>
        async (request, forward) =>
        {
            await release;
            return await Success(request, forward);
        };

    /// <summary>Gives the next requests to the path these answers, one each.</summary>
    public void Script(string path, params Fault[] answers)
    {
        foreach (var answer in answers)
            Server.Spoil(path, answer);
    }

    public NetworkHandler Send(string path = Path, short channel = 0)
    {
        Net.UseQueue = channel;
        return Net.CreateHandler(path, _ => Outcomes.Add($"ok {path}"), _ => Outcomes.Add($"failed {path}"));
    }

    public List<Proto.RequestMessageBody> Received(string path = Path) =>
        Server.RequestsTo(path).ConvertAll(request => Proto.RequestMessageBody.Parser.ParseFrom(request.Body));

    public void AwaitOutcomes(int count) => this.Until(() => Outcomes.Count >= count);

    static void StartMainScript()
    {
        var scripts = LuaMgr.Instance;
        scripts.InitLuaEnv();
        scripts.luaTable = (Engine.Lua.LuaTable)
            scripts.GetLuaEnv().DoString("return { CheckRedDot = function() end }")[0]!;
        LuaGlobal.InitLua();
    }

    protected override void Close()
    {
        Server.Dispose();
        base.Close();
    }
}
