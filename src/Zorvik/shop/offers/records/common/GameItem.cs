namespace Zorvik.Business.Data;

/// <summary>An amount of one item.</summary>
public class GameItem : CustomItemBase
{
    public string? itemId;
    public string? itemType;
    public int count;
}
