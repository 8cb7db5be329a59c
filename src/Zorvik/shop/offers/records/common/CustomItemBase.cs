namespace Zorvik.Business.Data;

/// <summary>What the game's designers may attach to an item, an attribute or a product.</summary>
public class CustomItemBase
{
    public Dictionary<string, object?>? customObjects;
    public Dictionary<string, string>? customFields;
    public string? customData;
}
