/*
 * Passes the service's auth code to the game account's login and saves the login data when that
 * login answers. A success is published for the screens, a refusal becomes a toast and an error in
 * the log. The work starts in SetData and not in Enter, so a second login still goes through while
 * this state is already current.
 */
namespace ZorvikSdk.ZorvikId;

/// <summary>Turns a login at the ZVI service into a login of the game account.</summary>
internal sealed class LoginSuccessState(FiniteStateMachine fsm) : StateBase(fsm)
{
    const int DeviceLimit = 123107;

    /// <summary>The service's part of the account client's combined code.</summary>
    public static int ExtractServerCode(int code) => code / 10 - code / 100_000_000 * 10_000_000;

    public void SetData(LoginData login, string? message, string loginEmail, ProcessType type)
    {
        Log($"[ZVI] Signed in; result 0 code:{ZVICode.Ok} msg:{message}");
        IzviDriver.LoginZorvikId(
            login.authCode ?? "",
            type,
            (success, code) =>
            {
                // Saved before the result is looked at, so the tokens are kept even when the game
                // login is refused.
                Remember(login, loginEmail);
                if (!success)
                {
                    ReportFailure(code);
                    return;
                }
                Log("[ZVI] The sign-in is through. ");
                Publish(
                    new C2V_LoginSuccessEvent
                    {
                        login = true,
                        email = loginEmail,
                        ZorvikId = login.zorvikId,
                        processType = type,
                    }
                );
            }
        );
    }

    void Remember(LoginData login, string email)
    {
        // Starts from the saved data and sets only the login's fields, so the mail subscriptions
        // stay as they were.
        var saved = zviManager.GetZorvikIdLoginData();
        saved.authCode = login.authCode;
        saved.ZorvikId_Access_Token = login.accessToken;
        saved.ZorvikId_Refresh_Token = login.refreshToken;
        saved.ZorvikId = login.zorvikId;
        saved.email = email;
        zviManager.SaveZorvikIdLoginData(saved);
    }

    /// <summary>
    /// ExtractServerCode drops the last digit and what stands above the eighth: 101231075 / 10 is
    /// 10123107, less 1 * 10000000 leaves 123107, the device limit.
    /// </summary>
    void ReportFailure(int code)
    {
        // The game's transport hands on the service's own code, the account client a combined one.
        var isDeviceLimit = code == DeviceLimit || ExtractServerCode(code) == DeviceLimit;
        Publish(new C2V_ShowToast(isGreen: false, isDeviceLimit ? ZVIText.DeviceLimit : ZVIText.GameLoginFailed, code));
        zviManager.LogError(
            isDeviceLimit
                ? $"[ZVI]Maximum number of devices exceeded code：{code} "
                : $"[ZVI] The account service refused: code {code} "
        );
    }
}
