using Zorvik.Account;
using Zorvik.Account.Data;
using Zorvik.Guild;
using Zorvik.Guild.Http;

namespace Vorlund.DevTools;

/// <summary>
/// Logs a sample in at the account service with this device, as the game does at its start, so that
/// the sample's calls carry a real player's id and access token.
/// </summary>
internal static class SampleLogin
{
    /// <summary>
    /// Calls back once the account service has answered: with the account, or with null after a failed login, which is
    /// logged. An answer that comes after the sample's scene has gone is dropped: the tool opened next signs the device
    /// in again, which ends this token, so a call made with it would be refused.
    /// </summary>
    public static void Start(Component sample, Action<ZorvikAccountData?> done)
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
                if (!sample.IsAlive)
                    return;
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

    /// <summary>
    /// Signs in as <see cref="Start"/> does, then makes the guild client call as the logged-in player, with the
    /// account's token as the game does, and renew a token that the service refuses by the account client's one
    /// renewal. After a failed login the sample goes no further.
    /// </summary>
    public static void IntoGuild(Component sample, Action<ZorvikAccountData> then) =>
        Start(
            sample,
            account =>
            {
                if (account is null)
                    return;
                IntoGuild(account);
                then(account);
            }
        );

    static void IntoGuild(ZorvikAccountData account)
    {
        GuildSDKManager.SetUser(PlayerOf(account));
        GuildSDKManager.Setting.UpdateToken(account.accessToken);
        GuildHttpManager.Instance.RenewToken = RenewGuildToken;
        Log.Info($"The guild sample calls as the player {PlayerOf(account)}.");
    }

    // Another sign-in of this device, such as another tool's, ends the token that the guild client bears.
    static void RenewGuildToken(string refused, Action<string?> renewed) =>
        ZorvikAccount.RenewRefusedToken(
            refused,
            (code, token, error) =>
            {
                if (code != 0 || string.IsNullOrEmpty(token))
                {
                    Log.Warning($"The sample's sign-in could not be renewed: {error?.ForLog()}");
                    renewed(null);
                    return;
                }
                GuildSDKManager.Setting.UpdateToken(token);
                renewed(token);
            }
        );

    /// <summary>The id by which the game's services know the logged-in player.</summary>
    public static string PlayerOf(ZorvikAccountData account) => account.gameUser.userId ?? "";
}
