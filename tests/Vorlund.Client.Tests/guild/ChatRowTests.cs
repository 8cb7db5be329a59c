/*
 * Checks how GuildMgr turns guild messages into chat rows: what is shown, what counts as a repeat,
 * where date dividers go, and how history pulls and live messages take turns. Receive feeds a
 * message straight into the handler, while the pull tests let a FaultProxy answer for the server.
 * The fixture selects a language channel and fixes the time zone; the pull tests then select a
 * guild channel of their own.
 */
using Zorvik.Guild;
using Zorvik.Guild.Data;

namespace Vorlund.Client.Tests;

public sealed class ChatRowTests : IDisposable
{
    const string Group = "English";
    /// <summary>
    /// Seconds since the Unix epoch, 43200, which is midday on 1970-01-01; multiples of it place
    /// messages on later days.
    /// </summary>
    const ulong Noon = 12 * 3600;

    readonly TablesHost game = new();

    public ChatRowTests()
    {
        // Dividers depend on the local day, so a fixed zone keeps the expected dates the same on
        // every machine.
        Guilds.TimeZone = TimeZoneInfo.Utc;
        Guilds.SetSelectChannel(new() { groupId = Group, channelType = GuildMgr.Channel_Language });
    }

    static GuildMgr Guilds => GuildMgr.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Compared with message 1 of sender 7. A repeat needs the same sender, the very next number,
    /// less than 60 seconds between them and some text; each false row breaks just one of these.
    /// </summary>
    [Theory]
    [InlineData("7", 2, 59, "again", true)]
    [InlineData("7", 2, 60, "again", false)]
    [InlineData("7", 3, 1, "again", false)]
    [InlineData("8", 2, 1, "again", false)]
    [InlineData("7", 2, 1, "", false)]
    public void A_text_repeats_only_straight_after_one_of_its_sender(
        string sender,
        ulong number,
        ulong later,
        string text,
        bool repeats
    )
    {
        Receive("7", 1, Noon, "first");
        Receive(sender, number, Noon + later, text);

        Assert.Equal([false, repeats], Guilds.ChatDataList.Select(row => row.isRepeat));
    }

    [Fact]
    public void A_blocked_sender_and_another_channel_are_not_shown_but_a_sender_without_a_card_is()
    {
        game.Player.Record("UD_block_list", 2).SetValue("9", true);

        // The three messages differ in the one thing that decides: a blocked sender, another
        // group, and a sender about whom nothing is known. Only the last is shown and counted as
        // new.
        Receive("9", 1, Noon, "blocked");
        Receive("7", 2, Noon, "elsewhere", group: "Korean");
        Receive("7", 3, Noon, "hello");

        var row = Assert.IsType<ChatTextData>(Assert.Single(Guilds.ChatDataList));
        Assert.Equal(("hello", 3, 1), (row.text, row.msgSeq, Guilds.NewMsgCount));
    }

    [Fact]
    public void A_new_day_starts_below_a_divider_with_its_date_in_live_chat_and_in_history()
    {
        // 2 * Noon + 1 is one second into January 2, 4 * Noon - 1 is the last second of that day,
        // and 4 * Noon is the midnight that opens January 3.
        Receive("7", 5, 2 * Noon + 1, "early");
        Receive("7", 6, 4 * Noon - 1, "late");
        // An action row at the same second as "late": it takes a place in the list but must not
        // bring a second divider for its day.
        Guilds.OnReciveAllMessage(
            new()
            {
                type = GuildMessageType.action,
                categoryType = MessageCategoryType.OtherGroupMessage,
                groupID = Group,
                msgSeq = 7,
                timestamp = 4 * Noon - 1,
                actionElem = new() { actionData = new() { actionType = ActionType.memberSwapGuildWar } },
            }
        );
        Receive("7", 8, 4 * Noon, "next day");
        // An older row from January 1, as a history page would bring. The check does not add the
        // row or a divider for its day; January 2 stands once, at the top.
        Guilds.CheckChatDate(
            new ChatTextData { msgBoxType = ChatMsgType.ChatOtherPlayer, time = (long)Noon },
            Guilds.ChatDataList,
            isHistory: true
        );

        Assert.Equal(
            ["1970-01-02", "early", "late", "unshown", "1970-01-03", "next day"],
            Guilds.ChatDataList.Select(row =>
                row switch
                {
                    ChatDateData divider => divider.date,
                    ChatTextData text => text.text,
                    _ => "unshown",
                }
            )
        );
    }

    [Fact]
    public void A_script_that_fails_on_one_new_message_still_hears_of_the_next()
    {
        game.Log.Expect("refused");
        var heard = 0;
        Guilds.OnLuaReceiveChatMessage = () =>
        {
            // Thrown only for the first message, after it was counted, so the second shows whether
            // the failure left anything stuck.
            if (++heard == 1)
                throw new InvalidOperationException("refused");
        };

        foreach (var (number, text) in new[] { (1ul, "first"), (2ul, "second") })
            try
            {
                Receive("7", number, Noon, text);
            }
            catch (InvalidOperationException)
            {
                // The guild client logs what its subscribers throw, and goes on.
            }

        // Both rows are kept as well: the failing subscriber does not cost the first message its
        // place.
        Assert.Equal((2, 2), (heard, Guilds.ChatDataList.Count));
    }

    [Fact]
    public void A_message_dated_past_the_calendar_holds_back_none_after_it()
    {
        // 1 << 40 seconds is over 34,000 years, beyond the year 9999 where DateTime ends, so the
        // conversion throws.
        foreach (
            var (number, time, text) in new[] { (1ul, Noon, "first"), (2ul, 1ul << 40, "far"), (3ul, Noon, "next") }
        )
            try
            {
                Receive("7", number, time, text);
            }
            catch (ArgumentOutOfRangeException)
            {
                // The guild client logs what its subscribers throw, and goes on.
            }

        // Looks only for the message after the bad one; whether "far" itself is listed is left
        // open.
        Assert.Contains("next", Guilds.ChatDataList.OfType<ChatTextData>().Select(row => row.text));
    }

    [Fact]
    public void Stickers_are_limited_in_pace_and_in_number()
    {
        var (limit, start) = (new StickerLimit(), new DateTime(2026, 1, 1));
        // Gives 0 for a sticker that is let through, otherwise the seconds still to wait.
        double WaitAt(int second) => limit.TryTake(start.AddSeconds(second), out var wait) ? 0 : wait.TotalSeconds;

        // Stickers need 7 seconds between them, so at 3 the wait is 4. Those at 0, 7, 14 and on to
        // 42 make seven; the next, at 49, must wait 371 seconds, until 420, and at 421 one passes
        // again. The refused tries do not push the time back.
        Assert.Equal([0, 4, 0, 0, 0, 0, 0, 0, 371, 0], new[] { 0, 3, 7, 14, 21, 28, 35, 42, 49, 421 }.Select(WaitAt));
    }

    /// <summary>
    /// The pull ends in two ways: the server fails, and no page is handed over, or the page reaches
    /// the channel's first message with every row blocked, and one page is handed over all the
    /// same. Neither may ask the server again.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_pull_that_cannot_go_on_ends_and_lets_the_live_messages_in(bool reachesFirst, int pageCount)
    {
        const string Guild = "g";
        using var service = new FaultProxy();
        service.Spoil(
            "/",
            reachesFirst ? Faults.Replace(200, PageOf(BlockedSender, 25)) : Faults.Replace(500, "down"),
            FaultProxy.Always
        );
        game.Log.Expect("");
        game.Player.Record("UD_block_list", 2).SetValue(BlockedSender, true);
        DataMgr.SetSetting("Chat_Get_Count_limit", 2);
        GuildSDKManager.InitSDK(new() { UserID = "me" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        GuildSDKManager.SetGuildID(Guild);
        Guilds.SetSelectChannel(new() { groupId = Guild, channelType = GuildMgr.Channel_Guild });
        List<List<ChatData>> pages = [];

        Guilds.PullHistoryMessageList(GuildMgr.NewestPage, pages.Add);
        // Arrives while the pull is under way, so it is held back and the list stays empty; once
        // the pull ends, it has to appear without another message to push it.
        Receive("7", 26, Noon, "live", Guild, MessageCategoryType.GuildMessage);
        Assert.Empty(Guilds.ChatDataList);
        game.Until(() => !Guilds.IsPullingMessage);

        Assert.Equal("live", Assert.IsType<ChatTextData>(Assert.Single(Guilds.ChatDataList)).text);
        Assert.Equal(pageCount, pages.Count);
        Assert.Single(service.Requests);
    }

    [Fact]
    public void A_page_callback_that_fails_ends_the_pull_and_lets_the_live_messages_in()
    {
        const string Guild = "g";
        using var service = new FaultProxy();
        service.Spoil("/", Faults.Replace(200, PageOf("7", 1)), FaultProxy.Always);
        game.Log.Expect("refused");
        GuildSDKManager.InitSDK(new() { UserID = "me" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        GuildSDKManager.SetGuildID(Guild);
        Guilds.SetSelectChannel(new() { groupId = Guild, channelType = GuildMgr.Channel_Guild });

        Guilds.PullHistoryMessageList(GuildMgr.NewestPage, _ => throw new InvalidOperationException("refused"));
        // The callback's exception must still clear the pulling state. If it did not, this wait
        // would never end and live messages would stay held back.
        game.Until(() => !Guilds.IsPullingMessage);
        Receive("7", 2, Noon, "live", Guild, MessageCategoryType.GuildMessage);

        Assert.Equal("live", Assert.IsType<ChatTextData>(Assert.Single(Guilds.ChatDataList)).text);
    }

    [Fact]
    public void A_hero_notice_whose_level_is_no_number_is_logged_and_shown_empty()
    {
        game.Log.Expect("");

        var row = Guilds.CreateActionData(HeroNotice(level: "x", id: "1"));

        // A bad value costs only the text: the row is still made.
        Assert.Equal("", Assert.IsType<ChatSystemActionData>(row).actionText ?? "");
        Assert.Contains(game.Log.Errors, error => error.Contains("is no number."));
    }

    [Fact]
    public void A_hero_notice_whose_notice_is_no_number_finds_no_notice_and_shows_nothing()
    {
        var row = Guilds.CreateActionData(HeroNotice(level: "5", id: "one"));

        // Here the notice itself cannot be looked up, so there is no row at all, unlike the bad
        // level above.
        Assert.Null(row);
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains("Get ChattingNotice data failed. id:one"));
    }

    /// <summary>
    /// The payload is a JSON text inside the message. Three braces mark an inserted value, so the
    /// double braces that close the JSON stay literal.
    /// </summary>
    static GuildMessageEntity HeroNotice(string level, string id) =>
        new()
        {
            type = GuildMessageType.action,
            actionElem = new()
            {
                actionData = new()
                {
                    actionType = ActionType.customGroupAction,
                    actionData =
                        $$$"""{"noticeType":1,"mstChattingNoticeId":"{{{id}}}","values":{"heroLevel":"{{{level}}}"}}""",
                },
            },
        };

    const string BlockedSender = "9";

    // Texts of one sender, newest first, down to the channel's first message: no page comes before them.
    static string PageOf(string sender, int count)
    {
        // For 25 the numbers run from 25 down to 1, and reaching 1 is what tells the pull that
        // nothing older is left.
        var messages = Enumerable
            .Range(1, count)
            .Reverse()
            .Select(number =>
                $$"""{"message_seq":{{number}},"message_sender":"{{sender}}","message_server_time":{{Noon}},"""
                + """ "message_elem_array":[{"elem_type":0,"text_elem_content":"hidden"}]}"""
            );
        return """{"code":0,"data":{"messages":[""" + string.Join(",", messages) + "]}}";
    }

    /// <summary>
    /// The default group and category match the channel selected in the constructor; a test on a
    /// guild channel has to pass both, or its message counts as one from elsewhere.
    /// </summary>
    static void Receive(
        string sender,
        ulong number,
        ulong time,
        string text,
        string group = Group,
        MessageCategoryType category = MessageCategoryType.OtherGroupMessage
    ) =>
        Guilds.OnReciveAllMessage(
            new()
            {
                type = GuildMessageType.text,
                categoryType = category,
                groupID = group,
                sender = sender,
                msgSeq = number,
                timestamp = time,
                textElem = new() { text = text },
            }
        );
}
