namespace Zorvik.Account;

/// <summary>Starts the account client from the SDK's hub, and offers its tokens to the other modules.</summary>
public sealed class ZorvikAccountInitializer : ZorvikSDKInitializer
{
    /// <summary>The channel kinds that a configuration can name.</summary>
    public static class AccountType
    {
        /// <summary>The platform's usual game service.</summary>
        public const string defaultAccount = "defaultAccount";
        public const string gamecenter = "gamecenter";
        public const string googlePlay = "googlePlay";

        /// <summary>The device account alone.</summary>
        public const string onlyDefault = "onlyDefault";
    }

    public override IReadOnlyList<string> eventList { get; } =
    [
        ZorvikSDKEventKey.zorvikSDK_LoginSuccess,
        ZorvikSDKEventKey.zorvikSDK_SetAppLanguage,
        ZorvikSDKEventKey.zorvikSDK_SetNetVersion,
    ];

    public override void ReceiveEventMessage(string pKey, object? pData)
    {
        switch (pKey, pData)
        {
            case (ZorvikSDKEventKey.ZorvikInitializerStartInit, _):
                InitAccount();
                break;
            case (ZorvikSDKEventKey.zorvikSDK_LoginSuccess, _):
                ZorvikEventDispatch.Send(
                    ZorvikSDKEventKey.zorvikSDK_SetGetTokenDelgate,
                    new AccessTokenSupplier(GetTokenDelgate)
                );
                break;
            case (ZorvikSDKEventKey.zorvikSDK_SetAppLanguage, string language):
                ZorvikAccount.Setting?.appLanguage = language;
                break;
            case (ZorvikSDKEventKey.zorvikSDK_SetNetVersion, string version):
                ZorvikAccount.Setting?.netVersion = version;
                break;
        }
    }

    static void GetTokenDelgate(Action<int, string?, string?> complete) =>
        ZorvikAccount.GetAccessToken((code, token, error) => complete(code, token, error?.ToString()));

    static void InitAccount()
    {
        var config =
            DataConvert.FromJson<ZorvikAccountConfig>(ZorvikSDKManager.GetConfig("ZorvikAccountConfig"))
            ?? new() { accountType = AccountType.defaultAccount };
        ZorvikAccountBase kind = config.accountType switch
        {
            AccountType.gamecenter => new ZorvikAccount_GameCenter(),
            AccountType.googlePlay or AccountType.defaultAccount => new ZorvikAccount_GooglePlay(),
            _ => new ZorvikAccount_Default(),
        };
        ZorvikAccount.Init(
            new AccountSetting { serverUrl = config.url, netVersion = config.netVersion },
            kind,
            useDefaultOnFail: true,
            useZorvikId: true
        );
    }
}
