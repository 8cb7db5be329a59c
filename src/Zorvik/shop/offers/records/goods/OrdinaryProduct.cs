namespace Zorvik.Business.Data;

/// <summary>The product of an ordinary offer.</summary>
public sealed class OrdinaryProduct : GameProductItem;
