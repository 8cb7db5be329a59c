namespace Vorlund.Engine;

/// <summary>What a web view reports.</summary>
public enum WebViewEvent
{
    Opened,
    Closed,
    Scheme,
}
