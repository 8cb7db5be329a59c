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
        chat.AnswerLogin();
        Assert.False(guilds.IsLogin);
        chat.AnswerLogin();
        Assert.Equal((true, 1), (guilds.IsLogin, finished));

        guilds.IsLogin = false;
        guilds.Login(Guildless());
        guilds.LoginOut();
        chat.AnswerLogin();
        Assert.Equal((false, 1, 0), (guilds.IsLogin, finished, chat.PendingLogins));
    }

    static Proto.GuildLoginResponse Guildless() => new() { Data = new() { Channels = new() } };
}
