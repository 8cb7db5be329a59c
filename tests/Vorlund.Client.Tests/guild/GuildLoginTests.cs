/*
 * Drives the guild login from the game server's response through the chat login, and checks what
 * it leaves behind: the login state, the selected channel and the guild settings. HeldChat keeps a
 * chat login waiting until the test calls AnswerLogin, so a test can put a second login, a logout
 * or an assertion in between. RefreshComplete serves to count the logins that finish. Two further
 * tests, on joining a channel and on sending chat, select a channel directly instead of logging
 * in.
 */
using Newtonsoft.Json.Linq;
using Zorvik.Guild;

namespace Vorlund.Client.Tests;

public sealed class GuildLoginTests : IDisposable
{
    readonly TablesHost game = new();
    readonly HeldChat chat = HeldChat.Install();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_latest_login_finishes_and_a_logout_ends_the_one_under_way()
    {
        game.Log.Expect("");
        var (guilds, finished) = (GuildMgr.Instance, 0);
        guilds.RefreshComplete = () => finished++;

        guilds.Login(Guildless());
        guilds.Login(Guildless());
        // This answers the older login, which the second has replaced, so the player is still not
        // logged in; the next answer completes the newer one.
        chat.AnswerLogin();
        Assert.False(guilds.IsLogin);
        chat.AnswerLogin();
        Assert.Equal((true, 1), (guilds.IsLogin, finished));

        // Cleared by hand so that a third login that finished despite the logout would show up as
        // true.
        guilds.IsLogin = false;
        guilds.Login(Guildless());
        guilds.LoginOut();
        chat.AnswerLogin();
        Assert.Equal((false, 1, 0), (guilds.IsLogin, finished, chat.PendingLogins));
    }

    [Fact]
    public void A_joined_channel_starts_empty_even_when_the_scripts_success_callback_fails()
    {
        using var service = new FaultProxy();
        service.Spoil("/", Faults.Replace(200, """{"code":0,"data":{}}"""), FaultProxy.Always);
        GuildSDKManager.SetGuildServerUrl(service.Url);
        NotingScript.Start();
        game.Log.Expect("joined broken");
        var guilds = GuildMgr.Instance;
        guilds.SetSelectChannel(new() { groupId = "world", channelType = GuildMgr.Channel_Language });
        // One entry is put in first, so an empty list at the end proves that joining cleared it.
        guilds.ChatDataList.Add(new());

        // The callback sets joined before it throws, so the wait below can see that it ran.
        NotingScript.Run(
            "Native.GuildMgr.Instance:JoinChannel(function() joined = true error('joined broken') end, nil)"
        );
        game.Until(() => NotingScript.Run("return joined") is true);

        Assert.Empty(guilds.ChatDataList);
    }

    [Fact]
    public void A_members_login_ends_when_the_boss_list_comes_without_its_data()
    {
        // This login names no channel, the test has no main script, and the war reads no gateway.
        game.Log.Expect("Init channel error");
        game.Log.Expect("The main script defines no CheckRedDot.");
        game.Log.Expect("Gateway json is null.");
        using var service = new FaultProxy();
        // Set ahead of the general rule, so that only the boss list lacks its data and the other
        // replies carry an empty object.
        service.Spoil("/bosses", Faults.Replace(200, """{"code":0}"""), FaultProxy.Always);
        service.Spoil("/", Faults.Replace(200, """{"code":0,"data":{}}"""), FaultProxy.Always);
        GuildSDKManager.SetGuildServerUrl(service.Url);
        var (guilds, finished) = (GuildMgr.Instance, 0);
        guilds.RefreshComplete = () => finished++;

        guilds.Login(
            new()
            {
                Data = new() { GuildId = "g", Channels = new() },
            }
        );
        chat.AnswerLogin();
        game.Until(() => finished > 0);

        Assert.Equal((1, 1), (service.RequestsTo("/bosses").Count, finished));
    }

    [Fact]
    public void A_login_that_the_game_server_reports_as_failed_goes_no_further_than_the_guild_service()
    {
        game.Log.Expect("The guild login failed with code 112001");
        game.Log.Expect("Gateway json is null.");
        // An earlier guild ID is set so that the test can tell that the failed response's own, g,
        // was not taken.
        GuildSDKManager.SetGuildID("old");
        var (guilds, finished) = (GuildMgr.Instance, 0);
        guilds.RefreshComplete = () => finished++;
        var login = new Proto.GuildLoginResponse
        {
            Code = 112001,
            Data = new() { GuildId = "g", Channels = new() },
        };
        // A joined channel is offered on purpose: a login that went on would select it, and the
        // selection is expected to stay null.
        login.Data.Channels.LanguageChannels.AddRange(Channels("English*", GuildMgr.Channel_Language));

        guilds.Login(login);

        Assert.Equal(
            (0, GuildLoginState.fail, "old", false, false, null),
            (
                chat.PendingLogins,
                GuildSDKManager.LoginState,
                GuildSDKManager.Setting.GuildID,
                guilds.IsLogin,
                finished > 0,
                guilds.SelectedChannel?.subType
            )
        );
    }

    static Proto.GuildLoginResponse Guildless() => new() { Data = new() { Channels = new() } };

    // Language channels, then service channels: "sub type" or "sub type*" for one the player has joined.
    [Theory]
    [InlineData("English Korean*", "Japanese*", "Korean")]
    [InlineData("English Korean", "Japanese*", "Japanese")]
    [InlineData("English Korean", "Japanese", "Korean")]
    [InlineData("French English", "Japanese", "English")]
    [InlineData("French", "Japanese", null)]
    public void The_first_channel_is_one_joined_then_one_of_the_players_language_then_the_English_one(
        string languages,
        string services,
        string? selected
    )
    {
        game.Log.Expect("");
        // With Korean as the player's language, the cases run down the order of preference.
        // Korean* and Japanese* are both joined and the language channel wins; Japanese* alone
        // joined beats the player's language; with none joined Korean is taken; without Korean it
        // is English; with only French and Japanese nothing is selected.
        Lang.LanguageType = SystemLanguage.Korean;
        NetworkMgr.Instance.Token = "game-token";
        var login = new Proto.GuildLoginResponse
        {
            Data = new() { GuildId = "g", Channels = new() },
        };
        login.Data.Channels.LanguageChannels.AddRange(Channels(languages, GuildMgr.Channel_Language));
        login.Data.Channels.ServiceChannels.AddRange(Channels(services, GuildMgr.Channel_Server));

        // The chat login is not answered here, so the channel, guild ID and token have to be set
        // before it completes.
        GuildMgr.Instance.Login(login);

        var map = GuildSDKManager.Setting.channelMap;
        Assert.Equal(selected, GuildMgr.Instance.SelectedChannel?.subType);
        Assert.Equal(
            ("g", "game-token", languages.Split(' ').Length, services.Split(' ').Length),
            (
                GuildSDKManager.Setting.GuildID,
                GuildSDKManager.Setting.token,
                map.GetChannelList(GuildMgr.Channel_Language).Count,
                map.GetChannelList(GuildMgr.Channel_Server).Count
            )
        );
    }

    [Fact]
    public void A_sticker_and_a_text_go_to_the_selected_channel_and_a_guild_text_to_the_guild()
    {
        GuildSDKManager.SetGuildID("g");
        var guilds = GuildMgr.Instance;
        guilds.SetSelectChannel(new() { groupId = "c", channelType = GuildMgr.Channel_Language });

        guilds.SendGroupFixedChat(7);
        guilds.SendMessage("hi");
        guilds.SendGuildText("all");

        // actionData is JSON text inside the JSON, so it is parsed a second time and written
        // without spacing before the comparison. The first two messages go to the selected channel
        // c, the last to guild g.
        Assert.Equal(
            [
                ("c", 202, """{"msgType":6,"chatId":7}"""),
                ("c", 400, """{"msgText":"hi"}"""),
                ("g", 400, """{"msgText":"all"}"""),
            ],
            chat.Sent.Select(sent =>
                JObject.Parse(sent.Json!) is var action
                    ? (
                        sent.Group,
                        (int)action["actionType"]!,
                        JToken.Parse((string)action["actionData"]!).ToString(Newtonsoft.Json.Formatting.None)
                    )
                    : default
            )
        );
    }

    /// <summary>
    /// The name Korean* gives the sub type Korean and a joined channel, while the group ID keeps
    /// the star, so it is the type followed by Korean*.
    /// </summary>
    static IEnumerable<Proto.GuildChannel> Channels(string names, string type) =>
        names
            .Split(' ')
            .Select(name => new Proto.GuildChannel
            {
                GroupId = type + name,
                ChannelType = type,
                SubType = name.TrimEnd('*'),
                IsJoined = name.EndsWith('*'),
            });
}
