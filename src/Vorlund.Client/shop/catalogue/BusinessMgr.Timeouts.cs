using Zorvik.Business;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    /// <summary>The seconds for which a request may stay unanswered.</summary>
    public int DisconnectTime = 20;

    readonly OrderedDictionary<long, ConnectObject> connectObjDic = [];
    long watchIdBase;
    bool isDisconnected;

    // Only the time-out alert's buttons end a stalled pull. Should that alert go another way, the next pull ends it.
    ShownAlert? timeOutAlert;

    bool IsStalledPullAbandoned => isDisconnected && timeOutAlert is { IsShown: false };

    protected override void OnFrame()
    {
        if (connectObjDic.Count == 0)
            return;
        AgeWatches();
        if (isDisconnected)
            foreach (var watch in connectObjDic.Values)
                watch.SetUnavailable();
    }

    ConnectObject CreateConnectObj()
    {
        var id = watchIdBase + ++pullingCount;
        return connectObjDic[id] = new() { ID = id, DisconnectTime = DisconnectTime };
    }

    void AgeWatches()
    {
        foreach (var watch in connectObjDic.Values.ToList())
        {
            if (!watch.IsAvailable())
                connectObjDic.Remove(watch.ID);
            else if (!watch.IsTimeout())
                watch.AddTime(Time.DeltaTime);
            else
            {
                IAPLog.LogFormat("time out，ID: {0}, waitTime:{1}", watch.ID, watch.waitTime);
                isDisconnected = true;
                PopupToast();
                return;
            }
        }
    }

    void PopupToast()
    {
        if (PopupMgr.Instance is not { } popups)
            return;
        var wasLoading = popups.IsLoading();
        popups.Lock(false);
        popups.HideLoading(LoadingKey.General);
        popups.ShowAlert(
            AlertType.TwoButtons,
            Lang.Trans("ui_network_error_popup_title"),
            Lang.Trans("ui_network_error_content"),
            yesCB: () => LeaveForMainScene(popups),
            noCB: () => PullAgain(popups, wasLoading),
            Lang.Trans("ui_network_error_popup_button_y"),
            Lang.Trans("ui_network_error_popup_button_n")
        );
        popups.IsAlertHideLock = true;
        timeOutAlert = popups.CurrentAlert;
    }

    void LeaveForMainScene(PopupMgr popups)
    {
        GiveUpPull(popups);
        cachedPullingCallback = null;
        waitingClaims = null;
        GameCtrl.Instance.LoadMainScene();
    }

    // Only a call that is held unanswered times out; a server that has ended refuses it at once, so this retry has
    // no server to bring back first.
    void PullAgain(PopupMgr popups, bool wasLoading)
    {
        GiveUpPull(popups);
        if (wasLoading)
            popups.ShowLoading(LoadingKey.General, action: true);
        PullAllGiftInfo(cachedPullingCallback);
    }

    void GiveUpPull(PopupMgr popups)
    {
        popups.IsAlertHideLock = false;
        popups.HideAlert();
        EndPull();
    }

    void EndPull()
    {
        timeOutAlert = null;
        IsPullingInfo = false;
        pullingCount = 0;
    }
}
