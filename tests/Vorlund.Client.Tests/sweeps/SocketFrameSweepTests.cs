/*
 * Feeds the client's long-lived connection broken frames from a socket that the test scripts, and
 * checks what the listeners hear and what the game keeps. The constructor loads the tables,
 * attaches the listeners, starts the chat and logs in; each theory then works on that open
 * connection. Walk runs one case: it clears old traces, notes the counts, has Deliver send the
 * frame or provoke the request it answers, and lets Probe show that the connection still serves.
 * The listeners count into one dictionary, from which Probe takes its own notice out again.
 * Answering plays the server's side and hands out the spoilt answer in place of a good one, once.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Llc;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every kind of frame that the long-lived connection reads, spoilt in every way and sent by a socket of the test's
/// own to the real connection, router and chat: each is taken once or refused without a trace, nothing throws, and
/// the connection goes on serving the next good frame.
/// </summary>
public sealed class SocketFrameSweepTests : IDisposable
{
    /// <summary>
    /// The player who logs in, and the user whom the notice to the player names.
    /// </summary>
    const string Me = "7";
    /// <summary>
    /// Both the guild's id and the conversation of the administrator's messages, so that those
    /// frames concern the guild StartChat sets up.
    /// </summary>
    const string Guild = "g";
    const string Language = "English";
    /// <summary>
    /// The member whom the guild notice adds. Walk takes this user out of the cache before each
    /// case, as the notice's record is whether the cache holds them.
    /// </summary>
    const string Newcomer = "9";

    readonly TransportHost game = new(loadTables: false);
    readonly ScriptedSocket server = new();
    /// <summary>
    /// How often each listener was called, by the name given to Hear. Walk compares counts before
    /// and after a frame, so a name here has to match the Listener of its kind.
    /// </summary>
    readonly Dictionary<string, int> heard = [];

    /// <summary>The text that answers the client's next request of that kind; otherwise the answer is good.</summary>
    Answer? spoilt;
    /// <summary>
    /// Numbers the probes, so that each notice goes out under a request id of its own.
    /// </summary>
    int probes;

    public SocketFrameSweepTests()
    {
        // The host was made without its tables, so they are loaded here, before the network and
        // the chat start.
        Assert.True(game.LoadAll());
        // A release build keeps its log quiet, and the walk reads refusals from it.
        Vorlund.Engine.Log.Enabled = true;
        game.Log.Expect("");
        game.Net.Init();
        Listen();
        StartChat();
        // Has to be set before Connect, whose login request is answered through it.
        server.Answer = Answering;
        Connect();
    }

    /// <summary>
    /// The client's connection is closed first, while its server still stands; the manager is a
    /// shared instance and would otherwise carry the connection past this test.
    /// </summary>
    public void Dispose()
    {
        LlcMgr.Instance.Deinit();
        server.Dispose();
        game.Dispose();
    }

    static GuildMgr Guilds => GuildMgr.Instance;

    static ILlcManager Llc => LlcMgr.Instance;

    /// <summary>What the listeners of a kind have heard, and what the game keeps of it.</summary>
    sealed record Kind(string Frame, string Listener, Func<object?> Record, params string[][] Inner)
    {
        /// <summary>The client's request that the frame answers, if any.</summary>
        public string? Request { get; init; }

        /// <summary>A frame of this kind that is taken ends the connection for good.</summary>
        public bool Ends { get; init; }

        /// <summary>Forgets what an earlier case left, so that a new record shows.</summary>
        public Action Reset { get; init; } = () => { };
    }

    /// <summary>The record of a kind of which the game keeps nothing.</summary>
    static readonly Func<object?> Nothing = () => null;

    /// <summary>
    /// The cases by the name that the theory shows. An empty Listener means that a good frame calls
    /// none, and Nothing as the Record means that it leaves no trace; the theory compares with that
    /// very delegate, so a kind without a record must use it and not a lambda of its own. Static
    /// fields are set in the order of the text, so Nothing has to stay above this table.
    /// </summary>
    static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["login reply"] = new(Reply("login", "none"), "authorised", () => NetworkMgr.Instance.IsLLCLogin)
        {
            Request = "login",
            Reset = () => NetworkMgr.Instance.OnReceiveLlcConnectionStateDisconnectMessage(),
        },
        ["kick"] = new(
            Frame("login", "none", null, errorCode: LlcErrorCode.DuplicateSession),
            "kicked",
            () => PopupMgr.Instance!.IsAlert()
        )
        {
            Ends = true,
            Reset = () =>
            {
                PopupMgr.Instance!.IsAlertHideLock = false;
                // The record is whether an alert is up. One left from the case before would make
                // the next kick that is taken look as if it had changed nothing.
                PopupMgr.Instance.HideAlert();
            },
        },
        ["heartbeat reply"] = new(Reply("heartbeat", "none"), "", Nothing),
        ["mail notice"] = new(Notice("notification_mail", null), "mail", Nothing),
        ["gift notice"] = new(
            Notice(
                "notification_gift",
                new JsonObject
                {
                    ["type"] = "gift",
                    ["value0"] = "3",
                    ["customParam"] = "",
                }
            ),
            "gift",
            Nothing
        ),
        ["chat ban"] = new(
            Frame(
                "im",
                "im_groupMessage",
                new JsonObject { ["unblockingTime"] = VorUtil.UnixTimeNow() + 3700 },
                errorCode: LlcErrorCode.BannedChat
            ),
            "ban",
            () => PopupMgr.Instance!._toastText.Content
        )
        {
            // Two bans can show the same toast, and an unchanged text would count as no record, so
            // the text is cleared between cases.
            Reset = () => PopupMgr.Instance!._toastText.Content = "",
        },
        ["group text"] = new(
            Pushed(Message(2, Language, "8", Custom(TextAction("hello")), Profile())),
            "row",
            () => Guilds.ChatDataList.Count,
            ["data", "message_elem_array", "0", "custom_elem_data"],
            ["data", "message_elem_array", "0", "custom_elem_data", "actionData"],
            ["data", "message_sender_profile", "user_profile_face_url"]
        ),
        ["guild notice"] = new(
            Pushed(
                Message(
                    2,
                    Guild,
                    "administrator",
                    Custom(
                        GuildAction(
                            101,
                            Newcomer,
                            new JsonObject
                            {
                                ["name"] = "Bo",
                                ["info"] = new JsonObject { ["userId"] = Newcomer, ["permissionLevel"] = 3 },
                            }
                        )
                    )
                )
            ),
            "guild message",
            () => GuildSDKManager.InfoModule?.GetMemberInfoOnlyCache(Newcomer) != null,
            ["data", "message_elem_array", "0", "custom_elem_data"],
            ["data", "message_elem_array", "0", "custom_elem_data", "actionData"]
        ),
        ["guild tip"] = new(
            Pushed(
                Message(
                    2,
                    Guild,
                    "administrator",
                    new JsonObject
                    {
                        ["elem_type"] = 8,
                        ["group_report_elem_report_type"] = 16,
                        ["group_report_elem_group_id"] = Guild,
                        ["group_report_elem_user_data"] = GuildAction(
                            100,
                            Newcomer,
                            new JsonObject { ["name"] = "Bo" }
                        ),
                    }
                )
            ),
            "guild tip",
            Nothing,
            ["data", "message_elem_array", "0", "group_report_elem_user_data"]
        ),
        ["notice to the player"] = new(
            Pushed(
                Message(
                    1,
                    "administrator",
                    "administrator",
                    Custom(GuildAction(322, Me, new JsonObject { ["name"] = "Me" }))
                )
            ),
            "notice",
            Nothing,
            ["data", "message_elem_array", "0", "custom_elem_data"]
        ),
        ["join reply"] = new(Reply("im", "im_groupJoin"), "joined", Nothing) { Request = "im_groupJoin" },
        ["translation reply"] = new(
            Reply("im", "im_translate", new JsonObject { ["translatedMsg"] = "[Korean] hello" }),
            "translated",
            Nothing
        )
        {
            // The sub-module of the client's request. It makes Deliver ask for a translation and
            // wait for the request instead of pushing the frame unasked.
            Request = "im_translate",
        },
        ["refused action"] = new(Frame("party", "none", null, errorCode: LlcErrorCode.InvalidAction), "", Nothing),
    };

    /// <summary>
    /// The theory gets names alone and looks the kind up again, since a Kind holds delegates, which
    /// a test runner cannot write out as a case.
    /// </summary>
    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    /// <summary>
    /// Walks the good frame first and then each spoilt one over the same connection. The faults are
    /// gathered, so that one run reports them together rather than stopping at the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_spoilt_frame_is_taken_once_or_refused_without_a_trace_and_the_connection_serves_on(string name)
    {
        var kind = Kinds[name];
        var good = Walk(kind, kind.Frame);
        // The control for the cases below: if the good frame were not taken, refusing a spoilt one
        // would prove nothing. The group text must give one call and a changed record, the
        // heartbeat reply no call and no record.
        Assert.True(
            good.Fault == null && good.Called == (kind.Listener == "" ? 0 : 1) && good.Kept == (kind.Record != Nothing),
            $"The good frame: {good}"
        );
        var faults = new List<string>();
        // Printed for the reader and not asserted: how many spoilt frames are still readable
        // enough to be taken is left open.
        var taken = 0;
        var cases = Cases(kind).ToList();
        // The local spoilt is the name of the case and hides the field of that name, which holds
        // the answer waiting to be sent.
        foreach (var (spoilt, text, details) in cases)
        {
            var outcome = Walk(kind, text, details);
            taken += outcome.Called;
            if (outcome.Fault != null)
                faults.Add($"{spoilt}: {outcome.Fault}");
        }
        TestContext.Current.TestOutputHelper?.WriteLine($"{cases.Count} cases, {taken} taken");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    public static TheoryData<string> Strangers => [.. StrangeFrames.Keys];

    /// <summary>
    /// Frames of no known kind, from texts that are not JSON to well-formed frames with an unknown
    /// action or sub-module. The size 4 &lt;&lt; 20 is 4,194,304 characters; the first large frame
    /// is no JSON at all, the second is valid JSON around a padding of that length.
    /// </summary>
    static readonly Dictionary<string, Action<ScriptedSocket>> StrangeFrames = new()
    {
        ["a text that is no JSON"] = socket => socket.Push("hello"),
        ["an empty text"] = socket => socket.Push(""),
        ["a JSON list"] = socket => socket.Push("[1]"),
        ["a JSON text"] = socket => socket.Push("\"x\""),
        ["a JSON number"] = socket => socket.Push("7"),
        ["JSON null"] = socket => socket.Push("null"),
        ["binary bytes"] = socket => socket.PushBinary([0xFF, 0xFE, 0x00, 0x81]),
        ["an empty binary frame"] = socket => socket.PushBinary([]),
        ["a frame of four megabytes"] = socket => socket.Push(new string('x', 4 << 20)),
        ["a notice of four megabytes"] = socket =>
            socket.Push(Notice("notification_party", new JsonObject { ["padding"] = new string('x', 4 << 20) })),
        ["an unknown action"] = socket => socket.Push(Frame("party", "none", null)),
        ["an unknown sub-module"] = socket => socket.Push(Notice("notification_party", null)),
        ["a connection state from the server"] = socket =>
            socket.Push(Frame("connectionState", "connectionState_kicked", null)),
    };

    /// <summary>
    /// Pushes one strange frame and a good mail notice behind it. A socket keeps its frames in
    /// order, so the notice arrives after the stranger, and hearing it shows that the connection
    /// outlived that frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strangers))]
    public void A_frame_that_is_no_message_of_the_service_reaches_no_listener_and_the_connection_serves_on(string name)
    {
        var logged = game.Log.Entries.Count;
        // A copy, so that later calls do not change it. The mail count is left out, as mail is the
        // probe here.
        var before = Heard();

        StrangeFrames[name](server);
        var served = Probe("mail");

        Assert.True(served, "The connection stopped serving.");
        Assert.Equal(before, Heard());
        Assert.Null(Thrown(logged));
        Assert.True(Llc.IsConnected);
    }

    // The saved login is looked for now and then, and a socket that the test closes reports it.
    static readonly string[] Unrelated = ["_login.dat", "OnWebSocketError"];

    /// <summary>
    /// The result of one case: Fault is null when the case holds, Called is how many calls the
    /// frame itself caused, and Kept tells whether the record of its kind changed.
    /// </summary>
    sealed record Outcome(string? Fault, int Called, bool Kept);

    /// <summary>
    /// Runs one frame from a clean start and judges it. The order matters: reconnect, forget old
    /// traces, note log and counts, deliver, probe, and compare last. Set details for a frame whose
    /// refusal may rightly come with a message taken.
    /// </summary>
    Outcome Walk(Kind kind, string text, bool details = false)
    {
        // The case before may have closed the connection, as a kick does when it is taken.
        if (!Llc.IsConnected)
            Connect();
        GuildSDKManager.InfoModule?.RemoveUserFromCache(Newcomer);
        kind.Reset();
        // Noted after the reset, so that what the reset itself logs or changes is not laid to the
        // frame.
        var logged = game.Log.Entries.Count;
        var (calls, record) = (Count(kind.Listener), kind.Record());

        Deliver(kind, text);
        // The probe must use another listener than the kind under test, or a late call by the
        // frame could pass for the probe's.
        var probe = kind.Listener == "mail" ? "gift" : "mail";
        // A kick that is taken closes the socket before the probe can come.
        var served = Probe(probe, until: () => kind.Ends && Count(kind.Listener) > calls);

        // Probe has already put its own count back, so the difference is the frame's alone. Equals
        // compares the boxed values: a chat list going from 4 rows to 5 counts as kept, and one
        // still at 4 does not.
        var (called, kept) = (Count(kind.Listener) - calls, !Equals(kind.Record(), record));
        var refusal = game
            .Log.Entries.Skip(logged)
            .FirstOrDefault(entry => entry.IsError && !Unrelated.Any(entry.Message.Contains))
            ?.Message;
        // The first arm that fits names the fault, so an exception hides the rest, and two calls
        // are reported before a lost connection. In the refusal arm, null or "login" is one
        // pattern: the check covers pushed frames and the login, while joining and translating are
        // exempt, as their callbacks run even for a refused answer.
        var fault = (Thrown(logged), called, kept, served) switch
        {
            ({ } thrown, _, _, _) => $"threw {thrown}",
            (_, > 1, _, _) => $"called its listener {called} times",
            (_, 0, true, _) => "kept a record of a frame that reached no listener",
            (_, _, _, false) when !(kind.Ends && called > 0) => "the connection stopped serving",
            // A request's completion is due however its answer reads.
            _ when refusal != null && (called > 0 || kept) && !details && kind.Request is null or "login" =>
                $"logged as refused ({refusal}), yet taken",
            _ => null,
        };
        return new(fault, called, kept);
    }

    /// <summary>
    /// Gets the text to the client in the way its kind would come: pushed outright, or as the
    /// answer to a request that the client is made to send.
    /// </summary>
    void Deliver(Kind kind, string text)
    {
        if (kind.Request == null)
        {
            server.Push(text);
            return;
        }
        // Set before the client asks, or Answering could send the good reply first.
        spoilt = new(kind.Request, text);
        // Counted beforehand because the server keeps earlier requests; the wait below needs one
        // more than this.
        var asked = Asked(kind.Request);
        if (kind.Request == "login")
        {
            // Only a fresh start of the connection sends a login, so the open one is closed first.
            Llc.Deinit();
            Llc.Init(Options());
        }
        else if (kind.Request == "im_groupJoin")
            GuildSDKManager.LlcModule!.JoinGroup("Korean", _ => Hear("joined"));
        else
            GuildSDKManager.LlcModule!.SendTranslateText("hello", "Korean", _ => Hear("translated"));
        // Waits for the request to reach the server, not for its answer to be read; the probe that
        // Walk sends next gives the answer its time.
        game.Until(() => Asked(kind.Request) > asked);
    }

    /// <summary>
    /// A login is known by its action and the other requests by their sub-module. Answering names
    /// requests in the same way, and the two must agree. A frame without the member gives null and
    /// matches nothing.
    /// </summary>
    int Asked(string request) =>
        server.Received.Count(frame =>
            request == ((string?)frame["action"] == "login" ? "login" : (string?)frame["subModule"])
        );

    /// <summary>Sends a good notice and waits for its listener, or until the other condition holds: false when neither came.</summary>
    bool Probe(string listener, Func<bool>? until = null)
    {
        var before = Count(listener);
        var id = $"probe {++probes}";
        server.Push(
            listener == "mail"
                ? Frame("notification", "notification_mail", null, id)
                : Frame("notification", "notification_gift", new JsonObject { ["type"] = "gift" }, id)
        );
        // A connection that logs in again does so on real threads, which a busy machine may hold up for a while.
        var real = Stopwatch.StartNew();
        // An exception from Until counts as not heard yet and is retried until a minute of real
        // time has passed; after that it means that the connection no longer serves. When the
        // other condition ends the wait instead, the result is still false unless the notice was
        // heard too.
        while (true)
            try
            {
                game.Until(() => Count(listener) > before || until?.Invoke() == true, limitSeconds: 30);
                break;
            }
            catch (Exception) when (real.Elapsed < RealPatience) { }
            catch (Exception)
            {
                return false;
            }
        var served = Count(listener) > before;
        heard[listener] = before;
        return served;
    }

    /// <summary>
    /// Checked only after a wait has failed, so a wait already running is finished, and a probe can
    /// take somewhat longer than this.
    /// </summary>
    static readonly TimeSpan RealPatience = TimeSpan.FromMinutes(1);

    sealed record Answer(string Request, string Text);

    /// <summary>
    /// The server's reply to a frame from the client, or null for one that gets none. A login is
    /// answered well unless a spoilt answer is waiting for it, which is how Connect can restore the
    /// connection after a bad case.
    /// </summary>
    string? Answering(JsonObject frame)
    {
        var (action, subModule, id) = ((string?)frame["action"], (string?)frame["subModule"], frame["requestId"]);
        var good = action switch
        {
            "login" => Reply("login", "none"),
            "im" when subModule == "im_groupJoin" => Reply("im", subModule),
            "im" when subModule == "im_translate" => Kinds["translation reply"].Frame,
            _ => null,
        };
        if (good == null)
            return null;
        // The server may ask from another thread than the test's, so the waiting answer is read
        // once and then swapped for null in one step. One request gets it: if a spoilt login makes
        // the client log in again, the second login has the good reply.
        var due = Volatile.Read(ref spoilt);
        var asked = action == "login" ? "login" : subModule;
        var text =
            due != null && due.Request == asked && Interlocked.CompareExchange(ref spoilt, null, due) == due
                ? due.Text
                : good;
        // The spoilt answer keeps the request's id, unless the id itself is what was spoilt.
        return text.Replace("\"answered\"", id?.ToJsonString() ?? "null", StringComparison.Ordinal);
    }

    /// <summary>
    /// Closes whatever connection there is and starts anew, so it serves for the first login as
    /// well as after a case that ended it.
    /// </summary>
    void Connect()
    {
        Llc.Deinit();
        Llc.Init(Options());
        game.Until(() => Llc.IsConnected);
    }

    LlcConnectOptions Options() => new(server.Url, Me, "token", "v1");

    /// <summary>
    /// Hooks each listener to a count. The names token and login belong to no kind in the table;
    /// they are there so that a strange frame that reaches those listeners shows in Heard.
    /// </summary>
    void Listen()
    {
        var router = NetworkLlc.Instance;
        router.ReceiveLlcConnectionStateAuthorisedMessageListener += () => Hear("authorised");
        router.ReceiveLlcNotificationMailMessageListener += () => Hear("mail");
        router.ReceiveLlcNotificationGiftMessageListener += _ => Hear("gift");
        router.ReceiveLlcConnectionStateChatBanMessageListener += _ => Hear("ban");
        router.ReceiveLlcConnectionStateKickedMessageListener += () => Hear("kicked");
        router.ReceiveLlcConnectionStateTokenRefreshedMessageListener += _ => Hear("token");
        router.ReceiveLlcNotificationLoginListener += () => Hear("login");
    }

    /// <summary>
    /// Brings up the guild chat against canned replies. The address and the reply must stand before
    /// InitGuid, or the wait for the login below could not end. The chat's listeners are added
    /// after that wait, so that nothing raised while logging in is counted.
    /// </summary>
    void StartChat()
    {
        game.Net.SelectUrlGuild = $"{game.Server.Url}/guild";
        game.Server.Spoil("/guild", Faults.Replace(200, """{"code":0,"data":{}}"""), FaultProxy.Always);
        Guilds.InitGuid(
            new()
            {
                Data = new()
                {
                    GuildId = Guild,
                    Channels = new()
                    {
                        LanguageChannels =
                        {
                            new Proto.GuildChannel
                            {
                                // The conversation to which the group text is addressed; with
                                // another id here, that frame would belong to no channel of the
                                // guild.
                                GroupId = Language,
                                ChannelType = GuildMgr.Channel_Language,
                                SubType = Language,
                                IsJoined = true,
                            },
                        },
                    },
                },
            }
        );
        game.Until(() => Guilds.IsLogin);
        Guilds.ReceiveMessageListener += _ => Hear("row");
        GuildSDKManager.OnReciveGuildMessage += _ => Hear("guild message");
        GuildSDKManager.OnReciveGuildSystemMessage += _ => Hear("guild tip");
        GuildSDKManager.OnReciveNoticeMessage += _ => Hear("notice");
    }

    void Hear(string listener) => heard[listener] = Count(listener) + 1;

    /// <summary>
    /// A listener not heard yet counts as 0, and so does the empty name of the kinds that call
    /// none.
    /// </summary>
    int Count(string listener) => heard.GetValueOrDefault(listener);

    /// <summary>
    /// Entries of 0 are dropped because Probe writes one for a listener never heard before, and it
    /// would differ from a missing entry when two copies are compared.
    /// </summary>
    Dictionary<string, int> Heard() => new(heard.Where(entry => entry.Value > 0 && entry.Key != "mail"));

    /// <summary>The first failure that a guard caught since then, if any.</summary>
    string? Thrown(int logged) =>
        game
            .Log.Entries.Skip(logged)
            .FirstOrDefault(entry =>
                entry.Level == LogLevel.Exception || entry.IsError && entry.Message.Contains("   at ")
            )
            ?.Message.Split('\n')[0];

    /// <summary>The frame spoilt in every way, and each JSON text inside it spoilt in every way.</summary>
    /// <remarks>
    /// The details of a guild's action are read by each reader when it needs them, and one that cannot read them
    /// says so and goes on with the rest: there, a refusal may come with a message taken.
    /// </remarks>
    static IEnumerable<(string Case, string Json, bool Details)> Cases(Kind kind)
    {
        // To the whole frame, a JSON text inside it is one string, so its members are out of reach
        // here; the paths in Inner open those texts.
        foreach (var (spoilt, json) in DocumentMutations.Of(kind.Frame))
            yield return (spoilt, json, false);
        foreach (var path in kind.Inner)
        foreach (var (spoilt, json) in Embedded(kind.Frame, path))
            yield return ($"{string.Join('.', path)} holding {spoilt}", json, IsDetails(path, spoilt));
    }

    /// <summary>
    /// True when the path itself ends at the details, and also when the path ends at the payload
    /// around them and the spoilt member is actionData.
    /// </summary>
    static bool IsDetails(string[] path, string spoilt) =>
        path[^1] == "actionData" || spoilt.StartsWith(".actionData ", StringComparison.Ordinal);

    // Each step of the path below a member that holds a JSON text goes into that text.
    static IEnumerable<(string Case, string Json)> Embedded(string document, string[] path)
    {
        // Spoils the JSON text at the end of the path and puts it back into its document. For
        // data, message_elem_array, 0, custom_elem_data, actionData, the first four steps lead to
        // a text; the fifth is taken inside that text by a second call, whose results are written
        // back here as strings, so the escaping is right at both levels. The path must end at a
        // member that holds a string.
        var root = JsonNode.Parse(document)!;
        var (parent, step) = Parent(root, path);
        var inner = (string)parent[step]!;
        IEnumerable<(string, string)> spoilt =
            path.Length > Depth(root, path) ? Embedded(inner, path[Depth(root, path)..]) : DocumentMutations.Of(inner);
        foreach (var (name, json) in spoilt)
        {
            // Parsed afresh for each case, so that a frame carries one fault and not those of the
            // cases before it.
            var copy = JsonNode.Parse(document)!;
            var (into, at) = Parent(copy, path);
            into[at] = json;
            yield return (name, copy.ToJsonString());
        }
    }

    // How many steps of the path lie in this document, up to the member holding a JSON text.
    static int Depth(JsonNode root, string[] path)
    {
        var node = root;
        for (var i = 0; i < path.Length; i++)
        {
            // Steps are strings throughout, so an index into a list is written as digits, such as
            // "0".
            node = node is JsonArray list ? list[int.Parse(path[i])]! : node[path[i]]!;
            if (node is JsonValue value && value.TryGetValue(out string? _))
                return i + 1;
        }
        return path.Length;
    }

    /// <summary>
    /// The node that holds the text, and the text's name in it. Stopping one step early lets the
    /// caller assign a new value. That last step has to be a member's name, as the caller indexes
    /// the node by string, which a JSON list refuses.
    /// </summary>
    static (JsonNode Parent, string Step) Parent(JsonNode root, string[] path)
    {
        var depth = Depth(root, path);
        var node = root;
        foreach (var step in path[..(depth - 1)])
            node = node is JsonArray list ? list[int.Parse(step)]! : node[step]!;
        return (node, path[depth - 1]);
    }

    /// <summary>
    /// The envelope shared by the frames of these tests. A JSON node can have one parent only, so
    /// data has to be a node not yet placed in another document.
    /// </summary>
    static string Frame(
        string action,
        string subModule,
        JsonNode? data,
        string requestId = "pushed",
        int errorCode = 0,
        bool ackRequired = false
    )
    {
        var frame = new JsonObject
        {
            ["action"] = action,
            ["subModule"] = subModule,
            ["data"] = data,
            ["requestId"] = requestId,
            ["timestamp"] = 1_767_000_000_000,
            ["errorCode"] = errorCode,
            ["errorMsg"] = errorCode == 0 ? "success" : "refused",
            ["ackRequired"] = ackRequired,
        };
        // Without data the member is left out altogether, rather than written as null.
        if (data == null)
            frame.Remove("data");
        return frame.ToJsonString();
    }

    /// <summary>
    /// The id "answered" is a mark that Answering replaces with the id of the request. The
    /// heartbeat reply is pushed unasked and goes out with the mark as it stands.
    /// </summary>
    static string Reply(string action, string subModule, JsonNode? data = null) =>
        Frame(action, subModule, data, requestId: "answered");

    /// <summary>
    /// Asks the client for an acknowledgement, unlike the notices that Probe sends.
    /// </summary>
    static string Notice(string subModule, JsonNode? data) => Frame("notification", subModule, data, ackRequired: true);

    static string Pushed(JsonObject message) => Frame("im", "im_groupMessage", message);

    /// <summary>
    /// The sender's profile is added only when given, as for the group text; the administrator's
    /// messages go without one.
    /// </summary>
    static JsonObject Message(
        int kind,
        string conversation,
        string sender,
        JsonObject element,
        JsonObject? profile = null
    )
    {
        var message = new JsonObject
        {
            ["message_conv_type"] = kind,
            ["message_conv_id"] = conversation,
            ["message_sender"] = sender,
            ["message_server_time"] = 1_767_000_000,
            ["message_elem_array"] = new JsonArray(element),
            ["message_seq"] = 5,
        };
        if (profile != null)
            message["message_sender_profile"] = profile;
        return message;
    }

    /// <summary>
    /// The payload is JSON already and stays a string in the element, which is why Inner has to
    /// name a path to spoil its inside.
    /// </summary>
    static JsonObject Custom(string payload) => new() { ["elem_type"] = 3, ["custom_elem_data"] = payload };

    /// <summary>
    /// The face address is a JSON text that holds another, customData. The path in Inner ends at
    /// the outer one, so customData is spoilt as a plain string and not member by member.
    /// </summary>
    static JsonObject Profile() =>
        new()
        {
            ["user_profile_nick_name"] = "Ana",
            ["user_profile_face_url"] = new JsonObject
            {
                ["faceIcon"] = "1",
                ["customData"] = new JsonObject { ["userLevel"] = "3" }.ToJsonString(),
            }.ToJsonString(),
        };

    static string TextAction(string text) =>
        new JsonObject
        {
            ["actionType"] = 400,
            ["actionData"] = new JsonObject { ["msgText"] = text }.ToJsonString(),
        }.ToJsonString();

    /// <summary>
    /// The details are written as a text within a text, so a fault in them leaves the action around
    /// them readable; IsDetails marks those cases.
    /// </summary>
    static string GuildAction(int type, string user, JsonObject details) =>
        new JsonObject
        {
            ["actionType"] = type,
            ["guildId"] = Guild,
            ["userId"] = user,
            ["actionData"] = details.ToJsonString(),
        }.ToJsonString();
}
