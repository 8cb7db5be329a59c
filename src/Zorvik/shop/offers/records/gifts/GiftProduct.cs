namespace Zorvik.Business.Data;

/// <summary>The product of a gift pack.</summary>
public sealed class GiftProduct : GameProductItem
{
    public int chapterNum;
}
