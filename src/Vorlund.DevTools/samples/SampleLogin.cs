using Zorvik.Account;
using Zorvik.Account.Data;
using Zorvik.Guild;

namespace Vorlund.DevTools;

/// <summary>
/// Logs a sample in at the account service with this device, as the game does at its start, so that
/// the sample's calls carry a real player's id and access token.
/// </summary>
internal static class SampleLogin
{
    /// <summary>Calls back once the account service has answered: with the account, or with null after a failed login, which is logged.</summary>
    public static void Start(Action<ZorvikAccountData?> done)
    {
        ZorvikAccount.deviceIdDelgate ??= () => Device.UniqueId;
        ZorvikAccount.Init(
            new AccountSetting { serverUrl = DevSettings.Current.SampleAccountUrl, netVersion = "1" },
            new ZorvikAccount_GooglePlay(),
            useDefaultOnFail: true
        );
        ZorvikAccount.Login(
            (code, _) =>
            {
                if (code == 0 && ZorvikAccount.account?.accountData is { accessToken: not null } account)
                {
                    done(account);
                    return;
                }
                Log.Warning($"The sample's account login failed with the code {code}.");
                done(null);
            }
        );
    }

    /// <summary>Makes the guild client call as the logged-in player, with the account's token as the game does.</summary>
    public static void IntoGuild(ZorvikAccountData account)
    {
        GuildSDKManager.SetUser(PlayerOf(account));
        GuildSDKManager.Setting.UpdateToken(account.accessToken);
        Log.Info($"The guild sample calls as the player {PlayerOf(account)}.");
    }

    /// <summary>The id by which the game's services know the logged-in player.</summary>
    public static string PlayerOf(ZorvikAccountData account) => account.gameUser.userId ?? "";
}
