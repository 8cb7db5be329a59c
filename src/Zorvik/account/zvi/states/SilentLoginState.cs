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
            Log("检测本地Token");
            MonoDriver.StartRoutine(zviManager.CheckTokenValid(CheckTokenCallback));
            return;
        }
        Log("静默登录失败");
        fsm.ChangeState(State.CheckAccountState_02);
    }

    bool HasSavedLogin()
    {
        if (!IzviDriver.CheckZorvikIdLogin())
        {
            Log("大师返回接口：需要重新登录");
            return false;
        }
        if (
            zviManager.GetZorvikIdLoginData() is
            { ZorvikId_Access_Token.Length: > 0, ZorvikId_Refresh_Token.Length: > 0 }
        )
            return true;
        zviManager.LogError("本地都没有缓存 但是大师返回的是已经登录 这肯定出bug了");
        return false;
    }

    void CheckTokenCallback(bool isSuccess, int? code, string? message, object? data)
    {
        if (!isSuccess)
        {
            Log("静默登录失败，切换到手动登录！");
            fsm.ChangeState(State.CheckAccountState_02);
            return;
        }
        Log("静默登录成功 进入主页！");
        Publish(new V2C_ClickLoginSessionFinishEvent());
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
        fsm.ChangeState(State.Defeault);
    }
}
