namespace Zorvik.Business;

/// <summary>Where the offer service is and whose offers are asked for. All modules share one object.</summary>
public sealed class IAPSetting
{
    public string? serverUrl;
    public string? userId;
}
