using Google.Protobuf;

namespace Vorlund.Client.Tests;

/// <summary>A game whose game server and content delivery are scripted by the test, over real HTTP.</summary>
sealed class TransportHost : ShellHost
{
    public const string Path = "/call";

    /// <param name="services">The account, mail and chat services, for a test that needs them.</param>
    public TransportHost(TestServer? services = null, bool loadTables = true)
        : base(services)
    {
        StartMainScript();
        Net = NetworkMgr.Instance;
        Net.SelectUrlGame = Server.Url;
        Net.SelectUrlCDNMst = $"{Server.Url}/game_design_data";
        Net.IsShowUpdatePopup = true;
        if (loadTables)
            Assert.True(Load("ContentsInfo: k,,, / id,content_active,open_notice / 1001,1,0"));
    }

    public static Fault Success { get; } = Reply(new() { Data = new() });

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

    public void AwaitOutcomes(int count) =>
        this.Until(() => Outcomes.Count >= count, what: $"{count} outcomes", seen: Seen);

    /// <summary>What a failing wait saw of the requests and of the screen.</summary>
    public string Seen() =>
        $"{Server.Requests.Count} requests at the server, outcomes [{string.Join(", ", Outcomes)}], "
        + $"alert {(Popups.IsAlert() ? "up" : "down")}, loading sign {(Popups.IsLoading() ? "up" : "down")}, "
        + $"texts on screen [{string.Join(" | ", UI.VisibleTexts)}], errors logged [{string.Join(" | ", Log.Errors)}]";

    /// <summary>Runs a piece of the main script, whose functions the native side then finds anew.</summary>
    public void Run(string code)
    {
        LuaMgr.Instance.GetLuaEnv().DoString(code);
        LuaGlobal.InitLua();
    }

    static void StartMainScript()
    {
        var scripts = LuaMgr.Instance;
        scripts.InitLuaEnv();
        scripts.luaTable = (Engine.Lua.LuaTable)
            scripts.GetLuaEnv().DoString("return { CheckRedDot = function() end, SetRedDotNotShow = function() end }")[
                0
            ]!;
        LuaGlobal.InitLua();
    }
}
