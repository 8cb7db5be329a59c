using System.ComponentModel;
using System.Diagnostics;

namespace Vorlund.Engine;

/// <summary>Hands addresses and folders to the system's browser, mail program or file manager.</summary>
public static class Launcher
{
    /// <summary>
    /// What opens a checked target, answering whether a program took it. Nothing does, until the desktop host sets
    /// <see cref="OpenWithSystem"/>.
    /// </summary>
    public static Func<string, bool>? Opener { get; set; }

    /// <summary>
    /// Opens a web or mail address, and answers whether a program took it. Any other kind is refused, since addresses
    /// come from servers.
    /// </summary>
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
        return Opener?.Invoke(address.AbsoluteUri) ?? false;
    }

    public static void OpenFolder(string path)
    {
        if (Directory.Exists(path))
            Opener?.Invoke(Path.GetFullPath(path));
    }

    public static bool OpenWithSystem(string target)
    {
        var program =
            OperatingSystem.IsWindows() ? "explorer"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        try
        {
            using var process = Process.Start(program, [target]);
            return true;
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"{program} could not be started: {failure.Message}");
            return false;
        }
    }
}
