using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Llc;

namespace Zorvik.Tests;

/// <summary>A game with the guild client started, against the local server or against replies that the test gives.</summary>
internal sealed class GuildGame : IDisposable
{
    readonly SdkGame game;

    /// <summary>The player "me" of the guild "g", whose service is the test.</summary>
    public GuildGame()
    {
        game = new();
        Start(Proxy.Url, "me", new() { guildId = "g", token = "secret-token" });
    }

    /// <summary>A new player of the local server, who is connected to the chat.</summary>
    public GuildGame(TestServer server)
    {
        game = SdkGame.LoggedIn(server);
        Me = new(server, game.Account);
        Start(Proxy.UrlOf("guild_url"), Me.Id, new() { token = game.Account.accessToken });
        var listener = new LoginListener();
        LlcMgr.Instance.SubscribeAction(["connectionState#connectionState_authorised"], listener);
        LlcMgr.Instance.Init(new(Proxy.UrlOf("chat_server_url"), Me.Id, game.Account.accessToken, "v1"));
        Host.Until(() => listener.IsAuthorised);
    }

    public TestHost Host => game.Host;

    public FaultProxy Proxy => game.Proxy;

    public GuildPlayer Me { get; } = null!;

    public List<GuildMessageEntity> Messages { get; } = [];

    /// <summary>Waits for the one callback of a call.</summary>
    public MessageEventData<T> Call<T>(Action<MessageDelgate<T>> start) =>
        game.Once<MessageEventData<T>>(done => start(result => done(result)));

    public MesssageEventBase Call(Action<MessageDelgate> start) =>
        game.Once<MesssageEventBase>(done => start(result => done(result)));

    /// <summary>The data of a call that must succeed.</summary>
    public T Get<T>(Action<MessageDelgate<T>> start)
    {
        var result = Call(start);
        Assert.Equal(0, result.code);
        return result.typeData!;
    }

    public void Answer(string body, int status = 200) => Proxy.Spoil("/", Faults.Replace(status, body));

    public void AssertNeverLogged(string secret) => game.AssertNeverLogged(secret);

    public void Dispose() => game.Dispose();

    void Start(string url, string user, GuildSettingResponse login)
    {
        Host.Log.Expect("The error code = ");
        GuildSDKManager.SetGuildServerUrl(url);
        GuildSDKManager.InitSDK(new() { UserID = user, Version = "1" });
        GuildSDKManager.SetLoginData(0, login);
        GuildSDKManager.OnReciveAllMessage += Messages.Add;
    }

    sealed class LoginListener : ILlcActionListener
    {
        public bool IsAuthorised { get; private set; }

        public void Notify(LlcResponse response) => IsAuthorised = true;
    }
}
