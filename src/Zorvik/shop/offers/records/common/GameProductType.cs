namespace Zorvik.Business.Data;

/// <summary>The kind of offer that a product belongs to. Records carry the name.</summary>
public enum GameProductType
{
    battlePass,
    piggyBank,
    gift,
    store,
    ordinary,
}
