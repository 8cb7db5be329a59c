/*
 * Drives the real guild client, held by game, while a second player, other, acts on the same
 * server through plain requests given as method and path. xUnit builds the class anew for each
 * test, so each has its own two players, but the server is shared by the whole class. The client's
 * modules, settings and events are static members of GuildSDKManager, so they are usable only once
 * the constructor has set up game. What the other player does reaches the client later, which is
 * why the tests wait with Host.Until before they assert.
 */
using Zorvik.Guild.Data;
using static Zorvik.Guild.GuildSDKManager;

namespace Zorvik.Tests;

/// <summary>The guild client against the local server, with a second player beside it.</summary>
public sealed class LocalGuildTests : IClassFixture<TestServer>, IDisposable
{
    const int NotAllowed = 112305;
    const int Deputy = 2;
    const int ByApplication = 1;

    readonly GuildPlayer other;
    readonly GuildGame game;

    public LocalGuildTests(TestServer server)
    {
        other = GuildPlayer.New(server);
        game = new(server);
    }

    /// <summary>
    /// Built from the second player's id, so that a search by name on the shared server finds
    /// exactly one guild.
    /// </summary>
    string Name => $"Guild {other.Id}";

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_owner_hears_of_an_application_and_its_member_cache_follows_accept_promote_and_kick()
    {
        var guild = Found();
        List<ActionType> tips = [];
        // Subscribed before the application is sent, since a tip that arrived earlier would be
        // missed and the wait below would never end well.
        OnReciveGuildSystemMessage += tip => tips.Add(tip.action!.actionType);

        other.Send(HttpMethod.Post, $"team/{guild}/applyAction");
        game.Host.Until(() => tips.Contains(ActionType.joinRequest));
        var applicant = game.Get<ActionList>(done => ActionModule!.GetJoinRequestList(null, 10, done))
            .items!.Single()
            .userId;

        game.Get<GuildApplyJoinResponse>(done => ControlModule!.ApplyJoin(applicant, done));
        // The reply to ApplyJoin is not taken as proof that the cache has changed; the test polls
        // until the lookup stops returning null.
        game.Host.Until(() => InfoModule!.GetMemberInfoOnlyCache(other.Id) != null);

        game.Get<GuildChangePermissionResponse>(done => ControlModule!.ChangePermission(other.Id, Deputy, done));
        game.Host.Until(() => InfoModule!.GetMemberInfoOnlyCache(other.Id)!.permissionLevel == Deputy);
        // The second player is a deputy by now, yet its attempt to throw out the owner must still
        // be refused.
        Assert.Equal(NotAllowed, (int)other.Send(HttpMethod.Post, $"team/{guild}/member/{game.Me.Id}")["code"]!);

        game.Get<GuildRemovePlayerResponse>(done => ControlModule!.RemovePlayer(other.Id, done));
        game.Host.Until(() => InfoModule!.GetMemberInfoOnlyCache(other.Id) == null);
        Assert.Equal(1, game.Get<GuildInfoData>(done => InfoModule!.GetSelfGuildInfo(done)).guildMemberCount);
    }

    [Fact]
    public void An_applicant_is_told_when_it_is_accepted_and_when_it_is_thrown_out()
    {
        // Here the roles are swapped: the second player owns the guild and the client applies to
        // it.
        other.Send(HttpMethod.Post, "team", new { guildName = Name, guildOpenType = ByApplication });
        var guild = game.Get<GuildListData>(done => InfoModule!.GetGuildList(Name, 0, 10, done))
            .itemList!.Single()
            .guildId;
        List<string> heard = [];
        // Both handlers read Setting.GuildID while the event runs, so the kicked entry also proves
        // that the id is still set at that moment.
        OnJoinedGuild += _ => heard.Add($"joined {Setting.GuildID}");
        OnKickedGuild += _ => heard.Add($"kicked {Setting.GuildID}");

        game.Get<GuildJoinResponse>(done => ControlModule!.JoinGuild(guild, done));
        // Joining a guild that is open by application only files a request, so success here must
        // not yet make the client a member.
        Assert.False(InfoModule!.IsInGuild());
        // Acceptance and removal follow each other without a wait, so the client has to report
        // both, in this order, even when they arrive close together.
        other.Send(HttpMethod.Post, $"team/{guild}/applyAction/{game.Me.Id}");
        other.Send(HttpMethod.Post, $"team/{guild}/member/{game.Me.Id}");
        game.Host.Until(() => heard.Count == 2);

        Assert.Equal([$"joined {guild}", $"kicked {guild}"], heard);
        Assert.False(InfoModule.IsInGuild());
    }

    [Fact]
    public void A_channel_added_to_the_list_of_a_type_without_channels_shows_in_no_other_list()
    {
        game.Get<ChannelGroup>(done => LlcModule!.GetChannelList(done));

        // If types without channels were all answered with one shared empty list, the entry added
        // under "c2c" would turn up under "none" as well.
        Setting.channelMap.GetChannelList("c2c").Add(new Zorvik.Guild.Tool.ChannelObject { groupId = "kept" });

        Assert.Empty(Setting.channelMap.GetChannelList("none"));
    }

    [Theory]
    [InlineData("GET", "groups/{0}/messages")]
    [InlineData("GET", "team/{0}/applicationList")]
    [InlineData("GET", "team/{0}/bosses")]
    [InlineData("DELETE", "team/{0}")]
    public void A_stranger_can_neither_read_nor_run_a_guild(string method, string path)
    {
        var guild = Found();

        Assert.Equal(NotAllowed, (int)other.Send(new(method), string.Format(path, guild))["code"]!);
    }

    [Fact]
    public void Texts_arrive_intact_and_page_back_without_gap_while_new_ones_come()
    {
        var guild = Found();
        // Each text strains the encoding differently: quotes and a backslash, a line break,
        // characters outside ASCII with a surrogate pair, and a string that Json.NET would by
        // default parse as a date and could write back in another form.
        string[] texts = ["\"quoted\" \\ back", "two\nlines", "안녕하세요 🙂", "2024-01-02T03:04:05Z", "last"];
        foreach (var text in texts)
            Say(text);
        game.Host.Until(() => game.Messages.Count == texts.Length);
        Assert.Equal(texts, game.Messages.Select(message => message.textElem!.text));

        List<GuildMessageEntity> history = [];
        // -1 asks for the newest page, and each later page starts just below the oldest message
        // read so far. With sequence numbers 1 to 5 and pages of two, the starts are -1, 3 and 1,
        // giving 5 and 4, then 3 and 2, then 1; the next start is 0, which ends the loop.
        for (long newest = -1; newest != 0; newest = (long)history[^1].msgSeq - 1)
        {
            history.AddRange(
                game.Get<MessageListData>(done => LlcModule!.GetChannelMessageList(guild, newest, 2, done)).messageList
            );
            // Sent after each page, this text gets a higher number than those still to be read, so
            // it must neither shift the later pages nor appear in the history.
            Say("meanwhile");
        }

        Assert.Equal(texts.Reverse(), history.Select(message => message.textElem!.text));
        Assert.All(
            history,
            message =>
                Assert.Equal((game.Me.Id, MessageCategoryType.GuildMessage), (message.sender, message.categoryType))
        );
    }

    /// <summary>
    /// The second payload hides the same action type under a key that differs only in case, so a
    /// check that looks at just one spelling would let it through.
    /// </summary>
    [Theory]
    [InlineData("""{"actionType":102,"userId":"1"}""")]
    [InlineData("""{"actionType":400,"ActionType":102,"userId":"1"}""")]
    [InlineData("no json")]
    public void A_player_cannot_speak_for_the_service(string payload)
    {
        var guild = Found();

        Assert.NotEqual(0, game.Call(done => LlcModule!.SendGroupCustom(payload, guild, done)).code);
    }

    [Fact]
    public void A_language_channel_is_heard_once_joined_also_by_a_client_that_was_started_anew()
    {
        // Both values are read before UnInit because the restarted client needs them to log in as
        // the same player on the same server.
        var (token, url) = (Setting.token, ServerUrl);
        UnInit();
        SetGuildServerUrl(url);
        InitSDK(new() { UserID = game.Me.Id });
        SetLoginData(0, new() { token = token });
        // Attached after InitSDK, so that the restarted client's messages land in the list the
        // test waits on.
        OnReciveOtherGroupMessage += game.Messages.Add;
        var channel = game.Get<ChannelGroup>(done => LlcModule!.GetChannelList(done)).languageChannels[0];
        // Sending must fail before the channel is joined; Single further down also shows that
        // "early" was not delivered.
        Assert.NotEqual(0, game.Call(done => LlcModule!.SendGroupText("early", channel.groupId, done)).code);

        game.Get<JoinChannelResponse>(done => LlcModule!.JoinChannel(channel.groupId, done));
        Assert.Equal(0, game.Call(done => LlcModule!.SendGroupText("hello", channel.groupId, done)).code);
        game.Host.Until(() => game.Messages.Count > 0);

        // The channel object was fetched before JoinChannel, so isJoined is true only if joining
        // updates that very object.
        Assert.Equal(
            ("hello", "language", true),
            (game.Messages.Single().textElem!.text, game.Messages[0].channelType, channel.isJoined)
        );
    }

    [Fact]
    public void A_boss_battle_is_played_saved_once_and_ranked()
    {
        const int FirstHero = 100_001;
        const int GuildBossBattle = 41;
        game.Get<GuildJoinResponse>(done => ControlModule!.JoinGuild("owls", done));
        var boss = game.Get<GuildBossListResponse>(done => BossModule!.QueryGuildBossList(done))
            .BossInfo!.Single()
            .BossUuId;
        // In a raw string opened with two dollar signs, single braces are literal JSON and double
        // braces insert a value. Only the first of the eight hero slots is filled.
        var order =
            $$"""{"type":{{GuildBossBattle}},"value1":1,"waveCount":1,"heroUnique":[{{FirstHero}},0,0,0,0,0,0,0]}""";

        var played = game.Get<BossBattleStartData.Response>(done => BossModule!.BossBattleStart(boss, order, done));
        // The save refers to the battle by the transId in the start reply's CustomData, so the
        // battle must be started first.
        var save = $$"""{"battleLogIds":["{{Newtonsoft.Json.Linq.JObject.Parse(played.CustomData!)["transId"]}}"]}""";

        // A save sent again, as after a lost reply, gets the first reply once more.
        var saves = Enumerable
            .Range(0, 2)
            .Select(_ => game.Call<BossBattleEndData.Response>(done => BossModule!.BossBattleEnd(boss, save, done)))
            .ToList();
        Assert.Equal([0, 0], saves.Select(saved => saved.code));
        Assert.Equal(saves[0].typeData!.RewardData, saves[1].typeData!.RewardData);
        var ranks = game.Get<BossLeaderboardResponse>(done => BossModule!.GetBossLeaderboard(boss, 0, 50, done));
        Assert.Equal((game.Me.Id, 3), (ranks.MyRank!.UserId, ranks.Leaderboards!.Count));
    }

    /// <summary>
    /// Founds a guild owned by the client and open by application, so the second player stays a
    /// stranger until it is accepted.
    /// </summary>
    string Found() =>
        game.Get<GuildCreatResponse>(done =>
            ControlModule!.CreatGuild(new() { guildName = Name, guildOpenType = ByApplication }, done)
        ).guildId!;

    void Say(string text) => Assert.Equal(0, game.Call(done => LlcModule!.SendGuildText(text, done)).code);
}
