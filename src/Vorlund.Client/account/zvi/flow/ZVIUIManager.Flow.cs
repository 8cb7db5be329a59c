using static Vorlund.Client.UICommands;
using static Vorlund.Client.UIState;

namespace Vorlund.Client;

// Which command leads where, and how the panels move on the way.
public sealed partial class ZVIUIManager
{
    static void Forward(ZVIUIBase from, ZVIUIBase to)
    {
        from.NormalHide();
        to.NormalShow();
    }

    static void Back(ZVIUIBase from, ZVIUIBase to)
    {
        from.SelfCancelHide();
        to.NextCancelCauseShow();
    }

    void ConfigureEntry()
    {
        Permit(DefaultState, GameShowGuild, GuideState, () => Open(Guide));
        Permit(DefaultState, GameLogoutButton, DefaultState, () => VorLog.Log("[ZVI] Logged out"));
        Permit(
            DefaultState,
            GameShowHome,
            HomeState,
            () =>
            {
                Background.isHome = true;
                Open(Home);
            }
        );
        Ignore(DefaultState, LoginSuccessEvent);

        Permit(GuideState, GuildLoginButton, LoginState, () => Forward(Guide, Login));
        Permit(GuideState, GuildCloseAllUI, DefaultState, Abandon);
        Ignore(GuideState, VerifyBackButton, VerifyCantReceiveButton, LoginSuccessEvent, GameShowGuild);
        // The address form stays under the pointer for a moment after it has gone back, and may be pressed again.
        Ignore(GuideState, LoginBackButton);

        Permit(LoginSuccessState, GuildCloseAllUI, DefaultState, () => Background.HideAll(isLoginSuccess: true));
        Ignore(LoginSuccessState, LoginSuccessEvent);

        Permit(
            HomeState,
            GuildCloseAllUI,
            DefaultState,
            () =>
            {
                Background.isHome = true;
                Abandon();
            }
        );
        Ignore(HomeState, GameShowGuild, LoginSuccessEvent, GameShowHome);
    }

    void ConfigureForms()
    {
        Permit(LoginState, LoginLoginButton, VerifyState, () => Forward(Login, Verify));
        Permit(
            LoginState,
            VerifyCantReceiveButton,
            RedirectState,
            () =>
            {
                Forward(Login, Redirection);
                Redirection.isTooMany = true;
            }
        );
        Permit(LoginState, LoginBackButton, GuideState, () => Back(Login, Guide));
        Permit(LoginState, GuildCloseAllUI, DefaultState, Abandon);
        // The address form is where a code's refusal leads back to, and the player may have come back already.
        Ignore(LoginState, GuildLoginButton, LoginSuccessEvent, VerifyBackButton);

        Permit(VerifyState, VerifyBackButton, LoginState, () => Back(Verify, Login));
        Permit(
            VerifyState,
            VerifyCantReceiveButton,
            RedirectState,
            () =>
            {
                Verify.SpecialNormalHide(isSuccess: false);
                Redirection.NormalShow();
            }
        );
        Permit(
            VerifyState,
            LoginSuccessEvent,
            LoginSuccessState,
            () => Succeed(() => Verify.SpecialNormalHide(isSuccess: true))
        );
        Permit(VerifyState, GuildCloseAllUI, DefaultState, Abandon);

        // The way back to the address form belongs to the visit that the sending limit began, however it ends.
        UIFSM.Configure(RedirectState).OnExit(() => Redirection.isTooMany = false);
        Permit(RedirectState, RedirectBackButton, VerifyState, () => Back(Redirection, Verify));
        Permit(RedirectState, VerifyBackButton, LoginState, () => Back(Redirection, Login));
        Permit(RedirectState, RedirectBackButton_TooMany, LoginState, () => Back(Redirection, Login));
        Permit(RedirectState, LoginSuccessEvent, LoginSuccessState, () => Succeed(Redirection.NormalHide));
        Permit(RedirectState, GuildCloseAllUI, DefaultState, Abandon);
        Ignore(RedirectState, VerifyCantReceiveButton);
    }

    void Open(ZVIUIBase first)
    {
        first.NormalShow();
        Background.NormalShow();
    }

    void Abandon() => Background.HideAll(isLoginSuccess: false);

    void Succeed(Action hideForm)
    {
        GetIconAnim()?.Hide();
        hideForm();
        Success.NormalShow();
    }

    // The action runs while the target is chosen, and so with the old state still current.
    void Permit(UIState from, UICommands command, UIState to, Action action) =>
        UIFSM
            .Configure(from)
            .PermitDynamic(
                command,
                () =>
                {
                    action();
                    return to;
                }
            );

    void Ignore(UIState state, params UICommands[] commands)
    {
        foreach (var command in commands)
            UIFSM.Configure(state).Ignore(command);
    }
}
