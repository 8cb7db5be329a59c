using System.Collections;

namespace ZorvikSdk.ZorvikId;

/// <summary>Tells the login screen whether an address is taken. It answers in any state, and is never current.</summary>
internal sealed class RegisterZVIState : StateBase
{
    public RegisterZVIState(FiniteStateMachine fsm)
        : base(fsm) => EventBus.Instance.Subscribe<V2C_CheckEmailCanBindEvent>(OnCheckEmail);

    void OnCheckEmail(V2C_CheckEmailCanBindEvent question)
    {
        Log($"check email:{question.email}");
        MonoDriver.StartRoutine(CheckEmailCanBind(question.email, question.callBack));
    }

    IEnumerator CheckEmailCanBind(string email, Action<bool>? answer)
    {
        Log($"InputEmail:{email}");
        using var request = Service.VerifyEmail(email);
        yield return request;

        if (Reply.Read<Binding>(request)?.data is { } binding)
            answer?.Invoke(binding.IsBound);
        else
            // The tip is the whole answer: a refusal is the service's word, not a fault to log as an error.
            ShowFailure(request);
    }
}
