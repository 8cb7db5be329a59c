using Zorvik.Business.Cache;
using Zorvik.Business.Data;

namespace Zorvik.Business;

/// <summary>The offer client's hub: its settings, its seven modules and the platform store's prices.</summary>
public sealed class IAPManager : ZorvikMonoManager<IAPManager>
{
    public const string SDKVersion = "2.0.0";
    const string FallbackPrice = "0.1$";

    public IAPSetting Setting { get; set; } = new();
    public bool Inited { get; private set; }

    // The modules are there before the set-up too, so that an early call fails unsent, as one without its player
    // does, and still calls back; the set-up makes them again with its settings.
    public IAPManager() => InitModule();

    public ZorvikBusinessBattlePass BattlePass { get; set; }
    public ZorvikBusinessGift Gift { get; set; }
    public ZorvikBusinessPiggyBank PiggyBank { get; set; }
    public ZorvikBusinessStore Store { get; set; }
    public ZorvikBusinessOrdinary Ordinary { get; set; }
    public ZorvikBusinessActivity Activity { get; set; }
    public ZorvikBusinessCard Card { get; set; }

    /// <summary>The market product whose price tells the player's currency.</summary>
    public string? defaultActiveStoreId => PlatformStore.Current.DefaultProductId;

    public void InitIAP(IAPSetting setting)
    {
        if (Inited)
            return;
        IAPLog.Log("InitIAP.");
        Inited = true;
        Setting = setting;
        IAPCahceManager.Instance.Init();
        InitModule();
        ZorvikIAPEventDispatch.Send(ZorvikIAPNoticeType.zorvikiap_init);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(
        nameof(BattlePass),
        nameof(Gift),
        nameof(PiggyBank),
        nameof(Store),
        nameof(Ordinary),
        nameof(Activity),
        nameof(Card)
    )]
    public void InitModule()
    {
        BattlePass = new(Setting);
        Gift = new(Setting);
        PiggyBank = new(Setting);
        Store = new(Setting);
        Ordinary = new(Setting);
        Activity = new(Setting);
        Card = new(Setting);
    }

    /// <summary>The platform store's record of a market product.</summary>
    public StoreListing? WithID(string? id) => SdkGuard.Get(() => LookUp(id), IAPLog.LogError);

    public string GetDefaultCurrency()
    {
        if (WithID(defaultActiveStoreId) is { } listing)
            return listing.IsoCurrencyCode;
        IAPLog.LogError("cant found DefaultCurrency. defaultId = " + defaultActiveStoreId);
        return "";
    }

    public string? GetPriceString(GameProductItem? item)
    {
        if (item == null)
        {
            IAPLog.LogError("GetPriceString item = null.");
            return FallbackPrice;
        }
        if (WithID(item.marketProductId) is { } listing)
            return listing.LocalizedPriceString;
        IAPLog.Log("GetPriceString:Cant found product.return default price");
        return item.priceString;
    }

    static StoreListing? LookUp(string? id)
    {
        var store = PlatformStore.Current;
        if (!store.IsLoaded)
        {
            IAPLog.LogError($"The store's products are not there. loaded = {store.IsLoaded}, id = {id}");
            return null;
        }
        var listing = store.Find(id ?? "");
        IAPLog.LogFormat(" WithID Id={0}, result={1}", id, listing != null);
        return listing;
    }
}
