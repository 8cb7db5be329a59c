namespace Zorvik.Account.ThirdPartInterface;

/// <summary>Connects the Google Play Games bridge to the platform's sign-in service.</summary>
internal static class PlatformSignIn
{
    static IGameSignIn Platform => GameSignIn.Current;

    public static void InstallInto(GMSInterface bridge)
    {
        bridge.GMSInitDelegate = Activate;
        bridge.LoginGPEvent = callback => SignIn(bridge, callback);
        bridge.GetGPAnotherAuthCode = (reAuthenticate, callback) => RenewAuthCode(bridge, reAuthenticate, callback);
        bridge.GetGPUserId = () => Platform.UserId;
        bridge.GetGPUserName = () => Platform.UserName;
        bridge.GetGPIsAuthenticate = () => Platform.IsAuthenticated;
    }

    static void Activate()
    {
        AccountLog.Log("ZorvikAccount GMS Init.");
        Platform.Activate();
    }

    static void SignIn(GMSInterface bridge, Action<int> callback)
    {
        var answer = new SingleAnswer<int>(callback, AccountCodes.PlatformError);
        Authenticate(signedIn =>
            answer.Try(() => RequestAuthCode(bridge, _ => answer.Give(signedIn ? 0 : AccountCodes.PlatformRefused)))
        );
    }

    static void RenewAuthCode(GMSInterface bridge, bool reAuthenticate, Action<string?> callback)
    {
        var answer = new SingleAnswer<string?>(callback, "");
        if (reAuthenticate)
            answer.Try(() => Authenticate(_ => Request()));
        else
            Request();

        void Request() => answer.Try(() => RequestAuthCode(bridge, answer.Give));
    }

    static void Authenticate(Action<bool> then)
    {
        AccountLog.Log("ZorvikAccount GMS Authenticate.");
        Platform.Authenticate(signedIn =>
        {
            AccountLog.LogFormat("ZorvikAccount GMS result. {0}", signedIn);
            then(signedIn);
        });
    }

    static void RequestAuthCode(GMSInterface bridge, Action<string?> then) =>
        Platform.RequestServerSideAccess(
            false,
            authCode =>
            {
                AccountLog.Log("ZorvikAccount GMS auth code arrived.");
                bridge.GetGPAuthCode = () => authCode;
                then(authCode);
            }
        );
}
