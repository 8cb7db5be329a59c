using Zorvik.Business.Data;

namespace Zorvik.Business;

/// <summary>The offers that are always there.</summary>
public sealed class ZorvikBusinessOrdinary(IAPSetting setting)
    : ZorvikBusinessBase<OrdinaryInfo>(setting),
        IZorvikBusiness
{
    public override string productsKey => "ordinaryProductIds";

    public void GetList(HttpEvent<OrdinaryInfo[]>? callback) =>
        GetProducts(null, showAll: true, Cached(productsKey + "-list", callback));
}
