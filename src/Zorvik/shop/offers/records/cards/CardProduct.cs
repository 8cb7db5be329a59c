namespace Zorvik.Business.Data;

/// <summary>The product of a card.</summary>
public sealed class CardProduct : GameProductItem;
