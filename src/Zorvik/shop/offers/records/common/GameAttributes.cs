namespace Zorvik.Business.Data;

/// <summary>A property of the player that a product changes.</summary>
public sealed class GameAttributes : CustomItemBase
{
    public string? propertyId;
    public int value;
}
