using Zorvik.Guild;
using Zorvik.Guild.Tool;

namespace Vorlund.Client;

/// <summary>The game server has logged the player in at the guild service already, so only the chat login is left.</summary>
sealed class LoginFromSever(Proto.GuildLoginResponse login) : LoginGuildObject
{
    public Proto.GuildLoginResponse GuildLogin => login;

    public override bool StartLogin()
    {
        if (mDisposed)
            return false;
        try
        {
            GuildSDKManager.SetLoginData(GuildLogin.ToString());
        }
        catch (Exception failure)
        {
            GuildDLog.LogError(failure);
            return false;
        }
        // A reply that reads but reports a failure has logged nobody in: its channels and signature are not the
        // player's, and the next reply that carries guild login data tries again.
        if (GuildSDKManager.LoginState != GuildLoginState.succ)
        {
            GuildDLog.LogError($"The guild login failed with code {GuildLogin.Code}");
            return false;
        }
        LoginChat();
        return true;
    }

    protected override void DisposeGC() { }
}
