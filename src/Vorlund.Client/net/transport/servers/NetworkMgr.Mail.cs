using Zorvik.Mail;

namespace Vorlund.Client;

// The mail and configuration service: its set-up, and the maintenance configuration, which is fetched once a run.
public sealed partial class NetworkMgr
{
    const string NoMaintenance = """ {"maintenance":null}""";

    bool isMainTenanceCached;
    bool isMainTenanceCacheing;
    string mainTenanceJson = "";

    /// <summary>Those who wait for the running fetch.</summary>
    public event Action<object, object>? cacheMainTenanceComplete;

    /// <summary>Calls back with true and the configuration's JSON, or with false and an error code.</summary>
    public void CacheMainTenance(Action<object, object>? callback)
    {
        if (isMainTenanceCached)
        {
            callback?.Invoke(true, mainTenanceJson);
        }
        else if (isMainTenanceCacheing)
        {
            Log.Info("MainTenance is Cancheing.");
            callback?.Invoke(true, NoMaintenance);
        }
        else
        {
            cacheMainTenanceComplete += callback;
            FetchMaintenance();
        }
    }

    /// <summary>Sets the mail client up for the player who has logged in.</summary>
    public void MailSetting()
    {
        var player = UserData.Instance;
        MailManager.Setting.userId = Digits(player.Usid);
        InitMailClient();
        MailManager.SetCustomField("uid", Digits(player.Uid));
        MailManager.SetCustomField("usid", Digits(player.Usid));
    }

    static MailSetting UpdateSettingDataEvent() => MailManager.Setting;

    void InitMailClient()
    {
        var setting = MailManager.Setting;
        setting.serverUrl = SelectUrlMail;
        setting.netVersion = App.Version;
        setting.appLanguage = AppLanguage;
        setting.storeChannel = UserData.Instance.GetStoreChannel();
        MailManager.Init(setting);
    }

    void FetchMaintenance()
    {
        isMainTenanceCacheing = true;
        MailManager.allReadUseGet = true;
        InitMailClient();
        MailManager.GetConfig(
            (response, _, errorCode) =>
            {
                if (response is not null && errorCode == 0)
                    OnCacheMainTenance(true, response.jsonStr ?? "");
                else
                    OnCacheMainTenance(false, errorCode);
            }
        );
    }

    void OnCacheMainTenance(bool success, object data)
    {
        if (success)
        {
            isMainTenanceCached = true;
            mainTenanceJson = (string)data;
        }
        var waiting = cacheMainTenanceComplete;
        cacheMainTenanceComplete = null;
        isMainTenanceCacheing = false;
        foreach (var callback in Delegate.EnumerateInvocationList(waiting))
            Guard.Run(() => callback(success, data));
    }
}
