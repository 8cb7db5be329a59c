namespace Zorvik.Business.Data;

/// <summary>How the platform store sells a product. Records carry the name.</summary>
public enum MarketProductType
{
    consumption,
    nonConsumption,
    renewableSubscription,
}
