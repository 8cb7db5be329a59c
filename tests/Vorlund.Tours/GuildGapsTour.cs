/*
 * Feeds the mail, guild and chat screens replies that are late or lack members, and checks that
 * they show a fallback rather than break. The proxy is told which path to spoil before the press
 * that makes the game ask for it, as a reply that is already in cannot be changed. The late reply
 * hangs on _guildComes, which a test completes when it wants the guild's details to arrive.
 * Expected texts are read from the screen, and each test closes what it opened to show that the
 * screen still answers.
 */
using Zorvik.Guild;

namespace Vorlund.Tours;

/// <summary>The guild's and the chat's screens, with records of the guild service that leave out what they may.</summary>
public sealed class GuildGapsTour : IDisposable
{
    const string GuildNotReady = "Your guild's chat opens in a moment.";
    const string Someone = "Player";

    readonly ProxiedLobby _lobby = new(inWindow: true, withSocket: true);
    /// <summary>
    /// Holds back the guild's details: the proxy's delayed reply waits on this task until a test
    /// completes it.
    /// </summary>
    readonly TaskCompletionSource _guildComes = new();

    UIDriver UI => _lobby.UI;

    public void Dispose()
    {
        // Releases a reply still held when a test failed early, before the lobby is taken down.
        // The Try form is needed because a test that ran through has completed the task already,
        // and SetResult would then throw.
        _guildComes.TrySetResult();
        _lobby.Dispose();
    }

    [Fact]
    public void The_guild_tab_picked_before_the_guild_has_come_says_so_and_shows_the_guild_chat_once_it_has()
    {
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Night Owls");
        UI.Click("Guilds/Join");
        UI.WaitForText("Old Tallow");
        UI.Click("PopupLayerGuild/Close");
        UI.Aim("LayerMain/Chat");
        var guild = $"team/{GuildSDKManager.Setting.GuildID}";
        _lobby.Proxy.Spoil(guild, Faults.Delay(_guildComes.Task), FaultProxy.Always);
        // Joining may have asked for the same path already, so only a request beyond this count
        // proves that the new login asked. With 3 requests so far, the wait below ends at the
        // fourth.
        var asked = _lobby.Proxy.RequestsTo(guild).Count;

        // A new guild login, as after the game server's next login: the guild's details are on their way.
        NetworkMgr.Instance.CacheLoginProcess1(null);
        UI.WaitUntil(
            () => _lobby.Proxy.RequestsTo(guild).Count > asked,
            () => "The guild login asked nothing of the guild."
        );
        UI.Click("LayerMain/Chat");
        UI.Aim("Bar/Send");
        UI.Click($"Channels/{GuildPlay.GuildTab}");

        UI.WaitForText(GuildNotReady);
        _lobby.Tour.Screenshot("chat-guild-not-ready");
        Assert.False(UI.IsShown("PopupChat/Window"), "The guild's chat is shown without its group.");
        // Until here the tab could only say that the guild is not ready. The reply now goes out,
        // and the chat must appear without another click on the tab.
        _guildComes.SetResult();
        UI.WaitForText("has joined the guild.");
        Assert.Equal(GuildMgr.Channel_Guild, GuildMgr.Instance.GetSelectChannelType());
        UI.Click("PopupChat/Leave");
        UI.WaitForHidden("PopupChat");
    }

    [Fact]
    public void The_card_of_a_player_whose_line_left_the_chat_under_it_names_them_by_number()
    {
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Night Owls");
        UI.Click("Guilds/Join");
        UI.WaitForText("Old Tallow");
        UI.Click("PopupLayerGuild/Close");
        GuildPlay.OpenChat(UI, GuildPlay.GuildTab);
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Welcome to the guild!"), () => "The welcome stays.");

        // As a kick empties the list under the open chat, before a portrait in it is clicked.
        GuildMgr.Instance.CleanGuildInfoCache();
        // 4242 belongs to no line in the emptied list, so the card has no name to take from one
        // and must build its title from the number.
        GameCtrl.CurrentScene!.GetLuaPopup("PopupChatUserInfo")!.Show(4242L, UserData.Instance.Usid);

        UI.WaitForText($"{Someone} · No. 4242");
        _lobby.Tour.Screenshot("chat-card-without-line");
        UI.Click("PopupChatUserInfo/Close");
        UI.WaitForHidden("PopupChatUserInfo");
        UI.Click("PopupChat/Leave");
        UI.WaitForHidden("PopupChat");
    }

    [Fact]
    public void Applicants_and_ranks_without_their_details_are_listed_as_someone_unnamed()
    {
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Night Owls");
        // Applicant 771 comes without actionData and so without a name, while 772 carries one in a
        // JSON string nested in the JSON. One reply thus tests the fallback beside a normal row.
        _lobby.Proxy.Spoil(
            "/applicationList",
            Faults.Replace(
                200,
                """
                {"code":0,"data":{"items":[
                  {"actionType":100,"actionId":"a1","userId":"771"},
                  {"actionType":100,"actionId":"a2","userId":"772","actionData":"{\"name\":\"Quill\"}"}
                ]}}
                """
            ),
            FaultProxy.Always
        );
        // Both ranks lack a name, each in its own way: 771 has no UserInfo at all, and 772 has one
        // that holds only the usid. Hence two rows called Player are expected below.
        _lobby.Proxy.Spoil(
            "/leaderboard",
            Faults.Replace(
                200,
                """
                {"code":0,"data":{"Leaderboards":[
                  {"UserId":"771","Damage":1200,"Rank":1},
                  {"UserId":"772","Damage":900,"Rank":2,"UserInfo":{"usid":"772"}}
                ]}}
                """
            ),
            FaultProxy.Always
        );
        UI.Fill("Outside/Name", "Moth Club");
        UI.Click("Outside/Create");
        UI.WaitForText("Quill");
        Assert.Equal(2, UI.VisibleTexts.Count(text => text == "Wants to join"));
        Assert.Contains(Someone, UI.VisibleTexts);
        _lobby.Tour.Screenshot("guild-applicants-unnamed");

        UI.Click("Rooms/Tab2");
        UI.WaitForText("1,200");
        Assert.Equal(2, UI.VisibleTexts.Count(text => text == Someone));
        _lobby.Tour.Screenshot("guild-ranks-unnamed");
        UI.Click("Rooms/Tab1");
        UI.WaitForText("Quill");
    }

    [Theory]
    [InlineData("Mail", "/mails/list", "mailTitle,mailContent,rewards", "Delete")]
    [InlineData("Guild", "/teams", "guildName,guildContext", "Guilds/Join")]
    public void A_list_whose_records_leave_out_their_texts_shows_them_blank_and_stays_usable(
        string screen,
        string path,
        string members,
        string shown
    )
    {
        // The members come as one string because attribute arguments are easiest kept flat:
        // "guildName,guildContext" becomes two names to strip from each reply on the path.
        _lobby.Proxy.Spoil(path, Faults.WithoutMembers(members.Split(',')), FaultProxy.Always);

        UI.Click($"LayerMain/{screen}");

        // The expected value may be the path of a control or a piece of text, so either match ends
        // the wait.
        UI.WaitUntil(
            () => UI.IsShown(shown) || UI.VisibleTexts.Any(text => text.Contains(shown)),
            () => $"On the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        _lobby.Tour.Screenshot($"{screen.ToLowerInvariant()}-without-texts");
        // Lua writes a missing value as "nil" when it is turned into text, so the word on the
        // screen would betray a gap that was not handled.
        Assert.DoesNotContain(UI.VisibleTexts, text => text.Contains("nil"));
        // Gives PopupMail/Close for Mail and PopupLayerGuild/Close for Guild. The click shows that
        // the screen still takes input.
        UI.Click($"Popup{(screen == "Mail" ? "Mail" : "LayerGuild")}/Close");
    }
}
