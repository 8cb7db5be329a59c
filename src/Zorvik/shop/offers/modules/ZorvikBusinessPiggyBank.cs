using Zorvik.Business.Data;

namespace Zorvik.Business;

/// <summary>Piggy banks.</summary>
public sealed class ZorvikBusinessPiggyBank(IAPSetting setting)
    : ZorvikBusinessBase<PiggyBankProduct>(setting),
        IZorvikBusiness
{
    public override string productsKey => "piggyBankProductIds";

    public void GetInfos(HttpEvent<PiggyBankInfo[]>? callback) =>
        Request("piggyBanks").Get(Cached(productsKey + "-listInfos", callback));
}
