namespace Zorvik.Business.Data;

/// <summary>An offer of the store.</summary>
public sealed class StoreInfo : BusinessModuleDataBase
{
    public StoreProduct? gameProduct;
}
