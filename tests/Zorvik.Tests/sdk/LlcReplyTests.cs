/*
 * Drives an LlcManager against a scripted socket, so that a test decides what the service answers
 * or pushes. Answer installs the rule that turns a received frame into a reply, LogIn brings the
 * manager to a connected state, and Until keeps updating the manager while the test waits.
 * Messages the manager hands to its subscribers collect in heard, and frames that reached the
 * socket are in server.Received; the tests compare both with the manager's state. Answer has to be
 * called before the login, because the login itself needs a reply.
 */
using System.Text.Json.Nodes;
using Newtonsoft.Json.Linq;
using Zorvik.Llc;

namespace Zorvik.Tests;

/// <summary>Replies of the push and chat service that the local server never gives, from a socket of the test's own.</summary>
public sealed class LlcReplyTests : ILlcActionListener, IDisposable
{
    readonly TestHost host = new();
    readonly ScriptedSocket server = new();
    readonly LlcManager manager = new();
    readonly List<LlcResponse> heard = [];

    /// <summary>
    /// The test object subscribes itself to these action and submodule pairs, so a message missing
    /// from heard was withheld by the manager and not merely left unsubscribed.
    /// </summary>
    public LlcReplyTests() =>
        manager.SubscribeAction(
            [
                "connectionState#connectionState_authorised",
                "connectionState#connectionState_chatban",
                "connectionState#connectionState_kicked",
                "im#im_groupMessage",
                "heartbeat#none",
                "notification#notification_mail",
            ],
            this
        );

    [Fact]
    public void A_chat_ban_reaches_the_reply_callback_and_the_ban_s_subscribers_and_is_not_acknowledged()
    {
        Answer(frame =>
            (string?)frame["subModule"] == "im_groupMessage"
                ? Reply(frame, LlcErrorCode.BannedChat, ackRequired: true, data: new JObject { ["minutes"] = 5 })
                : Reply(frame, LlcErrorCode.Success)
        );
        LogIn();
        LlcResponse? reply = null;

        manager.SendIm(new LlcImMessageSender { SubModule = "im_groupMessage", Text = "hello" }, r => reply = r);
        Until(() => reply is not null);
        // This second message marks the end of the wait: an acknowledgement of the ban would have
        // gone out as a frame of its own and shown up in the list of received names, which must be
        // exactly login, im_groupMessage, im_groupQuit.
        manager.SendIm(new LlcImMessageSender { SubModule = "im_groupQuit" });
        Until(() => server.Received.Count == 3);

        Assert.Equal(LlcErrorCode.BannedChat, reply!.errorCode);
        // The login has already put connectionState_authorised into heard, so it is filtered out.
        // A kick would pass the filter too and make Single fail.
        var ban = Assert.Single(
            heard,
            message =>
                message.action == LlcActionType.ConnectionState && message.subModule != "connectionState_authorised"
        );
        Assert.Equal("connectionState_chatban", ban.subModule);
        // The listener gets the data as JSON text, not as an object, hence the cast to string
        // before parsing.
        Assert.Equal(5, (int)JObject.Parse((string)ban.data!)["minutes"]!);
        Assert.Equal(["login", "im_groupMessage", "im_groupQuit"], server.Received.Select(Name));
    }

    [Theory]
    [InlineData("heartbeat", LlcErrorCode.DuplicateSession, "[Websocket] Heartbeat failed, error code: 191007")]
    [InlineData(
        "notification",
        LlcErrorCode.DuplicateSession,
        "[Websocket] Notification message failed, error code: 191007"
    )]
    [InlineData(
        "notification",
        LlcErrorCode.InvalidToken,
        "[Websocket] Notification message failed, error code: 191002"
    )]
    public void A_heartbeat_or_notification_with_an_error_is_logged_and_dropped_and_the_connection_stays(
        string action,
        int errorCode,
        string logged
    )
    {
        Answer(frame => Reply(frame, LlcErrorCode.Success));
        LogIn();

        server.Push(
            new JObject
            {
                ["action"] = action,
                ["subModule"] = action == "heartbeat" ? "none" : "notification_mail",
                ["requestId"] = "pushed",
                ["errorCode"] = errorCode,
            }.ToString()
        );
        Until(() => host.Log.Entries.Any(entry => entry.Message.Contains(logged)));
        // The log entry only shows that the message was handled; two more frames give a wrong
        // delivery or a disconnect time to show before the state is checked.
        host.StepFrames(2);

        Assert.Equal(ConnectionState.Authorised, manager.State);
        Assert.Equal(["connectionState_authorised"], heard.Select(message => message.subModule));
    }

    [Fact]
    public void A_login_reply_with_another_error_is_logged_and_changes_nothing()
    {
        Answer(frame => Reply(frame, LlcErrorCode.InvalidUserId));
        manager.Init(new("ws://" + server.Address, "7", "token", "v1"));

        Until(() =>
            host.Log.Entries.Any(entry =>
                entry.Message.Contains("[Websocket] Login message failed, error code: 191003")
            )
        );
        // A large step, where Until passes 0, gives the manager the occasion to send again or
        // change state; the single login among the received frames shows that it does neither.
        manager.OnUpdate(100, isReachable: true);
        host.StepFrames(2);

        Assert.Equal(ConnectionState.Connected, manager.State);
        Assert.Empty(heard);
        Assert.Equal(["login"], server.Received.Select(Name));
    }

    void LogIn()
    {
        manager.Init(new("ws://" + server.Address, "7", "token", "v1"));
        Until(() => manager.IsConnected);
    }

    /// <summary>
    /// The manager is updated before the condition is looked at, on each pass, so waiting on the
    /// host alone would not move it forward.
    /// </summary>
    void Until(Func<bool> condition) =>
        host.Until(() =>
        {
            manager.OnUpdate(0, isReachable: true);
            return condition();
        });

    /// <summary>
    /// The socket hands over System.Text.Json nodes while the replies are built with Newtonsoft, so
    /// the frame crosses over as text.
    /// </summary>
    void Answer(Func<JObject, JObject> reply) =>
        server.Answer = frame => reply(JObject.Parse(frame.ToJsonString())).ToString();

    static string Name(JsonObject frame) => (string?)frame["action"] == "login" ? "login" : (string)frame["subModule"]!;

    /// <summary>
    /// Echoes the request's id, action and submodule, so that the reply can be matched to the frame
    /// it answers; without data it carries an empty object.
    /// </summary>
    static JObject Reply(JObject frame, int errorCode, bool ackRequired = false, JToken? data = null) =>
        new()
        {
            ["requestId"] = frame["requestId"],
            ["action"] = frame["action"],
            ["subModule"] = frame["subModule"],
            ["errorCode"] = errorCode,
            ["ackRequired"] = ackRequired,
            ["data"] = data ?? new JObject(),
        };

    void ILlcActionListener.Notify(LlcResponse response) => heard.Add(response);

    /// <summary>
    /// The manager is shut down while its socket and host still exist, the reverse of the order in
    /// which the fields are created.
    /// </summary>
    public void Dispose()
    {
        manager.Shutdown();
        server.Dispose();
        host.Dispose();
    }
}
