namespace Vorlund.Engine;

/// <summary>How a web view looks and what it keeps.</summary>
public sealed record WebViewOptions
{
    public bool FullScreen { get; init; }
    public bool Portrait { get; init; }
    public bool ClearsCookiesAndCache { get; init; }
    public bool NavigationBar { get; init; }
    public bool HistoryButtons { get; init; }
    public bool MultipleWindows { get; init; }
}
