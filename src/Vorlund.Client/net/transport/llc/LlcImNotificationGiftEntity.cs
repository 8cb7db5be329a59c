namespace Vorlund.Client;

/// <summary>The server's notice that a gift package has come on offer.</summary>
public sealed class LlcImNotificationGiftEntity
{
    public string? type;
    public string? value0;
    public HeroObject? value1;
    public string? customParam;
}
