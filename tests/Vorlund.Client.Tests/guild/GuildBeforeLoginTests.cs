/*
 * Sends guild requests with no guild login beforehand and checks that each reports failure exactly
 * once. The theory draws its cases from the keys of Sent, so an entry added there becomes a test,
 * and each entry fits its method's own failure signature to a plain callback.
 */
namespace Vorlund.Client.Tests;

public sealed class GuildBeforeLoginTests : IDisposable
{
    readonly TablesHost game = new();

    public GuildBeforeLoginTests() => game.Log.Expect("guild login");

    public void Dispose() => game.Dispose();

    static GuildMgr Guilds => GuildMgr.Instance;

    public static TheoryData<string> Requests => [.. Sent.Keys];

    // One request of each module, each handed a failure callback that counts.
    static readonly Dictionary<string, Action<Action>> Sent = new()
    {
        ["guild list"] = fail => Guilds.GetGuildList("", 0, 10, null, _ => fail()),
        ["own guild"] = fail => Guilds.CacheGuildInfo(null, _ => fail()),
        ["rename"] = fail => Guilds.UpdateGuildName("Name", null, fail),
        ["remove a member"] = fail => Guilds.RemovePlayer("7", null, _ => fail()),
        ["join"] = fail => Guilds.JoinGuild("3", null, fail),
        ["applications"] = fail => Guilds.GetJoinRequestList(10, null, fail),
        ["tasks"] = fail => Guilds.GetGuildTaskInfo(null, (_, _) => fail()),
        ["activity"] = fail => Guilds.GetGuildActivityInfo(null, fail),
        ["boss end"] = fail => Guilds.BossBattleEnd("1", "{}", null, (_, _) => fail()),
        ["war"] = fail => Guilds.GuildWarInfo(null, fail),
        ["chat channel"] = fail => Guilds.QuitGroup(null, fail),
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_before_the_guild_login_fails_once(string request)
    {
        var failures = 0;

        // Nothing advances the game between this call and the assertion, so the failure has to
        // arrive before the request returns; a late one counts as 0.
        Sent[request](() => failures++);

        Assert.Equal(1, failures);
    }
}
