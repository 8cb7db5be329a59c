namespace Zorvik.Mail;

/// <summary>The settings of the mail client. Callers write them in place.</summary>
public sealed class MailSetting
{
    /// <summary>The service's base URL, without a trailing slash.</summary>
    public string? serverUrl;
    public string? userId;
    public string? appLanguage;
    public string? netVersion;

    /// <summary>One of the <see cref="StoreChannel"/> texts.</summary>
    public string? storeChannel;

    public void Copy(MailSetting sor)
    {
        serverUrl = sor.serverUrl;
        userId = sor.userId;
        appLanguage = sor.appLanguage;
        netVersion = sor.netVersion;
        storeChannel = sor.storeChannel;
    }
}
