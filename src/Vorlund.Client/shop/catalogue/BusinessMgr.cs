using Zorvik;
using Zorvik.Business;

namespace Vorlund.Client;

/// <summary>
/// The shop's catalogue: the pages ("gift types") and sections ("sub-types") that the tables name, and the offers that
/// the offer service holds for them.
/// </summary>
public sealed partial class BusinessMgr : Component
{
    static BusinessMgr? _instance;

    bool hasInitedBusinessSetting;

    public static BusinessMgr Instance => SingleInstance.FindOrCreate(ref _instance);

    public bool IsSetUserInfo { get; set; }
    public bool IsCompleteBusinessSetting { get; private set; }

    static IAPManager Offers => IAPManager.Instance;
    static UserData Player => UserData.Instance;

    public void InitBusiness()
    {
        if (hasInitedBusinessSetting)
            return;
        hasInitedBusinessSetting = true;
        // The notice arrives within the call that follows.
        ZorvikEventDispatch.Register(
            ZorvikIAPNoticeType.zorvikiap_init,
            (_, _) => IsCompleteBusinessSetting = true,
            once: true
        );
        Offers.InitIAP(new() { serverUrl = NetworkMgr.Instance.SelectUrlBusiness });
    }

    /// <summary>Tells the offer client who plays. The callback is dropped while the set-up is incomplete.</summary>
    public void SetBusinessSystemSettingInfo(Action? callback = null)
    {
        IsSetUserInfo = true;
        Offers.Setting.userId = $"{Player.Usid}";
        Offers.Setting.serverUrl = NetworkMgr.Instance.SelectUrlBusiness;
        if (IsCompleteBusinessSetting)
            callback?.Invoke();
    }
}
