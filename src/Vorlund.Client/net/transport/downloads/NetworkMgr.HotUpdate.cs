using System.Collections;

namespace Vorlund.Client;

// New content and scripts. The screens that they touch are rebuilt on their next use; anything more needs a restart.
public sealed partial class NetworkMgr
{
    const string DownloadLabel = "download";
    const string ScreenBundleMark = "ui_";
    const long LargestUnaskedDownload = 5 * 1024 * 1024;

    static readonly string[] SharedBundleMarks = ["_common", "bg_"];
    static readonly string[] CoreScripts = [LuaMgr.MainScript, GameCtrl.MainScene, AsyncTask.BackgroundScript];

    /// <summary>Downloads the content that is out of date. The completion does not run when the game must restart.</summary>
    public void RequestAddressable(Action<long, long, float>? progress, Action? complete) =>
        UpdateContent(progress, complete, stopped: null);

    public void RequestAddressableProcess(Action? complete)
    {
        if (TakeContentIn())
            complete?.Invoke();
    }

    public void RequestLuaScript(Action? complete) =>
        LuaMgr.Instance.Download(downloaded =>
        {
            if (downloaded)
            {
                RequestLuaScriptProcess(complete);
                return;
            }
            Report(TGAWrapper.DownResource, "DownloadLua", "Not Download or Download fail");
            complete?.Invoke();
        });

    public void RequestLuaScriptProcess(Action? complete)
    {
        foreach (var script in LuaMgr.Instance.DownloadList.Where(name => !name.Contains(".json")))
        {
            if (LuaMgr.Instance.IsRequireFile(script) || CoreScripts.Any(script.Contains))
            {
                IsShowUpdatePopup = true;
                AskForRestart();
                return;
            }
            DropScreen(script.Replace(".lua", ""));
        }
        complete?.Invoke();
    }

    static void DropScreen(string name)
    {
        if (
            (
                CurrentScene?.GetLuaLayer(name, autoCreate: false) ?? CurrentScene?.GetLuaPopup(name, autoCreate: false)
            ) is
            { } screen
        )
            LuaMgr.Instance.RemoveProcess(screen);
    }

    void AskToDownload(long bytes, Action download)
    {
        // With no overlay there is nobody to ask, and holding back would leave the game waiting for ever.
        if (PopupMgr.Instance is not { } popups)
        {
            download();
            return;
        }
        var answered = false;
        popups.Lock(false);
        popups.ShowAlert(
            AlertType.TwoButtons,
            Lang.Trans("ui_assetbundle_popup_title"),
            Lang.Trans("ui_assetbundle_popup_desc", VorUtil.ByteToString(bytes)),
            () =>
            {
                answered = true;
                CloseAlert();
                download();
            },
            () =>
            {
                answered = true;
                App.Quit();
            },
            Lang.Trans("ui_assetbundle_popup_button_y"),
            Lang.Trans("ui_assetbundle_popup_button_n")
        );
        // The other answer quits the game.
        popups.AlertKeptBy(yes: true);
        popups.IsAlertHideLock = true;
        StartRoutine(AskAgainUnanswered(popups.CurrentAlert, () => answered, bytes, download));
    }

    // Only the question's buttons go on with the update. Should its alert go another way, by a later alert taking
    // its place or a restart bringing an overlay of its own, the question is asked again once no alert is shown.
    IEnumerator AskAgainUnanswered(ShownAlert question, Func<bool> answered, long bytes, Action download)
    {
        while (question.IsShown)
            yield return null;
        if (answered())
            yield break;
        while (PopupMgr.Instance is { } popups && popups.IsAlert())
            yield return null;
        AskToDownload(bytes, download);
    }

    void UpdateContent(Action<long, long, float>? progress, Action? complete, Action? stopped)
    {
        AddressableMgr.Instance.DownloadReady(DownloadLabel, Planned);

        void Planned(long bytes)
        {
            if (bytes > LargestUnaskedDownload)
                AskToDownload(bytes, Download);
            else if (bytes > 0)
                Download();
            else
                complete?.Invoke();
        }

        void Download() => AddressableMgr.Instance.DownloadStart(progress, Downloaded);

        void Downloaded(bool succeeded)
        {
            if (!succeeded)
                ShowReloadPopup(Lang.Trans("net_resource_error_title"), AddressableMgr.Instance.DownloadError);
            (succeeded && TakeContentIn() ? complete : stopped)?.Invoke();
        }
    }

    bool TakeContentIn()
    {
        foreach (var bundle in AddressableMgr.Instance.DownloadNameList)
        {
            if (SharedBundleMarks.Any(bundle.Contains))
            {
                AskForRestart();
                return false;
            }
            if (bundle.Contains(ScreenBundleMark))
                DropScreen(bundle.Replace(ScreenBundleMark, ""));
        }
        return true;
    }

    void AskForRestart() =>
        ShowReloadPopup(Lang.Trans("server_err_reloadResources_title"), Lang.Trans("server_err_reloadResources_desc"));
}
