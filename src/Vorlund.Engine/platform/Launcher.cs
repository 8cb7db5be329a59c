using System.ComponentModel;
using System.Diagnostics;

namespace Vorlund.Engine;

/// <summary>Hands addresses and folders to the system's browser, mail program or file manager.</summary>
public static class Launcher
{
    /// <summary>What opens a checked target. Nothing does, until the desktop host sets <see cref="OpenWithSystem"/>.</summary>
    public static Action<string>? Opener { get; set; }

    /// <summary>Opens a web or mail address. Any other kind is refused, since addresses come from servers.</summary>
    public static bool OpenUrl(string? url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
        {
            Log.Warning("Only http, https and mailto addresses are opened.");
            return false;
        }
        Opener?.Invoke(address.AbsoluteUri);
        return true;
    }

    public static void OpenFolder(string path)
    {
        if (Directory.Exists(path))
            Opener?.Invoke(Path.GetFullPath(path));
    }

    public static void OpenWithSystem(string target)
    {
        var program =
            OperatingSystem.IsWindows() ? "explorer"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        try
        {
            using var process = Process.Start(program, [target]);
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"{program} could not be started: {failure.Message}");
        }
    }
}
