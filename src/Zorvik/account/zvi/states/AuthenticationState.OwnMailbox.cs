using System.Collections;

namespace ZorvikSdk.ZorvikId;

// The road on which the player mails a code to the service, and the core polls until it has arrived.
internal sealed partial class AuthenticationState
{
    const int MAXSENDCOUNT = 2000;
    const float SENDINTERVAL = 0.5f;

    Action? successLoginCallback;
    Routine? loopCheck;
    Routine? refreshing;

    void NotReceiveVerifyCode(V2C_NotReceiveVerifyCodeEvent attempt) =>
        MonoDriver.StartRoutine(GetCodeByClient(attempt, byRefresh: false, attempt.callBack));

    void NotReceive_RefreshEvent(V2C_NotReceive_RefreshEvent attempt)
    {
        // Only the wait for the old code and an earlier refresh end here: a sign-in, token check or change of
        // details that the driver runs meanwhile still owes its caller an answer.
        loopCheck?.Stop();
        loopCheck = null;
        refreshing?.Stop();
        Log($"[own mailbox] Sending the mail again to {attempt.email}");
        refreshing = MonoDriver.StartRoutine(GetCodeByClient(attempt, byRefresh: true, answered: null));
    }

    void LoopCheckSuccessLogin(V2C_LoopCheckSuccessLogin wish) => successLoginCallback = wish.successLoginCallback;

    void LoopCheckCancel(V2C_LoopCheckCancel wish)
    {
        loopCheck?.Stop();
        loopCheck = null;
    }

    IEnumerator GetCodeByClient(AddressEvent attempt, bool byRefresh, Action? answered)
    {
        Log($"[own mailbox] Sent to {attempt.email} GetByRefresh:{byRefresh}");
        using var request = Service.GenerateCode(attempt.email);
        yield return request;

        answered?.Invoke();
        if (Reply.Read<GetCodeOnClient>(request)?.data is { IsWhole: true } code)
            ShowCodeOnUI(code, attempt, byRefresh);
        else
            ShowFailure(request);
    }

    void ShowCodeOnUI(GetCodeOnClient code, AddressEvent attempt, bool byRefresh)
    {
        Publish(
            new C2V_SendVerifyCodeByEmailEvent(byRefresh)
            {
                emailCode = code.emailCode ?? "",
                receiveEmail = code.receiveEmail ?? "",
                playerEmail = attempt.email,
                receiveMessage = attempt.reveiveMessage,
                processType = attempt.processType,
            }
        );
        loopCheck?.Stop();
        loopCheck = MonoDriver.StartRoutine(CheckSendCode(attempt));
    }

    // The mail that proved the address for a registration serves for the sign-in too, and has arrived already.
    void PollAgain(AddressEvent registration)
    {
        loopCheck?.Stop();
        var signIn = registration.CopyTo(new SignInAttempt());
        signIn.processType = ProcessType.Login;
        loopCheck = MonoDriver.StartRoutine(CheckSendCode(signIn));
    }

    // The polling ends with its first answer, so that one mail signs in once and an unknown address is told once; a
    // poll that comes to nothing is only one of many, and the next one is sent all the same.
    IEnumerator CheckSendCode(AddressEvent attempt)
    {
        for (var sendCount = 1; sendCount < MAXSENDCOUNT; sendCount++)
        {
            using var request = Service.PollLogin(attempt.email, attempt.reveiveMessage, attempt.processType);
            yield return request;

            switch (Reply.Read<LoginData>(request))
            {
                case { code: ZVICode.UnknownAddress }:
                    loopCheck = null;
                    OnLoginInputOtherEmail();
                    yield break;
                case { code: ZVICode.RegisteredAlready }:
                    loopCheck = null;
                    Publish(attempt.CopyTo(new C2V_AddressRegisteredEvent { signIn = () => PollAgain(attempt) }));
                    yield break;
                case { data: { IsWhole: true } login, message: var message }:
                    loopCheck = null;
                    successLoginCallback?.Invoke();
                    Finish(login, message, attempt);
                    yield break;
            }
            yield return Wait.RealSeconds(SENDINTERVAL);
        }
    }

    sealed class SignInAttempt : AddressEvent;
}
