using System.Collections;

namespace ZorvikSdk.ZorvikId;

/// <summary>Asks whether the game account has a ZVI account, which decides between signing in and registering.</summary>
internal sealed class CheckAccountState(FiniteStateMachine fsm) : StateBase(fsm)
{
    public override void Enter()
    {
        base.Enter();
        MonoDriver.StartRoutine(CheckAccountBindZVI());
    }

    IEnumerator CheckAccountBindZVI()
    {
        Log($"CheckAccountBindZVI:{IzviDriver.GetGameAccountId()}");
        string? token = null;
        yield return Service.GameAccessToken(given => token = given);
        using var request = Service.VerifyGameAccount(token);
        yield return request;

        if (Reply.Read<Binding>(request)?.data is not { } binding)
        {
            // The click's loading indicator waits for this, so a failed check must end it too, or it would stay.
            Publish(new V2C_ClickLoginSessionFinishEvent());
            ShowFailure(request);
        }
        else if (binding.IsBound)
            OnZVIBind();
        else
            OnZVIUnBind();
    }

    void OnZVIBind()
    {
        Log("result: Binded: an account is bound; signing in silently");
        ShowScreens(ProcessType.Login);
    }

    void OnZVIUnBind()
    {
        Log("result: UnBind: no account is bound; registering one");
        ShowScreens(ProcessType.Register);
    }

    void ShowScreens(ProcessType type)
    {
        fsm.Get<ActiveLogin>().SetProcessType(type);
        fsm.ChangeState(State.ActiveLoginState_03);
    }
}
