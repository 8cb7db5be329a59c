namespace Vorlund.Engine;

/// <summary>The web view in use. On a desktop it is the system's browser.</summary>
public static class WebView
{
    static WebView() => StaticState.OnReset(() => Current = new SystemBrowser());

    public static IWebView Current { get; set; } = new SystemBrowser();

    // The game can neither watch nor reach a page in the browser, so it counts as closed at once.
    sealed class SystemBrowser : IWebView
    {
        public void Show(
            string url,
            WebViewOptions options,
            IReadOnlyList<string> schemes,
            Action<WebViewEvent, string, string?> report
        )
        {
            Launcher.OpenUrl(url);
            report(WebViewEvent.Closed, "", null);
        }

        public void ExecuteJavaScript(string script) { }

        public void Close() { }
    }
}
