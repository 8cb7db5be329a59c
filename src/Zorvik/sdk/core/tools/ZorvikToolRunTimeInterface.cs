namespace Zorvik.Tool;

/// <summary>What the SDK asks of the platform that it runs on.</summary>
public static class ZorvikToolRunTimeInterface
{
    public static int GetAppBuildCode()
    {
        Log.Info($"GetBuildCode = {App.BuildCode}");
        return App.BuildCode;
    }

    /// <summary>The proxy that the system sends HTTP traffic through; false, with port -1, when there is none.</summary>
    /// <remarks>
    /// The system's proxy settings are read the same way on every desktop, so there is no reader of a phone's own
    /// properties beside this one.
    /// </remarks>
    public static bool GetSystemProxy(out string? host, out int port)
    {
        var proxy = HttpClient.DefaultProxy.GetProxy(new Uri("http://example.invalid/"));
        host = proxy?.Host;
        port = proxy?.Port ?? -1;
        return !string.IsNullOrEmpty(host) && port > 0;
    }

    /// <summary>Does nothing: the HTTP client follows the system's proxy by itself.</summary>
    public static void InitProxy() { }

    /// <summary>Does nothing: this platform has no store overlay.</summary>
    public static void DisplayOverlay(string appIdentifier, string releaseId, int position) { }
}
