using Zorvik.Business.Data;

namespace Zorvik.Business;

/// <summary>The offers of the store.</summary>
public sealed class ZorvikBusinessStore(IAPSetting setting) : ZorvikBusinessBase<StoreInfo>(setting), IZorvikBusiness
{
    public override string productsKey => "storeProductIds";

    public void GetList(HttpEvent<StoreInfo[]>? callback) =>
        GetProducts(null, showAll: true, Cached(productsKey + "-list", callback));
}
