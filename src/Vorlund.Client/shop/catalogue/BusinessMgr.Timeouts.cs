using Zorvik.Business;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    // Shorter than the waits of the mail (60 s) and guild (30 s) clients: a pull only reads what is on offer, so giving
    // up on it and asking again costs nothing, while those clients wait as long for every call because many of their
    // calls claim, join or leave, and giving up on one that is done after all would have the player do it again.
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
        // The alert clears key 0 alone, so it is key 0 alone that a retry shows again: a sign under another key is its
        // owner's to end, and shown again under key 0 it would outlast its owner's end.
        var wasLoading = popups.IsLoadingUnder(LoadingKey.General);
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
        // Leaving gives up the purchase's delivery for now; asking again keeps it.
        popups.AlertKeptBy(yes: false);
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

    // A server that has ended refuses at once, but another program that holds its port may keep the call unanswered
    // until it times out, so the retry takes the road of every retry, which first starts the game's servers again. The
    // pull stays out until it asks again, so that the screens keep waiting for it and no other pull starts meanwhile.
    void PullAgain(PopupMgr popups, bool wasLoading)
    {
        popups.IsAlertHideLock = false;
        popups.HideAlert();
        timeOutAlert = null;
        NetworkMgr.Instance.TryAgain(() =>
        {
            EndPull();
            if (wasLoading)
                popups.ShowLoading(LoadingKey.General, action: true);
            PullAllGiftInfo(cachedPullingCallback);
        });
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
