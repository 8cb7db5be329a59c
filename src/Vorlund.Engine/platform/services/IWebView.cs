namespace Vorlund.Engine;

/// <summary>Shows one web page above the game.</summary>
public interface IWebView
{
    /// <param name="schemes">Links that begin with one of these are reported instead of followed.</param>
    /// <param name="report">Told each event, with its data and its error.</param>
    void Show(
        string url,
        WebViewOptions options,
        IReadOnlyList<string> schemes,
        Action<WebViewEvent, string, string?> report
    );

    void ExecuteJavaScript(string script);

    void Close();
}
