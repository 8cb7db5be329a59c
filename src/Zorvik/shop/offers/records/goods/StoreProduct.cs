namespace Zorvik.Business.Data;

/// <summary>The product of a store offer.</summary>
public sealed class StoreProduct : GameProductItem;
