/*
 * Checks the saved tokens through the manager and, if they hold, publishes the home page's data
 * and returns to Defeault. Without a saved login, or after a failed check, it hands over to
 * CheckAccountState_02, which finds out whether to sign in or register. The state stays current
 * while the check runs, so asking for it again then starts no second check.
 */
namespace ZorvikSdk.ZorvikId;

/// <summary>Tries to open the account's home page with the saved tokens.</summary>
internal sealed class SilentLoginState(FiniteStateMachine fsm) : StateBase(fsm)
{
    public override void Enter()
    {
        base.Enter();
        // Counted per login: a count for the manager's whole life would refuse a sound saved login from the fourth
        // refresh of a long session on.
        zviManager.refFailCount = 0;
        if (HasSavedLogin())
        {
            Log("Checking the saved token");
            MonoDriver.StartRoutine(zviManager.CheckTokenValid(CheckTokenCallback));
            return;
        }
        Log("The silent sign-in failed");
        fsm.ChangeState(State.CheckAccountState_02);
    }

    /// <summary>
    /// Needs both the account service's word and two non-empty tokens; a null token fails the
    /// pattern just as an empty one does.
    /// </summary>
    bool HasSavedLogin()
    {
        if (!IzviDriver.CheckZorvikIdLogin())
        {
            Log("The account service asks to sign in again");
            return false;
        }
        if (
            zviManager.GetZorvikIdLoginData() is
            { ZorvikId_Access_Token.Length: > 0, ZorvikId_Refresh_Token.Length: > 0 }
        )
            return true;
        zviManager.LogError("Nothing is saved here, yet the account service says that this device is signed in.");
        return false;
    }

    void CheckTokenCallback(bool isSuccess, int? code, string? message, object? data)
    {
        if (!isSuccess)
        {
            Log("The silent sign-in failed; asking the player to sign in.");
            fsm.ChangeState(State.CheckAccountState_02);
            return;
        }
        Log("Signed in silently; going on to the home page.");
        // Ends the click's loading indicator. On the failed path CheckAccountState takes over the
        // click instead.
        Publish(new V2C_ClickLoginSessionFinishEvent());
        // The page is filled from the saved data; the callback's own data is not used.
        var saved = zviManager.GetZorvikIdLoginData();
        Publish(
            new C2V_HomeEvent
            {
                ZorvikId = saved.ZorvikId,
                email = saved.email,
                gameUpdatesAndNews = saved.gameUpdatesAndNews,
                eventsAndBonus = saved.eventsAndBonus,
                communityInteraction = saved.communityInteraction,
                shopSpecialOffer = saved.shopSpecialOffer,
                newsForZorvik = saved.newsForZorvik,
            }
        );
        // Leaving matters: ChangeState ignores a move to the current state, so the next silent
        // login would not start.
        fsm.ChangeState(State.Defeault);
    }
}
