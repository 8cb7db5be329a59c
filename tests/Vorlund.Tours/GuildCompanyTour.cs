using static System.Net.Http.HttpMethod;

namespace Vorlund.Tours;

/// <summary>Guilds and chat with a second player, over a connection that may fail.</summary>
public sealed class GuildCompanyTour : IDisposable
{
    const string English = "English";

    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    readonly Tour _tour;
    readonly OtherPlayer _other;

    public GuildCompanyTour()
    {
        _proxy = new(_server);
        File.WriteAllText(_folder.PathOf("gateway.json"), _proxy.GatewayText);
        _tour = new(inWindow: false, gatewayFile: _folder.PathOf("gateway.json"));
        _other = new(_server);
        UI.Click("Skip");
        UI.Aim("LayerMain/Fight");
        UI.WaitUntil(() => NetworkMgr.Instance.IsLLCLogin);
    }

    UIDriver UI => _tour.UI;
    static GuildMgr Guilds => GuildMgr.Instance;
    static string Me => $"{UserData.Instance.Usid}";
    static IEnumerable<string?> Texts => Guilds.ChatDataList.OfType<ChatTextData>().Select(row => row.text);

    public void Dispose()
    {
        _other.Dispose();
        _tour.Dispose();
        _proxy.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void An_owner_sees_a_dot_for_an_application_and_accepts_promotes_and_removes_the_applicant()
    {
        UI.Click("LayerMain/Guild");
        UI.Fill("Outside/Name", "Moth Club");
        UI.Click("Outside/Create");
        UI.WaitForText("Owner");
        UI.Click("PopupLayerGuild/Close");
        UI.Aim("LayerMain/Guild");
        var guild = Guilds.GetSelfGuildInfoData()!.guildId;
        Assert.False(HasDot("Guild"));

        _other.Call(Post, $"team/{guild}/applyAction");
        UI.WaitUntil(() => HasDot("Guild"));
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Wants to join");
        UI.Click("Members/Yes");
        UI.WaitForText("Promote");
        UI.Click("Members/Yes");
        UI.WaitForText("Deputy");
        UI.Click("Members/No");
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Deputy"));
        UI.Click("PopupLayerGuild/Close");

        UI.WaitUntil(() => !HasDot("Guild"));
        Assert.Single(_other.Call(Get, $"team/{guild}/member")!["memberList"]!.AsArray());
    }

    [Fact]
    public void An_applicant_sees_itself_accepted_promoted_and_removed()
    {
        var guild = ApplyToTheOther();

        _other.Call(Post, $"team/{guild}/applyAction/{Me}");
        UI.WaitForText("Welcome to the guild!");
        UI.WaitForText("Owner");
        Settle();
        _other.Call(Post, $"team/{guild}/duty/{Me}/2");
        UI.WaitForText("Deputy");
        Settle();
        _other.Call(Post, $"team/{guild}/member/{Me}");

        UI.WaitForText("You were removed from the guild.");
        UI.WaitForText("Night Owls");
    }

    [Fact]
    public void Texts_cross_intact_raise_a_dot_and_stay_in_the_history_unless_their_sender_is_blocked()
    {
        const string Theirs = "\"quoted\" \\ 안녕하세요\nsecond line";
        const string Mine = "반가워요 \"friend\"\nbye";
        var guild = ApplyToTheOther();
        _other.Call(Post, $"team/{guild}/applyAction/{Me}");
        UI.WaitForText("Owner");
        Settle();
        UI.Click("PopupLayerGuild/Close");
        UI.Aim("LayerMain/Chat");
        Assert.False(HasDot("Chat"));

        _other.Say(guild, Theirs);
        UI.WaitUntil(() => HasDot("Chat"));
        OpenChat();
        UI.Click("Channels/Tab3");
        UI.WaitForText(Theirs);
        UserData.Instance.Record("UD_block_list", 2).SetValue(_other.Id, true);
        _other.Say(guild, "unwanted");
        Guilds.SendMessage(Mine);
        UI.WaitForText(Mine);

        Assert.Equal([Theirs, Mine], Texts);
        Assert.Equal([Theirs, "unwanted", Mine], _other.Heard);
        Assert.Equal(0, Guilds.NewGuildChatMsgCount);
    }

    [Fact]
    public void After_a_dropped_socket_the_open_channel_is_reloaded_and_every_text_shows_once()
    {
        _other.Call(Put, $"groups/{English}");
        OpenChat();
        _other.Say(English, "before");
        UI.WaitForText("before");

        _tour.Log.Expect("OnWebSocketError");
        _proxy.DropConnections();
        _other.Say(English, "meanwhile");
        UI.WaitForText("meanwhile");
        _other.Say(English, "after");
        UI.Fill("Bar/Words", "back again");
        UI.Click("Bar/Send");
        UI.WaitUntil(() => Texts.Contains("back again"));

        Assert.Equal(["before", "meanwhile", "after", "back again"], Texts);
    }

    [Fact]
    public void A_call_with_an_expired_token_fails_once_and_the_next_one_has_the_games_token()
    {
        _tour.Log.Expect("The access token is invalid or has expired.");
        List<string> endings = [];
        Guilds.RefreshToken("expired");

        for (var call = 1; call <= 2; call++)
        {
            Guilds.JoinGuild("owls", () => endings.Add("ok"), () => endings.Add("fail"));
            UI.WaitUntil(() => endings.Count >= call);
        }

        Assert.Equal(["fail", "ok"], endings);
    }

    bool HasDot(string button) => UI.IsShown($"LayerMain/{button}/Alarm");

    // The hall's refresh is a chain of requests, and time passes only while none is under way.
    void Settle()
    {
        var end = Time.UtcNow.AddSeconds(1);
        UI.WaitUntil(() => Time.UtcNow >= end);
    }

    string ApplyToTheOther()
    {
        var guild = (string)_other.Call(Post, "team", new { guildName = "Moth Club" })!["guildId"]!;
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Night Owls");
        UI.Fill("Outside/Name", "Moth");
        UI.Click("Outside/Search");
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Night Owls"));
        UI.Click("Guilds/Join");
        UI.WaitForText("Your application is on its way.");
        return guild;
    }

    void OpenChat()
    {
        UI.Click("LayerMain/Chat");
        UI.Aim("Bar/Send");
        UI.WaitUntil(() => Guilds.ChatDataList is [ChatLoadingData { isLoaded: true }]);
    }
}
