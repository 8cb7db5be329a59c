namespace Zorvik.Mail.Data;

/// <summary>One banner: a picture and where it leads.</summary>
public sealed class BannerObject
{
    public string? description;
    public string? url;
    public string? jumpTo;
}
