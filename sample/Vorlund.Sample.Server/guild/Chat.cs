/*
 * Keeps chat history and each player's language group in two tables, and carries messages to
 * players over their sockets. The constructor hooks the chat frames up to their handlers, and Map
 * adds the HTTP routes. A player's message enters at Say and a guild's at Announce; both end in
 * Publish, which numbers, stores and pushes it, while Tip and Whisper push without storing. A
 * group id is a language or a guild's id: a guild's listeners are its members, a language's come
 * from chat_listeners.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server;

/// <summary>Chat groups with their history: one for each language, of which a player is in one, and one for each guild.</summary>
internal sealed class Chat
{
    /// <summary>
    /// With player_id as the key, a player has one language at most, and a repeated number within a
    /// group fails to insert.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS chat_messages (group_id TEXT NOT NULL, seq INTEGER NOT NULL, json TEXT NOT NULL, PRIMARY KEY (group_id, seq));
        CREATE TABLE IF NOT EXISTS chat_listeners (player_id INTEGER PRIMARY KEY, group_id TEXT NOT NULL);
        """;

    const string GroupMessage = "im_groupMessage";
    const string Administrator = "administrator";
    const int Direct = 1;
    const int InGroup = 2;
    const int CustomElement = 3;
    const int ReportElement = 8;
    const int CustomReport = 16;
    const int LongestPayload = 4000;
    const int LongestPage = 100;

    // As much as the chat's input box takes, counted as it counts.
    const int LongestText = 200;

    // The stickers that the game draws are numbered from 1.
    const int StickerCount = 4;

    /// <summary>A language's group is named after it.</summary>
    static readonly string[] Languages = ["English", "Korean"];

    // Clients ignore the case of names, so a second "ActionType" must count as a repeat.
    static readonly JsonNodeOptions AsClientsRead = new() { PropertyNameCaseInsensitive = true };

    readonly SocketHub sockets;

    public Chat(SocketHub sockets)
    {
        this.sockets = sockets;
        sockets.ChatHandlers[GroupMessage] = Say;
        sockets.ChatHandlers["im_groupJoin"] = Join;
        sockets.ChatHandlers["im_groupQuit"] = Quit;
        sockets.ChatHandlers["im_translate"] = (_, _, frame) =>
            frame.Reply(new { TranslatedMsg = $"[{frame.Text("targetLanguage")}] {frame.Text("originalMsg")}" });
    }

    public static Proto.GuildLoginResponse LoginOf(Store store, Player player)
    {
        var joined = LanguageOf(store, player);
        var channels = Languages.Select(language => new Proto.GuildChannel
        {
            GroupId = language,
            ChannelType = "language",
            SubType = language,
            IsJoined = language == joined,
        });
        return new()
        {
            Data = new()
            {
                GuildId = Guild.Of(store, player)?.Id ?? "",
                Channels = new() { LanguageChannels = { channels } },
            },
        };
    }

    public void Map(Routes routes)
    {
        // A protobuf message writes itself as JSON in its own field naming, so it is parsed back
        // to a node rather than left to the route's serializer.
        routes.Get("/groups", call => JsonNode.Parse(LoginOf(call.Store, call.Caller).Data.Channels.ToString())!);
        // Readable refuses another guild's id before Listen runs. The caller's own guild passes
        // but stores nothing, since membership alone decides who hears it.
        routes.Bare(HttpMethods.Put, "/groups/{group}", call => Listen(call.Store, call.Caller, Readable(call)));
        routes.Get("/groups/{group}/messages", History);
        routes.Get("/multiLanguage", _ => new { MultiLanguage = new { } });
        routes.Get(
            "/group/{group}/{seq:long}/message/redPoint",
            call =>
            {
                // Sequence numbers start at 1, so one below that has read nothing, and the subtraction cannot overflow.
                var (newest, read) = (Newest(call.Store, Readable(call)), Math.Max(0, long.Parse(call.Route("seq")!)));
                // With the newest at 12, a client that has read 9 has 3 unread, and one that
                // claims 15 has 0, not -3.
                return new { MaxSeq = newest, UnreadCount = Math.Max(0, newest - read) };
            }
        );
    }

    /// <summary>Tells the guild, and keeps it in the guild's history.</summary>
    public void Announce(Store store, Guild guild, GuildAction action) =>
        Publish(store, guild.Id, MessageOf(InGroup, guild.Id, Administrator, Custom($"{action}")));

    /// <summary>Tells the members who are online.</summary>
    public void Tip(Store store, Guild guild, GuildAction action) =>
        Push(
            store,
            guild.Members.Select(member => member.Id),
            MessageOf(
                InGroup,
                guild.Id,
                Administrator,
                new()
                {
                    ["elem_type"] = ReportElement,
                    ["group_report_elem_report_type"] = CustomReport,
                    ["group_report_elem_group_id"] = guild.Id,
                    ["group_report_elem_user_data"] = $"{action}",
                }
            )
        );

    /// <summary>
    /// Goes to one player directly and leaves no history, so it also suits someone who is not in
    /// the guild, such as a refused applicant.
    /// </summary>
    public void Whisper(Store store, Member member, GuildAction action) =>
        Push(store, [member.Id], MessageOf(Direct, Administrator, Administrator, Custom($"{action}")));

    static JsonObject Custom(string payload) => new() { ["elem_type"] = CustomElement, ["custom_elem_data"] = payload };

    /// <summary>
    /// The element must be newly made, because a JSON node can have only one parent. Say and
    /// Publish add the profile and the number later.
    /// </summary>
    static JsonObject MessageOf(int kind, string conversation, string sender, JsonObject element) =>
        new()
        {
            ["message_conv_type"] = kind,
            ["message_conv_id"] = conversation,
            ["message_sender"] = sender,
            ["message_server_time"] = Clock.UnixSeconds,
            ["message_elem_array"] = new JsonArray(element),
        };

    static string? LanguageOf(Store store, Player player) =>
        store.First($"SELECT group_id FROM chat_listeners WHERE player_id = {player.Id}", row => row.GetString(0));

    /// <summary>
    /// MAX over no rows is null, which becomes 0, so a group's first message gets number 1.
    /// </summary>
    static long Newest(Store store, string group) =>
        store.Number($"SELECT MAX(seq) FROM chat_messages WHERE group_id = {group}") ?? 0;

    /// <summary>
    /// A guild that matches settles the answer; only when none does is the table asked. An unknown
    /// group thus has no listeners, for Listen stores languages only.
    /// </summary>
    static List<long> Listeners(Store store, string? group) =>
        Guild.All(store).Find(guild => guild.Id == group)?.Members.ConvertAll(member => member.Id)
        ?? store.All($"SELECT player_id FROM chat_listeners WHERE group_id = {group}", row => row.GetInt64(0));

    static string Readable(Call call) =>
        (call.Caller, call.Route("group")) is (var reader, { } group)
        && (Languages.Contains(group) || Guild.Of(call.Store, reader)?.Id == group)
            ? group
            : throw Guild.Refusal(GuildRefusal.NotAllowed);

    // The newest come first.
    static object History(Call call)
    {
        // A missing, unreadable or negative maxMsgId means starting from the newest. The bound is
        // inclusive: 40 returns message 40 and those below.
        var last = long.TryParse(call.Query("maxMsgId"), out var named) && named >= 0 ? named : long.MaxValue;
        // A size of 500 becomes 100 and -3 becomes 0; SQLite would take a negative LIMIT as no
        // limit.
        var size = int.TryParse(call.Query("size"), out var asked) ? Math.Clamp(asked, 0, LongestPage) : LongestPage;
        return new
        {
            Messages = call.Store.All(
                $"SELECT json FROM chat_messages WHERE group_id = {Readable(call)} AND seq <= {last} ORDER BY seq DESC LIMIT {size}",
                row => JsonNode.Parse(row.GetString(0))
            ),
        };
    }

    static void Listen(Store store, Player player, string? group)
    {
        if (Languages.Contains(group))
            store.Execute($"INSERT OR REPLACE INTO chat_listeners VALUES ({player.Id}, {group})");
    }

    static ServerFrame Join(Store store, Player player, ClientFrame frame)
    {
        if (!Languages.Contains(frame.Text("groupId")))
            return frame.Refuse(FrameError.MissingGroup);
        Listen(store, player, frame.Text("groupId"));
        return frame.Reply();
    }

    static ServerFrame Quit(Store store, Player player, ClientFrame frame)
    {
        // The group is part of the condition so that a late quit does not undo a newer choice:
        // after moving from English to Korean, quitting English leaves Korean in place.
        store.Execute(
            $"DELETE FROM chat_listeners WHERE player_id = {player.Id} AND group_id = {frame.Text("groupId")}"
        );
        return frame.Reply();
    }

    // Players may send texts and stickers only: any other action would pass for the service's own word. Each holds
    // what the chat window lets a player send, for every other player's window shows it as it came.
    static (string Group, string Payload)? Unpack(string? text)
    {
        // Bad input shows itself in different exceptions: text that is not JSON, an index into a
        // plain value, an array with nothing in it, an actionType with a fraction. These end as
        // null, which Say refuses.
        try
        {
            var message = JsonNode.Parse(text ?? "");
            var (group, payload) = (
                (string?)message?["message_conv_id"],
                (string?)message?["message_elem_array"]?[0]?["custom_elem_data"]
            );
            // Length is tested first, so an overlong payload is not parsed. Only the group and the
            // first element's payload go on; Say builds a new message around them.
            return group != null && payload is { Length: <= LongestPayload } && IsSayable(payload)
                ? (group, payload)
                : null;
        }
        catch (Exception malformed)
            when (malformed is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    static bool IsSayable(string payload)
    {
        var action = JsonNode.Parse(payload, AsClientsRead);
        var said = JsonNode.Parse((string?)action?["actionData"] ?? "", AsClientsRead);
        // The payload is JSON whose actionData is JSON text again. An actionType of 202 with
        // {"chatId":3} passes; a chatId of 5, a chatId in quotes or an actionType of 101 does not.
        return (int?)action?["actionType"] switch
        {
            GuildAction.Text => said?["msgText"] is JsonValue words
                && words.TryGetValue(out string? line)
                && line.Length <= LongestText
                && PlayerText.IsFit(line, breaksLines: true),
            GuildAction.Sticker => said?["chatId"] is JsonValue sticker
                && sticker.TryGetValue(out int number)
                && number is >= 1 and <= StickerCount,
            _ => false,
        };
    }

    ServerFrame Say(Store store, Player player, ClientFrame frame)
    {
        if (
            Unpack(frame.Text("text")) is not var (group, payload)
            || PlayerState.Load(store, player.Id) is not { } state
        )
            return frame.Refuse(FrameError.InvalidMessage);
        if (!Listeners(store, group).Contains(player.Id))
            return frame.Refuse(FrameError.MissingGroup);

        // The card travels as JSON text in a string field, and customData is JSON text within
        // that, hence two ToJsonString calls. Its values come from the stored state, not from the
        // frame.
        var card = new JsonObject
        {
            ["faceIcon"] = $"{state.Heroes[0].Index}",
            ["customData"] = new JsonObject { ["userLevel"] = $"{StateReport.LevelOf(state)}" }.ToJsonString(),
        };
        var message = MessageOf(InGroup, group, $"{player.Id}", Custom(payload));
        message["message_sender_profile"] = new JsonObject
        {
            ["user_profile_nick_name"] = state.Name,
            ["user_profile_face_url"] = card.ToJsonString(),
        };
        Publish(store, group, message);
        return frame.Reply();
    }

    void Publish(Store store, string group, JsonObject message)
    {
        // The number goes into the message before it is stored and pushed, so history and sockets
        // show the same one.
        var number = Newest(store, group) + 1;
        message["message_seq"] = number;
        store.Execute($"INSERT INTO chat_messages VALUES ({group}, {number}, {message.ToJsonString()})");
        Push(store, Listeners(store, group), message);
    }

    void Push(Store store, IEnumerable<long> players, JsonObject message)
    {
        // Both are fixed now, because the push runs later: Tip hands over a lazy query on the
        // guild's members, which would otherwise be read after the list may have changed.
        var (listeners, frame) = (
            players.ToList(),
            new ServerFrame("im", GroupMessage, JsonSerializer.SerializeToElement(message))
        );
        store.Committed += () => listeners.ForEach(player => sockets.Push(player, frame));
    }
}
