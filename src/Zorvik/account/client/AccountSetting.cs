namespace Zorvik.Account;

/// <summary>The account client's settings. They are kept by reference, so later changes are seen.</summary>
public sealed class AccountSetting
{
    public string? serverUrl;
    public string? appLanguage;
    public string? netVersion;

    /// <summary>The analytics service's ids, sent with each login.</summary>
    public string? tgaDeviceId;
    public string? tgaDistinctId;
}
