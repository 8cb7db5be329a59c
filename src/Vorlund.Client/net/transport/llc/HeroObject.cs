namespace Vorlund.Client;

/// <summary>The hero that a gift notification is about.</summary>
public sealed class HeroObject
{
    public string? heroId;
    public string? heroNum;
}
