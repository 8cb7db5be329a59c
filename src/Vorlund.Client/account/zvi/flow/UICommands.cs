namespace Vorlund.Client;

/// <summary>What moves the screens on. "Guild" stands for the guide.</summary>
public enum UICommands
{
    GameShowGuild,
    GameShowHome,
    GameLogoutButton,
    GuildLoginButton,
    GuildCloseAllUI,
    LoginLoginButton,
    LoginBackButton,
    VerifyCantReceiveButton,
    VerifyBackButton,
    RedirectBackButton,
    RedirectBackButton_TooMany,
    LoginSuccessEvent,
}
