/*
 * Connects the account client's login state to the game's popups. Init registers a listener that
 * stores a change of user, and CheckZorvikAccountChanged later hands that change to a caller and
 * drops it. A ZVI login compares the game account before and after the request and asks for a
 * restart when they differ; a logout asks for one each time.
 */
using Zorvik.Account;
using Zorvik.Account.Data;

namespace Vorlund.Client;

/// <summary>The game's layer over the account client: the ZVI login and logout, and the notice of another account.</summary>
public static class AccountMgr
{
    /// <summary>
    /// Written after the login callback has run, so that callback still sees the result of the
    /// login before.
    /// </summary>
    public static bool AccountSame;

    static bool _zorvikAccountChanged;
    static AccountSavedLoginData? _zorvikAccountOldData;
    static AccountSavedLoginData? _zorvikAccountNewData;

    static AccountMgr() => StaticState.OnReset(() => AccountSame = _zorvikAccountChanged = false);

    static GameUserInfo? GameUser => ZorvikAccount.account?.accountData?.gameUser;

    public static void Init()
    {
        _zorvikAccountChanged = false;
        // The flag is assigned last, so both records are in place once it is up.
        ZorvikAccount.SetOnZorvikAccountChanged(
            (before, after) =>
                (_zorvikAccountOldData, _zorvikAccountNewData, _zorvikAccountChanged) = (before, after, true)
        );
    }

    public static AccountType LoginType()
    {
        var type = ZorvikAccount.SavedLoginData.accountType;
        Log.Info($"[ZVI]LoginType:{type}");
        return type;
    }

    public static bool CheckZorvikIdLogin() => ZorvikAccount.SavedLoginData.accountType == AccountType.ZorvikId;

    public static string? GetUsid() => GameUser?.userId;

    /// <summary>Takes the news that a fall-back login has changed the user, if there is any.</summary>
    public static bool CheckZorvikAccountChanged(Action<AccountSavedLoginData, AccountSavedLoginData>? callback = null)
    {
        // While ZVI is disabled the notice is left pending, not dropped.
        if (!TamselZorvikIdDriver.IsZVIEnabled() || !_zorvikAccountChanged)
            return false;
        callback?.Invoke(_zorvikAccountOldData!, _zorvikAccountNewData!);
        // Lowered only after the callback returns, so a callback that throws leaves the notice for
        // the next check. A check without a callback uses it up too.
        _zorvikAccountChanged = false;
        return true;
    }

    public static void ClearZorvikAccountChanged() => _zorvikAccountChanged = false;

    /// <summary>Logs in with a ZVI authorisation code, and offers the restart when that leads to another game account.</summary>
    public static void LoginZorvikId(string authCode, int loginMode, Action<bool, int>? callback = null)
    {
        // Must be read before the request, because the login can replace the user that GameUser
        // looks up.
        var previousAccount = GameUser?.accountId;
        NetworkMgr.Instance.RequestZorvikId(
            authCode,
            loginMode,
            (success, code, _) =>
            {
                // Going from account 7 to 9 is a change, and so is going from no user to a first
                // one. A failed login that leaves the user alone counts as the same.
                var isSame = GameUser?.accountId == previousAccount;
                // The restart after another account is due whatever the caller's callback does.
                Guard.Run(() => callback?.Invoke(success, code));
                AccountSame = isSame;
                if (!isSame)
                    RestartGame(Lang.Trans("ui_change_account_tips_title"), Lang.Trans("ui_change_account_tips_desc"));
            },
            force: true
        );
    }

    public static void LogoutZorvikId(Action<bool, int>? callback = null)
    {
        ZorvikAccount.Logout();
        callback?.Invoke(true, 0);
        RestartGame(Lang.Trans("ui_restart_game_title"), Lang.Trans("ui_restart_game_desc"));
    }

    public static void RestartGame(string title, string desc) => NetworkMgr.Instance.ShowReloadPopup(title, desc);

    public static void ShowAlertPopup(string title, string desc)
    {
        if (PopupMgr.Instance is not { } popups)
            return;
        popups.Lock(false);
        popups.HideLoading(LoadingKey.General);
        popups.ShowAlert(
            AlertType.OneButton,
            title,
            desc,
            () =>
            {
                // The lock goes on once the alert is shown and comes off just before the button
                // hides it.
                popups.IsAlertHideLock = false;
                popups.HideAlert();
            }
        );
        popups.IsAlertHideLock = true;
    }
}
