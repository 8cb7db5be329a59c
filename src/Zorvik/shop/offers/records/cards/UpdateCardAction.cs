namespace Zorvik.Business.Data;

/// <summary>What an action on a card has granted.</summary>
public sealed class UpdateCardAction : SubDataBase
{
    public Dictionary<string, string>? uiFields;
    public GameItem[]? items;
}
