/*
 * Plays one guild and its chat from both sides: the owner's game is driven through UI, the other
 * player's through OtherGame, and both reach one server process. The constructor starts the server
 * first, because both games need the gateway path that it reports, and Dispose takes them down in
 * the opposite order. The guild tests call Found before Apply, since Apply searches for the guild
 * that Found creates. A press in one game reaches the other only after a while, so the tests wait
 * for its effect there before they assert.
 */
namespace Vorlund.Tours;

/// <summary>Two players, each in a game of their own, on one local server that both reach through its gateway file.</summary>
public sealed class GuildPairTour : IDisposable
{
    const string Founded = "Moth Club";
    const string Applied = "Your application is on its way.";

    readonly TemporaryFolder _folder = new();
    readonly CompanionProcess _server;
    /// <summary>
    /// Kept for tests that bring in a further game on the same server.
    /// </summary>
    readonly string _gateway;
    readonly Tour _tour;
    readonly OtherGame _other;
    readonly ToastLog _toasts;

    public GuildPairTour()
    {
        _server = new(Repository.ProgramPath("Vorlund"), "serve", "--data", _folder.PathOf("server"));
        try
        {
            var gateway = _gateway = _server.WaitUntilReady();
            _tour = new(inWindow: true, gatewayFile: gateway);
            _other = new(gateway);
            // The other game is waited for only at the end of the setup, so it can start up while
            // this one is led into the lobby.
            UI.Click("Skip");
            UI.Aim("LayerMain/Fight");
            UI.WaitUntil(() => NetworkMgr.Instance.IsLLCLogin);
            // Records toasts as they come, so that a test can still check one after it has left
            // the screen.
            _toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();
            _other.WaitUntilReady();
        }
        catch (Exception setup)
        {
            // A skip without a display too: serve does not end when this process does.
            Teardown.AfterFailedSetup(setup, Dispose);
            throw;
        }
    }

    UIDriver UI => _tour.UI;

    /// <summary>
    /// As a string, because the member list holds its user ids as strings.
    /// </summary>
    static string Me => $"{UserData.Instance.Usid}";

    // After a failed setup, what had not started yet is null.
    public void Dispose() =>
        Teardown.Each(() => _other?.Dispose(), () => _tour?.Dispose(), _server.Dispose, _folder.Dispose);

    [Fact]
    public void An_application_acceptance_promotion_and_removal_show_on_both_games()
    {
        Found();
        // No dot before the application, so the one awaited after it can only come from the
        // application.
        Assert.False(GuildPlay.HasDot(UI, "Guild"));

        Apply();
        UI.WaitUntil(() => GuildPlay.HasDot(UI, "Guild"));
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Wants to join");
        UI.Click("Members/Yes");
        _other.WaitForText("Welcome to the guild!");
        _other.WaitForText("Owner");
        UI.WaitForText("Promote");
        _tour.Still("guild");

        // The same button accepted the applicant a moment ago. On the row of a member it promotes,
        // which is why the test waited for "Promote" before this second press.
        UI.Click("Members/Yes");
        UI.WaitForText("Deputy");
        _other.WaitForText("Deputy");
        var deputy = _other.Name;
        UI.Click("Members/No");
        UI.WaitForShown("Alert");
        var question = PopupMgr.Instance!._alertDesc.Content;
        _tour.Still("guild-remove-question");
        Assert.True(question.Contains(deputy), $"The question of Remove does not name {deputy}: \"{question}\".");
        // Escape must close the question without removing anyone. The next press on Members/No
        // finds the member still there and asks again, and this time the answer is yes.
        UI.Key(KeyCode.Escape);
        UI.WaitForHidden("Alert");
        UI.Click("Members/No");
        UI.Click("Alert/Yes");
        UI.WaitUntil(
            () => _toasts.Shown.Contains($"{deputy} was removed from the guild."),
            () => $"Nothing said that {deputy} was removed: the toasts were [{string.Join(" | ", _toasts.Shown)}]."
        );
        _other.WaitForText("You were removed from the guild.");
        _other.WaitForText("Night Owls");
        // The toast may come before the list is drawn anew, so the row's going is awaited before
        // the member list is compared.
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Deputy"));
        Assert.Equal([Me], GuildMgr.Instance.GetMemberList().Select(member => member.userId));
        UI.Click("PopupLayerGuild/Close");
        UI.WaitUntil(() => !GuildPlay.HasDot(UI, "Guild"));
    }

    [Fact]
    public void A_member_who_leaves_on_their_own_is_gone_from_the_owners_open_list()
    {
        Found();
        Apply();
        UI.Click("LayerMain/Guild");
        UI.Click("Members/Yes");
        _other.WaitForText("Welcome to the guild!");
        UI.WaitForText("Remove");

        _other.Click("Members/Quit");
        _other.Click("Alert/Yes");
        _other.WaitForText("You left Moth Club.");

        // The owner presses nothing here: the row has to go through the news of the other player's
        // leaving alone.
        UI.WaitUntil(
            () => !UI.VisibleTexts.Contains("Remove"),
            () => "The owner's open list still offers to remove the member who left."
        );
        Assert.Equal([Me], GuildMgr.Instance.GetMemberList().Select(member => member.userId));
    }

    [Fact]
    public void A_guild_dissolved_with_a_member_in_it_leaves_both_outside_with_no_other_word()
    {
        Found();
        Apply();
        UI.Click("LayerMain/Guild");
        UI.Click("Members/Yes");
        _other.WaitForText("Welcome to the guild!");
        UI.WaitForText("Remove");

        UI.Click("Members/Quit");
        UI.Click("Alert/Yes");
        _other.WaitForText("You were removed from the guild.");
        UI.WaitForShown("Outside/Create");
        _other.WaitForShown("Outside/Create");

        Assert.False(UI.IsShown("Alert"), $"The owner is asked: {PopupMgr.Instance!._alertDesc.Content}");
        // Only the last toast counts, as founding and accepting may have raised others before it.
        // A further word after the dissolution would take its place and fail the test.
        Assert.Equal(["Moth Club was dissolved."], _toasts.Shown.TakeLast(1));
        Assert.False(_other.IsInGuild);
    }

    [Fact]
    public void The_chat_passes_on_no_line_longer_than_its_box_takes_nor_a_sticker_that_the_game_does_not_draw()
    {
        // 200 letters is the limit that the chat box counts to, so this line must pass while the
        // same line with one more letter must not.
        var longest = new string('a', 200);
        GuildPlay.OpenChat(UI);
        _other.OpenChat(GuildPlay.WorldTab);

        // The box takes no more, but another client of the chat may send anything.
        GuildMgr.Instance.SendMessage(longest + "b");
        GuildMgr.Instance.SendGroupFixedChat(999999);
        // Sent after the two that must not pass, so it also marks the end: once the other game
        // shows it, a line let through earlier should be there too, and the comparison below would
        // find it.
        GuildPlay.Say(UI, longest);
        _other.WaitForChat(longest);

        var rows = _other.ChatTexts;
        Assert.True(
            rows.SequenceEqual([longest]),
            $"The other player's chat shows {string.Join(", ", rows.Select(row => row is null ? "a sticker" : $"a line of {row.Length}"))}."
        );
    }

    [Fact]
    public void Texts_cross_intact_raise_a_dot_and_stay_in_the_history_until_their_sender_is_blocked()
    {
        // Quotes, a backslash, Korean letters and a line break are what careless escaping in JSON
        // or in the chat's own format would garble.
        const string Theirs = "\"quoted\" \\ 안녕하세요\nsecond line";
        const string Mine = "반가워요 \"friend\"\nbye";
        Found();
        Apply();
        UI.Click("LayerMain/Guild");
        UI.Click("Members/Yes");
        _other.WaitForText("Welcome to the guild!");
        _other.Click("PopupLayerGuild/Close");
        UI.Click("PopupLayerGuild/Close");
        // The dot is looked for from the lobby with the chat closed on both sides, so that it is
        // known to be off before the first text is sent.
        UI.Aim("LayerMain/Chat");
        Assert.False(GuildPlay.HasDot(UI, "Chat"));

        _other.OpenChat(GuildPlay.GuildTab);
        _other.Say(Theirs);
        UI.WaitUntil(() => GuildPlay.HasDot(UI, "Chat"));
        GuildPlay.OpenChat(UI, GuildPlay.GuildTab);
        UI.WaitForText(Theirs);
        // The other player leaves the chat before the answer is sent, because their dot is what
        // the next wait looks for.
        _other.Click("PopupChat/Leave");
        GuildPlay.Say(UI, Mine);
        _other.WaitForShown("LayerMain/Chat/Alarm");
        _other.OpenChat(GuildPlay.GuildTab);
        _other.WaitForChat(Mine);
        _tour.Still("chat");
        UI.Click("PopupChat/Leave");
        GuildPlay.OpenChat(UI, GuildPlay.GuildTab);
        Assert.Equal([Theirs, Mine], GuildPlay.ChatTexts);

        // Marks the other player as blocked in this game's own data only. The server and the other
        // game are not told, so their side must go on as before.
        UserData.Instance.Record("UD_block_list", 2).SetValue(_other.Me, true);
        _other.Say("unwanted");
        GuildPlay.Say(UI, "after");
        _other.WaitForChat("after");
        // Blocking keeps out the new line at once, but the earlier one stays in the open list.
        // Only reopening the chat, which loads the history again, drops it.
        Assert.Equal([Theirs, Mine, "after"], GuildPlay.ChatTexts);
        UI.Click("PopupChat/Leave");
        GuildPlay.OpenChat(UI, GuildPlay.GuildTab);

        Assert.Equal([Mine, "after"], GuildPlay.ChatTexts);
        Assert.Equal([Theirs, Mine, "unwanted", "after"], _other.ChatTexts);
    }

    [Fact]
    public void A_member_removed_and_an_applicant_refused_away_from_the_guild_screen_are_simply_outside()
    {
        const string Removed = "You were removed from the guild.";
        Found();
        Apply();
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Wants to join");
        UI.Click("Members/Yes");
        _other.WaitForText("Welcome to the guild!");
        _other.Click("PopupLayerGuild/Close");
        _other.WaitForHidden("PopupLayerGuild");
        // On an applicant's row Members/No refuses, on a member's row it removes. Pressing before
        // the row has changed would test the wrong one.
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Wants to join"));

        UI.Click("Members/No");
        UI.Click("Alert/Yes");
        _other.WaitForText(Removed);
        _other.Click("LayerMain/Guild");
        _other.WaitForText("Night Owls");

        using var third = new OtherGame(_gateway);
        Apply(third);
        third.Click("PopupLayerGuild/Close");
        third.WaitForHidden("PopupLayerGuild");
        UI.WaitForText("Wants to join");
        UI.Click("Members/No");
        var refused = $"{third.Name}'s application was refused.";
        UI.WaitUntil(
            () => _toasts.Shown.Contains(refused),
            () => $"Nothing said \"{refused}\": the toasts were [{string.Join(" | ", _toasts.Shown)}]."
        );
        // A refusal shows nothing to the applicant, so the log is the only sign that the notice
        // has come. Without this wait the checks below could pass before it arrived.
        third.WaitForLog("OnReciveNoticeMessage");
        third.Click("LayerMain/Guild");
        third.Fill("Outside/Name", "Night");
        third.Click("Outside/Search");
        third.WaitForText("Night Owls");

        Assert.False(_other.IsInGuild);
        // Skips the toasts of applying and joining, then demands that the removal is told once and
        // that nothing follows it.
        Assert.Equal([Removed], _other.Toasts.SkipWhile(words => words != Removed));
        Assert.False(third.IsInGuild);
        Assert.Equal([Applied], third.Toasts);
        Assert.Equal([Me], GuildMgr.Instance.GetMemberList().Select(member => member.userId));
    }

    /// <summary>
    /// Founds the guild in the owner's game and goes back to the lobby, so callers have to open the
    /// guild screen again themselves.
    /// </summary>
    void Found()
    {
        UI.Click("LayerMain/Guild");
        UI.Fill("Outside/Name", Founded);
        UI.Click("Outside/Create");
        UI.WaitForText("Owner");
        UI.Click("PopupLayerGuild/Close");
        UI.Aim("LayerMain/Guild");
    }

    void Apply() => Apply(_other);

    /// <summary>
    /// Leaves the player's guild screen open, which is why tests that need their lobby close it
    /// first. The search must have taken Night Owls off the list before the click, or Guilds/Join
    /// could hit that guild instead of the owner's.
    /// </summary>
    static void Apply(OtherGame player)
    {
        player.Click("LayerMain/Guild");
        player.WaitForText("Night Owls");
        player.Fill("Outside/Name", "Moth");
        player.Click("Outside/Search");
        player.WaitForNoText("Night Owls");
        player.Click("Guilds/Join");
        player.WaitForText(Applied);
    }
}
