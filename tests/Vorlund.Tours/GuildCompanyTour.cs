/*
 * Drives the guild and chat screens through a ProxiedLobby, whose proxy can cut connections or
 * answer in the server's place. xUnit builds a new instance of the class for each test and
 * disposes it afterwards, so no dropped connection or replaced reply carries over to the next
 * test. Each test sets up its fault first, then acts, waits for the effect and asserts last.
 */
namespace Vorlund.Tours;

/// <summary>Guilds and chat over a connection that may fail.</summary>
public sealed class GuildCompanyTour : IDisposable
{
    readonly ProxiedLobby _lobby = new(inWindow: false, withSocket: true);

    UIDriver UI => _lobby.UI;
    static GuildMgr Guilds => GuildMgr.Instance;
    static IEnumerable<string?> Texts => GuildPlay.ChatTexts;

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void After_a_dropped_socket_the_open_channel_is_reloaded_and_every_text_shows_once()
    {
        using var other = new OtherGame(_lobby.Server.GatewayPath);
        other.OpenChat(GuildPlay.WorldTab);
        GuildPlay.OpenChat(UI);
        other.Say("before");
        UI.WaitUntil(() => Texts.Contains("before"));

        _lobby.Tour.Log.Expect("OnWebSocketError");
        _lobby.Proxy.DropConnections();
        other.Say("meanwhile");
        UI.WaitUntil(() => Texts.Contains("meanwhile"));
        other.Say("after");
        GuildPlay.Say(UI, "back again");

        // The whole list is compared, so a text that the reload brings a second time, or in
        // another place, fails as a lost one would.
        Assert.Equal(["before", "meanwhile", "after", "back again"], Texts);
    }

    [Fact]
    public void A_guild_whose_boss_is_not_open_shows_no_ranking()
    {
        _lobby.Proxy.Spoil("/bosses", Faults.Replace(200, """{"code":0,"data":{"BossInfo":[]}}"""), FaultProxy.Always);
        UI.Click("LayerMain/Guild");
        UI.WaitForText("Night Owls");
        UI.Click("Guilds/Join");
        UI.WaitForText("Old Tallow");
        UI.WaitUntil(() => _lobby.Proxy.RequestsTo("/bosses").Count > 0);
        UI.Click("Rooms/Tab2");
        UI.Click("Boss/Fight");

        UI.WaitForShown("Boss/List");
        Assert.Null(Guilds.GetBossInfo(1));
        Assert.Empty(UI.FindAll("Boss/List/Rank"));
    }

    [Fact]
    public void A_call_with_an_expired_token_goes_again_with_the_games_token()
    {
        // A list rather than a flag, so that a call which ends twice, or both ways, fails too.
        List<string> endings = [];
        Guilds.RefreshToken("expired");

        Guilds.JoinGuild("owls", () => endings.Add("ok"), () => endings.Add("fail"));
        UI.WaitUntil(() => endings.Count > 0);

        Assert.Equal(["ok"], endings);
        Assert.Equal(Client.NetworkMgr.Instance.Token, Zorvik.Guild.GuildSDKManager.Setting.token);
    }
}
