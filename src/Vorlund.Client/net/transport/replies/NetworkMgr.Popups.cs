using Vorlund.Engine.Net;
using static Vorlund.Client.AlertType;

namespace Vorlund.Client;

// How the transport talks to the player.
public sealed partial class NetworkMgr
{
    /// <summary>While false, the reload, request, ban and store popups are dropped.</summary>
    public bool IsShowUpdatePopup = true;

    /// <summary>
    /// Given by a program that runs the game's servers itself. Before each retry that the player asks for of a request
    /// or of a script's question (<see cref="TryAgain"/>), it starts them again if they have ended, and calls back on
    /// the main thread with null, or with why they could not start.
    /// </summary>
    internal static Action<Action<string?>>? BringBackServers { get; set; }

    static NetworkMgr() => StaticState.OnReset(() => BringBackServers = null);

    static string NoticeTitle => Lang.Trans("ban_title");

    // The name of the game's own quit confirmation.
    const string QuitText = "game_close_name";

    const string NetworkErrorTitle = "ui_network_error_popup_title";

    // The local server never answers that it is down for maintenance, so the sample has no such popup.
    [AskedOfContent(ContentKind.Script, Optional = true)]
    const string MaintenancePopup = "PopupMaintenance";

    // The sample's shop is a popup of another name, which the store's results do not reach.
    [AskedOfContent(ContentKind.Script, Optional = true)]
    const string StorePopup = "PopupLayerShop";

    /// <summary>Tells the player why the game must start over.</summary>
    public void ShowReloadPopup(string title, string desc)
    {
        if (Interrupt() is not { } popups)
            return;
        popups.ShowAlert(OneButton, title, desc, Restart, strYes: Lang.Trans("ui_disconnect_popup_button"));
        popups.IsAlertHideLock = true;
    }

    /// <summary>Offers a restart and, unless <paramref name="n"/> is empty, a retry.</summary>
    public void ShowRequestPopup(NetworkHandler handler, string title, string desc, string y, string? n)
    {
        if (Interrupt() is not { } popups)
            return;
        var canRetry = !string.IsNullOrEmpty(n);
        // A restart from the title comes back to the same request and the same popup, so beside a retry it leaves the
        // game, and its button says so.
        var (leave, leaveText) =
            canRetry && CurrentLayer == EMainLayerType.Start ? (App.Quit, Lang.Trans(QuitText)) : ((Action)Restart, y);
        popups.ShowAlert(canRetry ? TwoButtons : OneButton, title, desc, AskingFirst(leave), Retry, leaveText, n);
        popups.IsAlertHideLock = true;
        if (canRetry)
            popups.AlertKeptBy(yes: false);

        // Leaving without the reply gives up what the request carried: the player is asked, and told once it is gone.
        Action AskingFirst(Action leave) =>
            !canRetry || handler.LostByLeaving is not { } lost
                ? leave
                : () =>
                    popups.AskFirst(
                        Lang.Trans(lost.Question),
                        leaveText,
                        () =>
                        {
                            PopupMgr.ToastOnArrival(Lang.Trans(lost.Done));
                            leave();
                        },
                        () => ShowRequestPopup(handler, title, desc, y, n)
                    );

        void Retry()
        {
            CloseAlert();
            handler.FailCount = 0;
            if (ConnectionTimedOut)
                Http.Reset();
            TryAgain(() => SendAgain(handler, isNestedRequest: false));
        }
    }

    /// <summary>
    /// How long the sign of a retry stays at the least. A question that fails at once, as to a port where nothing
    /// listens, would otherwise come back before its own sign, which waits a second, could be seen.
    /// </summary>
    const double RetrySignSeconds = 0.6;

    /// <summary>
    /// The road of a retry that the player asks for, of a request or of a script's question: the game's servers are
    /// started again first where the program runs them, and <paramref name="retry"/> runs once they are up, or once
    /// they could not start, which the player is told. The loading sign shows at once, whatever the service, and
    /// stays until the question is out, whose own sign then goes on without its delay, and for a moment at the least.
    /// </summary>
    public void TryAgain(Action? retry)
    {
        ShowLoadingNow(LoadingKey.Retry);
        var (isSeen, isAsked) = (false, false);
        Timers.AfterReal(
            RetrySignSeconds,
            () =>
            {
                isSeen = true;
                EndSign();
            }
        );
        if (BringBackServers is { } bringBack)
            bringBack(AskAgain);
        else
            AskAgain(null);

        // A retry that still fails says so again, under the reason.
        void AskAgain(string? complaint)
        {
            if (complaint is not null)
                Toast(complaint);
            try
            {
                retry?.Invoke();
            }
            finally
            {
                isAsked = true;
                EndSign();
            }
        }

        void EndSign()
        {
            if (isSeen && isAsked)
                HideLoading(LoadingKey.Retry);
        }
    }

    public void ShowBanPopup(NetworkHandler handler, int ban_utc_time)
    {
        if (Interrupt() is not { } popups)
            return;
        popups.ShowAlert(
            TwoButtons,
            NoticeTitle,
            Lang.Trans("ban_popup_2"),
            Answer,
            WriteToSupport,
            Lang.Trans("ui_popup_content_button"),
            Lang.Trans("ban_button_2")
        );
        // Writing to support leaves the game for the mail program.
        popups.AlertKeptBy(yes: true);
        popups.IsAlertHideLock = true;
        if (ban_utc_time > 0)
            popups.AlertTimerText(Lang.Trans("ban_popup_1"), (int)(ban_utc_time - VorUtil.UnixTimeNow()));

        void Answer()
        {
            if (UserData.Instance.IsLoadedUserData)
            {
                Restart();
                return;
            }
            CloseAlert();
            handler.FailCount = 0;
            if (handler.ProtoRequest is not null)
                TryAgain(() => SendAgain(handler, isNestedRequest: false));
        }
    }

    public void ShowStorePopup(string result_message, bool force)
    {
        if (Interrupt() is not { } popups)
            return;
        popups.ShowAlert(
            force ? OneButton : TwoButtons | CloseButton,
            Lang.Trans("ui_new_version_popup_title"),
            result_message,
            () => PopupMgr.OpenAddress(ClientSettings.Current.StorePage),
            strYes: Lang.Trans("ui_new_version_popup_button_y")
        );
        // The store's page opens in the browser, and only a press of its button should send the player there.
        if (!force)
            popups.AlertKeptBy(yes: false);
        popups.IsAlertHideLock = force;
    }

    public void ShowShopPopup(int type, int subType)
    {
        if (PopupMgr.Instance is not { } popups)
            return;
        popups.ShowAlert(TwoButtons, NoticeTitle, Lang.Trans("quick_shop_desc"), () => VisitShop(type, subType));
        popups.AlertKeptBy(yes: false);
    }

    public void ShowMaintenancePopup(Proto.MaintenanceInfo? maintenanceData)
    {
        var notice = maintenanceData ?? new();
        var now = notice.ServerTime != 0 ? notice.ServerTime : VorUtil.UnixTimeNow();
        CurrentScene
            ?.GetLuaPopup(MaintenancePopup)
            ?.Show(notice.Title, notice.Description, notice.ExpireAt - now, notice.ShowExpireAt);
    }

    static void Toast(string text) => PopupMgr.Instance?.ShowToast(text);

    static void ShowLoadingNow(int key) => PopupMgr.Instance?.ShowLoading(key, action: false, action_type: 1);

    static void HideLoading(int key) => PopupMgr.Instance?.HideLoading(key);

    static void HideLoadingOf(NetworkHandler handler)
    {
        if (!handler.IgnoreLoadingPopup && App.IsPlaying)
            HideLoading(LoadingKeyUIRequest);
    }

    static void CloseAlert()
    {
        PopupMgr.Instance?.IsAlertHideLock = false;
        PopupMgr.Instance?.HideAlert();
    }

    static void Restart()
    {
        CloseAlert();
        GameCtrl.Instance.LoadIntroScene(null, true);
        NetworkLlc.Instance.DisconnectLlcSocket();
    }

    /// <summary>An alert that only its one button closes, which then leaves the screen.</summary>
    static void ShowNotice(string text, Action<LuaSceneBase> leave)
    {
        if (PopupMgr.Instance is not { } popups)
            return;
        popups.Lock(false);
        popups.ShowAlert(OneButton, NoticeTitle, text, Confirm);
        popups.IsAlertHideLock = true;

        void Confirm()
        {
            CloseAlert();
            if (CurrentScene is { } scene)
                leave(scene);
        }
    }

    static void WriteToSupport()
    {
        var subject = Uri.EscapeDataString($"OSTREL Ban Inquire Uid: {UserData.Instance.Uid}");
        PopupMgr.OpenAddress($"mailto:{ClientSettings.Current.SupportMail}?subject={subject}&body=");
    }

    static void VisitShop(int type, int subType)
    {
        if (CurrentScene is not { } scene)
            return;
        scene.MovePopupToMainTemp();
        var shop = scene.GetLuaPopup(StorePopup);
        shop?.Show(type, subType);
        shop?.HideCallback = () =>
        {
            scene.MoveMainTempToPopup(false);
            scene.GetFirstPopup()?.Draw();
        };
    }

    /// <summary>Frees the screen for an alert; null while the transport's popups are held back.</summary>
    PopupMgr? Interrupt()
    {
        if (!IsShowUpdatePopup || PopupMgr.Instance is not { } popups)
            return null;
        popups.Lock(false);
        popups.HideLoading(LoadingKeyUIRequest);
        return popups;
    }

    void ShowDisconnected(string reason) => ShowReloadPopup(Lang.Trans("ui_disconnect_popup_title"), reason);

    void ShowLoggedInElsewhere() => ShowDisconnected(Lang.Trans("server_err_123008"));

    void ShowNetworkError(NetworkHandler handler, string text, bool canRetry) =>
        ShowNetworkError(handler, Lang.Trans(NetworkErrorTitle), text, canRetry);

    void ShowNetworkError(NetworkHandler handler, string title, string text, bool canRetry) =>
        ShowRequestPopup(
            handler,
            title,
            text,
            Lang.Trans("ui_network_error_popup_button_y"),
            canRetry ? Lang.Trans("ui_network_error_popup_button_n") : ""
        );
}
