using System.ComponentModel;
using System.Diagnostics;

namespace Vorlund.Testing;

/// <summary>
/// A file that nobody may delete, the system's owner included, while this lives: it keeps its folder from being
/// deleted as well, as a mount or a busy file system would.
/// </summary>
public sealed class ImmutableFile : IDisposable
{
    readonly string path;

    ImmutableFile(string path) => this.path = path;

    /// <summary>Writes an empty file and makes it immutable; null where this machine lets no file be made so.</summary>
    public static ImmutableFile? Make(string path)
    {
        File.WriteAllText(path, "");
        return Chattr("+i", path) ? new(path) : null;
    }

    /// <summary>Makes the file that is there immutable as it stands; null where this machine lets no file be made so.</summary>
    public static ImmutableFile? Keep(string path) => Chattr("+i", path) ? new(path) : null;

    public void Dispose() => Chattr("-i", path);

    static bool Chattr(string change, string path)
    {
        try
        {
            using var process = OwnedProcess.Started(
                new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true }
            );
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
