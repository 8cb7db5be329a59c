namespace Zorvik.Mail;

/// <summary>The mail client's packaged configuration.</summary>
public sealed class ZorvikMailConfig
{
    public string? url;
    public string? netVersion;
    public string? storeChannel;
}
