using Zorvik.Account.Data;
using Zorvik.Account.ThirdPartInterface;

namespace Zorvik.Account;

/// <summary>The account client as the game and the other SDK modules call it.</summary>
public static class ZorvikAccount
{
    /// <summary>What a ZVI authorisation code is used for.</summary>
    public enum LoginMode
    {
        /// <summary>Attach the ZVI account to the user of the saved login.</summary>
        Bind,

        /// <summary>Become the user that the ZVI account belongs to.</summary>
        Login,
    }

    /// <summary>The account that last logged in; the channel account before that.</summary>
    public static IZorvikAccount? account => Manager.account;
    public static AccountSetting? Setting => Manager.Setting;
    public static string? UserId => Manager.UserId;
    public static AccountSavedLoginData SavedLoginData => Manager.GetSavedLoginData();

    /// <summary>When set, supplies the device id of every account.</summary>
    public static Func<string?>? deviceIdDelgate
    {
        get => ZorvikAccountBase.deviceIdDelgate;
        set => ZorvikAccountBase.deviceIdDelgate = value;
    }

    static ZorvikAccountManager Manager => ZorvikAccountManager.Instance;

    /// <summary>Sets the client up with its channel account. Only the first call's arguments count.</summary>
    public static void Init(
        AccountSetting setting,
        ZorvikAccountBase account,
        bool useDefaultOnFail = true,
        bool useZorvikId = false
    )
    {
        PlatformSignIn.InstallInto(GMSInterface.Instance);
        Manager.Init(setting, account, useDefaultOnFail, useZorvikId);
    }

    /// <summary>Logs in by the saved ZVI login, else the channel account, else the device. Joins a login under way.</summary>
    public static void Login(ZorvikAccountLoginEvent? callBack) => Manager.Login(callBack);

    /// <summary>Logs in with a ZVI authorisation code, without any fall-back.</summary>
    public static void LoginZorvikId(string? authCode, LoginMode mode, ZorvikAccountLoginEvent? callBack) =>
        Manager.Login(
            callBack,
            new LoginParams
            {
                UseFallback = false,
                PresetAuthCode = authCode,
                LoginMode = mode,
            }
        );

    public static void Logout() => Manager.Logout();

    public static void GetSignatureString(Action<string?>? complete) => Manager.GetSignatureString(complete);

    /// <inheritdoc cref="IZorvikAccount.GetAccessToken"/>
    public static bool GetAccessToken(ZorvikAccountErrorObjectEvent<string>? callBack) =>
        Manager.GetAccessToken(callBack);

    /// <inheritdoc cref="IZorvikAccount.RenewRefusedToken"/>
    public static void RenewRefusedToken(string? refused, ZorvikAccountErrorObjectEvent<string>? callBack) =>
        Manager.RenewRefusedToken(refused, callBack);

    public static void SelectServer(SelectServerRequest request, ZorvikAccountEvent<SelectServerResponse>? complete) =>
        Manager.SelectServer(request, complete);

    public static void BindingOtherAccount(
        string type,
        object? data,
        ZorvikAccountEvent<BindAccountResponse>? complete
    ) => Manager.BindingOtherAccount(type, data, complete);

    public static void SetCustomUserId(string? userId) => Manager.customUserId = userId;

    public static void SetTrack(bool flag) => Manager.isTrack = flag;

    /// <summary>The callback gets the old and the new saved login when a fall-back has changed the user.</summary>
    public static void SetOnZorvikAccountChanged(Action<AccountSavedLoginData, AccountSavedLoginData>? callback) =>
        Manager.SetOnZorvikAccountChanged(callback);
}
