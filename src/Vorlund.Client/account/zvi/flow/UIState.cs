namespace Vorlund.Client;

/// <summary>The step of the sign-in that the player sees.</summary>
public enum UIState
{
    DefaultState,
    GuideState,
    LoginState,
    VerifyState,
    RedirectState,
    LoginSuccessState,
    HomeState,
}
