/*
 * Sends the saved tokens to the service's logout, then clears them here and logs the game account
 * out. Both a refusal and an unreadable reply are logged as errors but still reach
 * OnLogoutSuccess. The machine goes back to Defeault without waiting for the game account's
 * answer, which alone decides whether C2V_LogoutSuccess is published.
 */
using System.Collections;

namespace ZorvikSdk.ZorvikId;

/// <summary>Logs out at the service and then, whatever the service said, on this device.</summary>
internal sealed class LogoutState(FiniteStateMachine fsm) : StateBase(fsm)
{
    public override void Enter()
    {
        base.Enter();
        var saved = zviManager.GetZorvikIdLoginData();
        // The tokens are read before the routine starts, since OnLogoutSuccess blanks the saved
        // ones.
        MonoDriver.StartRoutine(Logout(saved.ZorvikId_Access_Token, saved.ZorvikId_Refresh_Token));
    }

    IEnumerator Logout(string? accessToken, string? refreshToken)
    {
        using var request = Service.Logout(accessToken, refreshToken);
        yield return request;

        var code = Reply.Read<object>(request)?.code;
        Log($" log out Message: {code}");
        if (code is null)
        {
            OnLogoutSuccess();
            zviManager.LogError($"HandleVerifyCode catch exception : {request.Error} ,e:unreadable reply");
            yield break;
        }
        if (code == ZVICode.Ok)
            Log("logout success!");
        else
            zviManager.LogError($"HandleVerifyCode catch exception : {request.Error}");
        OnLogoutSuccess();
    }

    void OnLogoutSuccess()
    {
        var saved = zviManager.GetZorvikIdLoginData();
        Subscriptions.All(0).CopyTo(saved);
        // The ZorvikId and email are not blanked; empty tokens are enough for HasSavedLogin to
        // turn the silent login down.
        saved.ZorvikId_Access_Token = saved.ZorvikId_Refresh_Token = saved.authCode = "";
        zviManager.SaveZorvikIdLoginData(saved);
        IzviDriver.LogoutZorvikId(OnGameLoggedOut);
        fsm.ChangeState(State.Defeault);
    }

    void OnGameLoggedOut(bool success, int code)
    {
        if (!success)
        {
            zviManager.LogError($"Signing out failed: the account service refused: {code}");
            return;
        }
        Log("Signed out.");
        Publish(new C2V_LogoutSuccess());
    }
}
