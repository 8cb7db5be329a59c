/*
 * Runs the connection client against a test server, with a proxy between them that can fail
 * requests and drop sockets, and checks login, token refresh, reconnection, queueing and kicks.
 * The constructor subscribes the test class as listener and sets a tracking delegate before any
 * test calls Init, so the first state is not missed. Notify then fills heard with names and times,
 * and the delegate fills tracked with the frames sent and received. Tests step the game's host
 * until a name turns up in heard, and read the frames back out of tracked.
 */
using System.Net.Http.Json;
using Newtonsoft.Json.Linq;
using Vorlund.Engine.Net;
using Zorvik.Account;
using Zorvik.Account.Data;
using Zorvik.Llc;

namespace Zorvik.Tests;

public sealed class ConnectionTests : IClassFixture<TestServer>, ILlcActionListener, IDisposable
{
    /// <summary>
    /// The endings of the subscribed keys, and also the names that tests look up in heard. Notify
    /// keeps what follows the last underscore, so a state with an underscore in its name would be
    /// stored cut short and WaitFor would not find it.
    /// </summary>
    static readonly string[] States =
    [
        "connected",
        "authorised",
        "closed",
        "disconnected",
        "reconnecting",
        "tokenRefreshed",
        "kicked",
        "chatban",
    ];

    readonly SdkGame game;
    readonly TestServer server;
    readonly LlcConnectOptions options;
    /// <summary>
    /// In order of arrival. At is real time, so the difference between two entries measures how
    /// long the client waited.
    /// </summary>
    readonly List<(string What, float At)> heard = [];
    readonly List<LlcTrackEventData> tracked = [];

    public ConnectionTests(TestServer server)
    {
        this.server = server;
        game = SdkGame.LoggedIn(server);
        options = new(
            game.Proxy.UrlOf("chat_server_url"),
            game.Account.gameUser.userId,
            game.Account.accessToken,
            "v1"
        );
        // Besides the states, two message kinds are heard: "notification_mail" is stored as
        // "mail", and the heartbeat's "none" has no underscore and is stored whole.
        Llc.SubscribeAction(
            [
                "notification#notification_mail",
                "heartbeat#none",
                .. States.Select(state => "connectionState#connectionState_" + state),
            ],
            this
        );
        Llc.SetTrackEventDelegate(tracked.Add);
    }

    static ILlcManager Llc => LlcMgr.Instance;

    [Fact]
    public void It_logs_in_once_reachable_beats_and_acknowledges_a_notification()
    {
        Network.Reachability = Reachability.NotReachable;
        Llc.Init(options);
        // A second of frames without reachability must open no socket. Init keeps its options, and
        // the login follows once the network is back, without another Init.
        game.Host.Advance(1);
        Assert.Empty(game.Proxy.RequestsTo("socket"));
        Network.Reachability = Reachability.LocalAreaNetwork;
        WaitFor("authorised");
        Assert.Equal(options.Token, game.Proxy.RequestsTo("socket")[0].Header("Token"));

        // A binding's letter is one that the server sends by itself, and tells of on the socket.
        var code = ProvenAddress.AuthCode(server, $"{Guid.NewGuid():N}@example.org");
        ZorvikAccount.BindingOtherAccount("mail", new { authCode = code }, null);
        WaitFor("mail");
        game.Host.Advance(180);
        WaitFor("none");

        // The acknowledgement is recognised by its requestId, which repeats that of the pushed
        // frame. Assert.Single also fails if the same notification is acknowledged twice.
        var push = Frames("Receive", "notification").First();
        Assert.Equal(push["requestId"], Assert.Single(Frames("Send", "im"))["requestId"]);
        Assert.Equal("{}", Frames("Send", "heartbeat").First()["data"]!.ToString());
        // The token does travel, in the socket request's header checked above, but it must show up
        // neither in the log nor in the tracked records.
        game.AssertNeverLogged(options.Token);
        Assert.DoesNotContain(tracked, record => record.ToString().Contains(options.Token!));
    }

    [Fact]
    public void A_refused_token_is_refreshed_and_a_second_refusal_ends_the_connection()
    {
        // An expiry of zero lies in the past, so the account's own token cannot stand in for the
        // refused one and a refresh request has to go out.
        game.Account.accessTokenExpiresAt = 0;
        Llc.Init(options with { Token = "stale" });
        WaitFor("authorised");
        Assert.Equal(["connected", "tokenRefreshed", "authorised"], heard.Select(entry => entry.What));
        Assert.Single(game.Proxy.RequestsTo("refresh"));

        Llc.Deinit();
        // Now the account's token is bad as well, so what replaces the refused "stale" is refused
        // in its turn.
        game.Account.accessToken = "forged";
        Llc.Init(options with { Token = "stale" });
        WaitFor("kicked");
        game.Host.Advance(100);
        // One socket for each Init. So the refresh logged in again over the socket that was
        // already open, and after "kicked" a hundred seconds bring no reconnection.
        Assert.Equal(2, game.Proxy.RequestsTo("socket").Count);
    }

    [Fact]
    public void After_a_drop_it_reconnects_with_growing_waits_and_sends_what_was_queued()
    {
        game.Host.Log.Expect("OnWebSocketError");
        Llc.Init(options);
        WaitFor("authorised");
        // Set before the drop, so that the first two attempts to reconnect meet the 503. With the
        // drop itself that makes three disconnections, and the third attempt gets through.
        game.Proxy.Spoil("socket", Faults.Replace(503, ""), times: 2);
        game.Proxy.DropConnections();
        WaitFor("disconnected");

        // Sent while there is no connection, so the message has to wait in the queue through the
        // failed attempts. Its reply can come only after the client has logged in again.
        var reply = game.Host.Await<LlcResponse>(done => Llc.SendIm(new() { SubModule = "im_unknown" }, done.Invoke));

        // Pairs each loss with the attempt that follows it. The waits of 6, 8 and 12 seconds grow
        // by 2 and then by 4; they are rounded because events fall on frames.
        Assert.Equal(
            [6, 8, 12],
            Times("reconnecting").Zip(Times("disconnected"), (again, lost) => (int)Math.Round(again - lost))
        );
        Assert.Equal(LlcErrorCode.InvalidMessage, reply.errorCode);
        // A text that was not set goes out as an explicit null and is not left out of the data.
        Assert.Equal(JTokenType.Null, Frames("Send", "im").Single()["data"]!["text"]!.Type);
    }

    [Fact]
    public void What_one_user_queued_is_not_sent_for_the_next()
    {
        // No frame is stepped between these three calls, so "private" is still queued when the
        // user changes. The second Init must drop it and not send it under the new user's login.
        Llc.Init(options with { UserId = "somebody else" });
        Llc.SendIm(new() { Text = "private" });
        Llc.Init(options);

        game.Host.Await<LlcResponse>(done => Llc.SendIm(new() { Text = "mine" }, done.Invoke));

        Assert.Equal("mine", (string?)Assert.Single(Frames("Send", "im"))["data"]!["text"]);
    }

    [Fact]
    public void What_was_queued_before_the_login_goes_out_in_order_and_a_second_init_keeps_the_socket()
    {
        Llc.SendIm(new() { SubModule = "im_first" });
        Llc.SendIm(new() { SubModule = "im_second" });
        Llc.Init(options);
        WaitFor("authorised");
        // Waits for both sends and not just for "authorised", since the queue is emptied after the
        // login.
        game.Host.Until(() => tracked.Count(record => record is { Step: "Send", ActionType: "im" }) == 2);

        // Same user, other token: this must not replace the socket. The five frames give a wrongly
        // closed or reopened connection time to show up in the checks below.
        Llc.Init(options with { Token = "newer" });
        game.Host.StepFrames(5);

        var login = Assert.Single(Frames("Send", "login"));
        Assert.Equal(
            ["im_first", "im_second"],
            tracked.Where(record => record is { Step: "Send", ActionType: "im" }).Select(record => record.Module)
        );
        Assert.DoesNotContain("closed", heard.Select(entry => entry.What));
        Assert.Single(game.Proxy.RequestsTo("socket"));
        Assert.Equal(["action", "subModule", "timestamp", "requestId", "data"], login.Properties().Select(p => p.Name));
        Assert.Equal(("none", 36), ((string?)login["subModule"], ((string)login["requestId"]!).Length));
    }

    [Fact]
    public void A_second_session_of_the_player_kicks_the_first()
    {
        Llc.Init(options);
        WaitFor("authorised");
        // The player signs in anew, as on another device: a socket of the same sign-in would be the same game
        // connecting again, which the server closes without a word of another device.
        var second = new LlcManager();
        second.Init(options with { Token = SignInAgain() });
        // This manager is not LlcMgr.Instance, so the test hands it an update itself, with the
        // network reachable, to make it connect.
        second.OnUpdate(0, isReachable: true);

        WaitFor("kicked");
        game.Host.Until(() => second.IsConnected);

        Assert.False(Llc.IsConnected);
    }

    [Fact]
    public void The_back_off_stays_at_its_cap_however_many_failures_there_are()
    {
        var timer = new LlcTimer(5, 60);
        // Each Reset that keeps the failures counts one more. The interval is below its cap of 60
        // for the first five and exactly 60 from the sixth on. Running to 1999 shows that growth
        // by powers does not overflow and fall back under the cap.
        for (var failures = 1; failures < 2000; failures++)
        {
            timer.Reset(forgetFailures: false);
            Assert.Equal(failures >= 6, timer.GetInterval() == 60);
        }
    }

    /// <summary>
    /// "connectionState_kicked" becomes "kicked". A response without a subModule would throw here.
    /// </summary>
    void ILlcActionListener.Notify(LlcResponse response) =>
        heard.Add((response.subModule!.Split('_')[^1], Time.RealTime));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Trades the refresh token for a new access token directly at the server, past the game's
    /// proxy, so the request does not appear among those the proxy recorded. The account is not
    /// given the new token, so the first connection keeps its own sign-in.
    /// </summary>
    string SignInAgain()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var reply = http.PostAsJsonAsync(
            $"{server.UrlOf("token_verify_server")}/v1/identityProviders/zorvikid/loginWithToken",
            new { refreshToken = game.Account.refreshToken }
        ).Result;
        return (string)JObject.Parse(reply.Content.ReadAsStringAsync().Result)["data"]!["accessToken"]!;
    }

    /// <summary>
    /// Returns at once if the name was heard at any time before, so a second wait for the same
    /// state within a test does not wait for it to happen again.
    /// </summary>
    void WaitFor(string what) => game.Host.Until(() => Times(what).Any(), what: what);

    IEnumerable<float> Times(string what) => heard.Where(entry => entry.What == what).Select(entry => entry.At);

    /// <summary>
    /// Evaluated anew at each use, so a call sees the frames tracked up to that moment.
    /// </summary>
    IEnumerable<JObject> Frames(string step, string action) =>
        tracked
            .Where(record => record.Step == step && record.ActionType == action)
            .Select(record => JObject.Parse(record.Message!));
}
