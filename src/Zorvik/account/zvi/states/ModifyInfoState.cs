using System.Collections;

namespace ZorvikSdk.ZorvikId;

/// <summary>Sends a change of the mail subscriptions.</summary>
internal sealed class ModifyInfoState(FiniteStateMachine fsm) : StateBase(fsm)
{
    public void ModifyInfo(string? accessToken, Subscriptions changes, Action<bool>? done) =>
        MonoDriver.StartRoutine(ModifyUserInfo(accessToken, changes, done));

    IEnumerator ModifyUserInfo(string? accessToken, Subscriptions changes, Action<bool>? done)
    {
        using var request = Service.ModifyUserInfo(accessToken, changes);
        yield return request;

        // The home page keeps a toggle's new value only when the service took it, so the reply is read and a refusal told.
        var isChanged = request.IsSuccess && Reply.Read<object>(request) is { code: ZVICode.Ok };
        if (!isChanged)
            ShowFailure(request);
        done?.Invoke(isChanged);
        Log($" Changed: {isChanged}");
        fsm.ChangeState(State.Defeault);
    }
}
