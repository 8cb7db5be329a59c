/*
 * Plays the guild, its boss and its chat through the UI and compares the screen with what
 * GuildMgr, UserData or the server holds. Tests that must hold back or replace a reply put a
 * FaultProxy between game and server and hand the game a gateway file that points to the proxy.
 * Using declarations are disposed in reverse order, so the tour ends before the proxy, server and
 * folder it relies on. Input that the boxes would keep out goes straight to GuildMgr. The paging
 * test uses HeldRows to watch for rows that jump.
 */
using System.Text.RegularExpressions;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>
/// The tests share no fields but a constant time span. Each builds its own game, so a test that
/// leaves a guild founded or a message sent does not touch the next.
/// </summary>
public sealed class GuildTour
{
    [Fact]
    public void A_player_joins_a_guild_talks_in_it_fights_its_boss_and_founds_another()
    {
        // Quotes, markup and Korean letters in one line: it must come back from the server as
        // written, with the tags shown as text and not obeyed.
        const string Words = "Hello \"all\" <b>안녕하세요</b>";
        using var tour = Tour.InLobby();
        var ui = tour.UI;
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        tour.Still("guild-search");
        // Best fit shrinks each text by itself, so a longer description could come out smaller
        // than its neighbours. One distinct size passes; two fail, and so does none, when no line
        // was found.
        var details = ui.FindAll("Guilds/Detail")
            .Select(detail => detail.GetComponent<Text>()!)
            .Select(detail => (detail.Content, Size: detail.Generate().FontSizeUsedForBestFit))
            .ToList();
        Assert.True(
            details.Select(detail => detail.Size).Distinct().Count() == 1,
            $"The guilds' lines are drawn in more than one size: {string.Join(", ", details)}"
        );
        ui.Click("Guilds/Join");
        ui.WaitForText("Old Tallow");
        tour.Still("guild-joined");
        ui.Click("PopupLayerGuild/Close");

        ui.Click("LayerMain/Chat");
        ui.Aim("Bar/Send");
        ui.Click("Channels/Tab3");
        ui.WaitForText("has joined the guild.");
        ui.Fill("Bar/Words", Words);
        ui.Click("Bar/Send");
        ui.WaitUntil(() => ui.IsShown("Content/Bubble"));
        // Return sends each line as a message of its own, and Shift+Return keeps a line break inside one.
        ui.Fill("Bar/Words", "first line");
        ui.Key(KeyCode.Return);
        ui.Type("second");
        ui.Key(KeyCode.Return, KeyCode.LeftShift);
        ui.Type("line");
        // "second", the line break and "line" make 6 + 1 + 4 = 11 characters, so the counter
        // proves that Shift+Return added a break and did not send.
        ui.WaitForText("11/200");
        tour.Still("chat-typing");
        ui.Key(KeyCode.Return);
        ui.WaitUntil(
            () => GuildPlay.ChatTexts.Contains("second\nline"),
            () => $"The chat says [{string.Join(" | ", GuildPlay.ChatTexts)}]."
        );
        Assert.Contains("first line", GuildPlay.ChatTexts);
        // The box is emptied by the sending, which the counter shows.
        ui.WaitForText("0/200");
        ui.Click("Bar/Mode");
        ui.Click("Sticker2");
        ui.WaitForShown("Content/Sticker");
        tour.Still("chat-stickers");
        // Goes to another channel and back: the guild's bubbles must vanish there, and the first
        // line must return with the guild's tab.
        ui.Click("Channels/Tab1");
        ui.WaitForHidden("Content/Bubble");
        ui.Aim("Bar/Send");
        ui.Click("Channels/Tab3");
        ui.WaitForText(Words);
        ui.Click("PopupChat/Leave");

        ui.Click("LayerMain/Guild");
        ui.Click("Rooms/Tab2");
        ui.Click("Boss/Fight");
        tour.FightToTheResult();
        ui.Click("PopupViewerResult/Leave");
        ui.WaitUntil(
            () => ui.IsShown("Boss/Fight") && ui.IsShown("LayerMain"),
            () => "Leave after the boss fight does not lead back to the boss's tab of the guild."
        );
        // The score arrives after the screen does, so the player's own ranking record is polled.
        // The ?. covers the time before it exists, as a comparison with null is false.
        ui.WaitUntil(() => UserData.Instance.GetDynamicInfoData("GDRanking_My", 1)?.GetLongValue("value_01") > 0);
        tour.Still("guild-boss");

        ui.Click("Rooms/Tab1");
        ui.Click("Members/Quit");
        ui.Click("Alert/Yes");
        ui.WaitForShown("Outside/Create");
        Assert.Equal("New Guild", ui.Find<Text>("Outside/Create/Text").Content);
        ui.Fill("Outside/Name", "Moth Club");
        ui.Click("Outside/Create");
        ui.WaitForText("Dissolve");
        // The founded guild's name must have reached the player's profile as well as the guild
        // screen.
        Assert.Equal("Moth Club", InfoPersonal.GetInfoPersonal().guild_name);
    }

    [Fact]
    public void A_guild_boss_battle_whose_save_the_guild_refuses_is_told_as_not_kept_and_gives_nothing()
    {
        const int Gold = 2001;
        using var folder = new TemporaryFolder();
        using var server = new TestServer();
        using var proxy = new FaultProxy(server);
        File.WriteAllText(folder.PathOf("gateway.json"), proxy.GatewayText);
        using var tour = new Tour(inWindow: true, gatewayFile: folder.PathOf("gateway.json"));
        var ui = tour.UI;
        // The refused save is meant to log these two errors, so they are announced before the
        // battle begins.
        tour.Log.Expect("BossBattleEnd");
        tour.Log.Expect("The error code = 112305");
        ui.Click("Skip");
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        ui.Click("Guilds/Join");
        ui.WaitForText("Old Tallow");
        ui.Click("Rooms/Tab2");
        ui.Click("Boss/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        // Read after the battle has started and before its save, so that a change found at the end
        // could only come from the refused result.
        var gold = UserData.Instance.GetItemCountByIndex(Gold);

        proxy.Spoil("/battleSave", Faults.Replace(200, """{"code":112305,"message":"NotAllowed"}"""));
        ui.Click("LayerBattleViewer/Skip");
        // Waits for either outcome. If the result were shown as kept, the test would go on to its
        // own message instead of running into a time-out.
        ui.WaitUntil(() => ui.IsShown("Alert") || ui.IsShown("PopupViewerResult"));
        tour.Still("guild-boss-save-refused");
        var told = ui.VisibleTexts.ToList();
        Assert.False(ui.IsShown("PopupViewerResult"), $"The result is shown as kept: {string.Join(" | ", told)}");
        // Being told is not enough: an offer to try again must be absent too, since the guild has
        // refused the save for good.
        Assert.True(
            told.Exists(text => text.Contains("not kept")) && !told.Contains("Try again"),
            $"The player is not told that the result was not kept: {string.Join(" | ", told)}"
        );
        ui.Click("Alert/Yes");

        ui.Aim("Boss/Fight");
        Assert.Equal(gold, UserData.Instance.GetItemCountByIndex(Gold));
    }

    [Fact]
    public void A_guild_boss_battle_whose_save_is_slow_in_coming_shows_the_loading_sign_until_it_is_kept()
    {
        using var folder = new TemporaryFolder();
        using var server = new TestServer();
        using var proxy = new FaultProxy(server);
        File.WriteAllText(folder.PathOf("gateway.json"), proxy.GatewayText);
        using var tour = new Tour(inWindow: true, gatewayFile: folder.PathOf("gateway.json"));
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        ui.Click("Guilds/Join");
        ui.WaitForText("Old Tallow");
        ui.Click("Rooms/Tab2");
        ui.Click("Boss/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();

        // The save's reply waits on this task, so the test decides how long the guild stays
        // silent.
        var answer = new TaskCompletionSource();
        proxy.Spoil("/battleSave", Faults.Delay(answer.Task));
        ui.Click("LayerBattleViewer/Skip");
        // Both must hold in the same frame: the save has been asked for, and the loading text is
        // on the screen while no answer has been let through.
        ui.WaitUntil(
            () => proxy.RequestsTo("/battleSave").Count > 0 && ui.VisibleTexts.Contains(Lang.Trans("loading")),
            () => "While the guild is silent on the boss battle's save, nothing says that the game waits."
        );
        tour.Still("guild-boss-save-waiting");
        answer.SetResult();
        ui.Aim("PopupViewerResult/Leave");
        Assert.False(PopupMgr.Instance!.IsLoading(), "The loading sign outlasts the save.");
    }

    /// <summary>A third of the guild client's time-out on a request.</summary>
    static readonly TimeSpan HeldReplyPatience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_new_guild_never_offers_its_owner_to_leave_it_while_its_members_come()
    {
        using var folder = new TemporaryFolder();
        using var server = new TestServer();
        using var proxy = new FaultProxy(server);
        File.WriteAllText(folder.PathOf("gateway.json"), proxy.GatewayText);
        using var tour = new Tour(inWindow: true, gatewayFile: folder.PathOf("gateway.json"));
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        // Collects each of the two button texts that was visible at any check, so a wrong offer
        // that showed only briefly is still found at the end.
        var seen = new HashSet<string>();
        // Passes its argument through unchanged and notes the texts on the way, so it can wrap the
        // condition of a wait and look at the screen on every poll.
        bool Noting(bool condition)
        {
            seen.UnionWith(ui.VisibleTexts.Where(text => text is "Leave the guild" or "Dissolve"));
            return condition;
        }

        var members = new TaskCompletionSource();
        proxy.Spoil("/member", Faults.Delay(members.Task));
        ui.Fill("Outside/Name", "Moth Club");
        ui.Click("Outside/Create");
        ui.WaitUntil(() => Noting(proxy.RequestsTo("/member").Count > 0 && ui.IsShown("Members/List")));
        // The reply is held for some frames, and well inside the client's patience however long a frame takes.
        var held = System.Diagnostics.Stopwatch.StartNew();
        // Ends after 30 frames or after 10 seconds, whichever comes first. On a slow machine the
        // time limit keeps the held request from running out by itself.
        for (var frame = 0; frame < 30 && held.Elapsed < HeldReplyPatience; frame++)
        {
            ui.Step();
            Noting(true);
        }
        tour.Screenshot("guild-founded-members-coming");
        // Taken before the reply is released, because the last check is about what the list said
        // while it was still waiting.
        var coming = ui.VisibleTexts.ToList();
        Noting(true);
        members.SetResult();
        // The argument is evaluated before Noting looks at the screen, so the poll that first sees
        // "Dissolve" still returns false and the next one ends the wait.
        ui.WaitUntil(() => Noting(seen.Contains("Dissolve")));

        Assert.False(
            seen.Contains("Leave the guild"),
            $"While its members came, the owner of a new guild was offered \"Leave the guild\": {string.Join(" | ", coming)}"
        );
        Assert.True(
            coming.Contains(Lang.Trans("loading")),
            $"While its members came, the list did not say that it waits: {string.Join(" | ", coming)}"
        );
    }

    // The name field takes no control character, but another client of the guild service may send them; the rest draw
    // as nothing or turn the text after them, and a field takes them as it takes any other letter.
    [Theory]
    [InlineData("\u0001\u0007\u001b[31mX\u0000")]
    [InlineData("\u200b\u200b\u200b")]
    [InlineData("\ufeff")]
    [InlineData("\u202eslwO thgiN")]
    [InlineData("\u3164\u3164")]
    public void A_guild_name_that_draws_as_nothing_or_turns_the_text_is_refused_as_a_bad_name(string name)
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");

        // Writes the name past the input field, as another client could, so that the refusal has
        // to come from behind the screen.
        GuildMgr.Instance.UpdateGuildCreateInfo("Name", name);
        GuildMgr.Instance.CreateGuild(null);
        ui.WaitForText("Choose a name of up to 20 letters.");

        Assert.False(GuildMgr.Instance.IsInGuild());
    }

    // The chat bar keeps out what a keyboard cannot type, but another client of the chat may send it. A line break
    // is the chat's own, which Shift+Return makes.
    [Fact]
    public async Task A_chat_line_that_draws_as_nothing_or_turns_the_text_reaches_nobody()
    {
        string[] refused =
        [
            "bell\u0007",
            "\u001b[2Jwiped",
            "nul\u0000",
            "one\rtwo",
            "\u202edesrever",
            "\u200b",
            "\ufeff",
        ];
        using var server = new TestServer();
        using var tour = new Tour(inWindow: false, gatewayFile: server.GatewayPath);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        GuildPlay.OpenChat(ui);

        foreach (var line in refused)
            GuildMgr.Instance.SendMessage(line);
        // A plain line sent last and awaited: once it is back, the refused ones sent before it
        // have had their turn, and the count can be read.
        GuildPlay.Say(ui, "last");

        // The world's chat of a new server held nothing before, so its newest message is the count of those it took.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.DefaultRequestHeaders.Authorization = new("Bearer", NetworkMgr.Instance.Token);
        var counts = await http.GetStringAsync(
            $"{server.UrlOf("guild_url")}/group/English/0/message/redPoint",
            TestContext.Current.CancellationToken
        );
        // Seven refused lines and one taken leave the newest message at 1; a single one let
        // through would make it 2. The comma keeps 10 or 11 from matching as 1.
        Assert.True(
            counts.Contains("\"maxSeq\":1,"),
            $"Of {refused.Length} lines to refuse and one to take, the chat counts {counts}"
        );
    }

    /// <summary>
    /// The edges of "nothing read yet": zero, just below it, and the lowest long. With the last,
    /// plain subtraction overflows, as 2 - long.MinValue does not fit into a long, yet the answer
    /// must still be 2.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(long.MinValue)]
    public async Task A_chat_read_up_to_no_message_has_all_its_messages_unread(long seq)
    {
        using var server = new TestServer();
        using var tour = new Tour(inWindow: false, gatewayFile: server.GatewayPath);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        GuildPlay.OpenChat(ui);
        GuildPlay.Say(ui, "one");
        GuildPlay.Say(ui, "two");

        // Asks the chat's service directly, since the game itself would not send such a position.
        // A proxy set on the machine is bypassed to reach the local server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        http.DefaultRequestHeaders.Authorization = new("Bearer", NetworkMgr.Instance.Token);
        var reply = await http.GetStringAsync(
            $"{server.UrlOf("guild_url")}/group/English/{seq}/message/redPoint",
            TestContext.Current.CancellationToken
        );

        Assert.True(reply.Contains("\"unreadCount\":2"), $"Read up to {seq} of two messages, the chat answers {reply}");
    }

    [Fact]
    public void After_summons_the_lobby_the_guild_and_the_chat_show_the_player_by_one_portrait_and_one_level()
    {
        using var tour = Tour.InLobby();
        var ui = tour.UI;
        var name = InfoPersonal.GetInfoPersonal().user_nickname;
        ui.Click("Bars/Tabs/Tab4");
        ui.Click("LayerSummon/Once");
        ui.Click("PopupSummonResult/Done");
        ui.WaitForHidden("PopupSummonResult");
        ui.Click("Bars/Tabs/Tab3");
        ui.Aim("LayerMain/Fight");
        tour.Still("portrait-lobby");
        var lobby = ui.Find<Image>("Bars/Top/Portrait").ActiveSprite?.Name;

        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        ui.Click("Guilds/Join");
        ui.WaitForText(name);
        tour.Still("portrait-guild");
        // The player's name may also stand elsewhere in the scene, so the path narrows it to the
        // guild screen. Single throws on none or several, and the name's parent then holds the
        // portrait as well.
        var member = Scenes
            .FindAll<Text>()
            .Single(text => text.Content == name && text.Transform.Path.Contains("/PopupLayerGuild/"))
            .Transform.Parent!;
        var guild = member.Find("Frame/Portrait")!.GetComponent<Image>()!.ActiveSprite?.Name;
        ui.Click("PopupLayerGuild/Close");

        ui.Click("LayerMain/Chat");
        ui.Aim("Bar/Send");
        ui.Fill("Bar/Words", "Hello");
        ui.Click("Bar/Send");
        ui.WaitUntil(() => OwnLine() is not null, () => "The player's own line is not shown.");
        tour.Still("portrait-chat");
        var line = OwnLine()!;
        var chat = line.Portrait.GetComponentInChildren<Image>(includeInactive: true)!.ActiveSprite?.Name;

        Assert.Equal((lobby, lobby), (guild, chat));
        // Strips rich text tags before comparing: "Lv.<b>1</b>" would become "Lv.1".
        Assert.Equal("Lv.1", Regex.Replace(line.Text_Level.Content, "<[^>]*>", ""));

        // Takes only boxes of exactly this type, not of a derived one, that already have a name
        // filled in. Until there is one it returns null, which the wait above relies on.
        static ChatPlayerMsgBox? OwnLine() =>
            Scenes
                .FindAll<ChatPlayerMsgBox>()
                .FirstOrDefault(box => box.GetType() == typeof(ChatPlayerMsgBox) && box.Text_Name.Content.Length > 0);
    }

    /// <summary>
    /// Two refusals with a text each: a name that is not fit for use, and one that a guild on the
    /// list already has.
    /// </summary>
    [Theory]
    [InlineData("", "Choose a name of up to 20 letters.")]
    [InlineData("Night Owls", "That name is taken.")]
    public void A_guild_name_that_the_server_refuses_is_shown_to_the_player_and_is_no_error(string name, string shown)
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("LayerMain/Guild");
        ui.WaitForText("Night Owls");
        ui.Fill("Outside/Name", name);
        ui.Click("Outside/Create");
        ui.WaitForText(shown);
        Assert.False(GuildMgr.Instance.IsInGuild());
    }

    [Fact]
    public void A_failed_guild_request_that_the_game_does_not_name_stays_an_error()
    {
        using var tour = Tour.InLobby(inWindow: false);
        tour.UI.Click("LayerMain/Guild");
        tour.UI.WaitForText("Night Owls");

        // The player is in no guild, so the request must fail, and with no callbacks given the
        // failure can only show in the log.
        GuildMgr.Instance.QuitGuild(null, null);
        tour.UI.Within(5, () => tour.Log.UnexpectedErrors.Any());

        Assert.Contains(tour.Log.UnexpectedErrors, entry => entry.Message.Contains("The error code = 4"));
        tour.Log.Expect("");
    }

    [Fact]
    public void History_pages_back_without_jump_gap_or_repeat_while_new_messages_arrive()
    {
        const int Old = 200;
        using var tour = Tour.InLobby(inWindow: false);
        var (ui, guilds) = (tour.UI, GuildMgr.Instance);
        var sent = 0;
        // Waits for each message to come back before the next is sent, so the numbers stand in the
        // chat in the order of their sending.
        void Send()
        {
            guilds.SendMessage($"{++sent}");
            ui.WaitUntil(() => GuildPlay.ChatTexts.Contains($"{sent}"));
        }

        GuildPlay.OpenChat(ui);
        while (sent < Old)
            Send();
        // The open chat holds all 200 rows from the sending. Reopening loads only the newest part,
        // and the range check below makes sure that something is left to page for.
        ui.Click("PopupChat/Leave");
        GuildPlay.OpenChat(ui);
        Assert.InRange(GuildPlay.ChatTexts.Count(), 1, Old - 1);
        var rows = new HeldRows(ui.Find<UITableView>("Table"));
        // Pulls until the very first message has come in. The bound of 200 pulls ends the loop if
        // it never does, and the comparison below then fails.
        for (var pull = 0; pull < Old && !GuildPlay.ChatTexts.Contains("1"); pull++)
        {
            ui.Scroll("Table/Viewport", -30);
            rows.HoldWhile(ui, () => guilds.IsPullingMessage);
            // At the bottom no message is sent, so arrivals below are tried only while the player
            // is looking further up.
            if (rows.IsAtBottom)
                continue;
            guilds.SendMessage($"{++sent}");
            rows.HoldWhile(ui, () => !GuildPlay.ChatTexts.Contains($"{sent}"));
        }

        // Must be 1, 2, 3 and so on up to the last number sent: a gap, a repeat or a swapped page
        // each breaks the sequence.
        Assert.Equal(Enumerable.Range(1, sent).Select(number => $"{number}"), GuildPlay.ChatTexts);
        // Guards against a hollow pass, in which no row ever came in while the view was being
        // held.
        Assert.True(rows.HeldCount > 0);
    }

    /// <summary>
    /// Holds the chat's list still, as a finger would, while rows come in at either end, and fails when a row that is
    /// in view moves.
    /// </summary>
    sealed class HeldRows(UITableView table)
    {
        // Pixels. A loading row shrinks to a line once its page is in, which moves the rows below it a little.
        const float Steadiness = 5;

        /// <summary>
        /// Fetched once and counted again later, so the counting relies on the manager keeping to
        /// one list object.
        /// </summary>
        readonly List<ChatData> _rows = GuildMgr.Instance.ChatDataList;

        /// <summary>
        /// Counts the holds during which the number of rows changed, not the rows themselves.
        /// </summary>
        public int HeldCount { get; private set; }

        /// <summary>
        /// Rounded to two places, so a position of 0.004 counts as the bottom and 0.01 does not.
        /// </summary>
        public bool IsAtBottom => Math.Round(table.scrollRect.VerticalNormalizedPosition, 2) == 0;

        /// <summary>
        /// Notes the rows in view, then compares their heights on every poll until nothing is
        /// coming any more. The comparison runs before the condition is read, so the frame in which
        /// the rows have arrived is checked too.
        /// </summary>
        public void HoldWhile(UIDriver ui, Func<bool> isComing)
        {
            table.scrollRect.StopMovement();
            var count = _rows.Count;
            // Starts with rows at least 5 pixels inside the view and later looks in the full view.
            // A row whose lower edge stood 5 above the bottom may thus sink by 4 and still be
            // found, within the allowed movement.
            var held = Heights(inset: Steadiness);
            ui.WaitUntil(() =>
            {
                table.scrollRect.StopMovement();
                var now = Heights(inset: 0);
                foreach (var (row, before) in held)
                {
                    Assert.True(now.TryGetValue(row, out var height), "A row in view went out of it.");
                    Assert.Equal(before, height, Steadiness);
                }
                return !isComing();
            });
            if (_rows.Count != count)
                HeldCount++;
        }

        // Only the rows that are wholly in view: one at the edge may be let go.
        Dictionary<ChatData, float> Heights(float inset)
        {
            var box = RectTransformUtility.ScreenRect(table.scrollRect.Viewport!);
            (float Bottom, float Top) view = (box.Min.Y + inset, box.Max.Y - inset);
            // A cell without an index drops out in the filter, as null < Count is false, so the
            // index has a value when the dictionary is built. Keys are the row objects and not
            // their indices, because older rows coming in at the top shift every index.
            return table
                .GetAllLoadedCells()
                .Select(cell => (cell.index, Box: RectTransformUtility.ScreenRect(cell.rectTransform)))
                .Where(cell => cell.index < _rows.Count && cell.Box.Min.Y >= view.Bottom && cell.Box.Max.Y <= view.Top)
                .ToDictionary(cell => _rows[cell.index!.Value], cell => cell.Box.Center.Y);
        }
    }
}
