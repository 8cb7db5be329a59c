using System.Diagnostics;
using System.Globalization;

namespace Vorlund.Sample.Server;

/// <summary>Names the program that listens on a port that the server was told to take.</summary>
internal static class PortHolder
{
    const string Listening = "0A";

    /// <summary>The one line of a start that found its port taken.</summary>
    public static StartRefusal Refusal(int port, Exception cause) =>
        Find(port) switch
        {
            ({ } name, var id) => new(ServerReasons.PortHeldNamed, [name, $"{id}", $"{port}"], cause),
            (null, var id) => new(ServerReasons.PortHeldByProcess, [$"{id}", $"{port}"], cause),
            null => new(ServerReasons.PortHeld, [$"{port}"], cause),
        };

    /// <summary>The holder's name, where it can be read, and process; null where this machine does not tell.</summary>
    static (string? Name, int Id)? Find(int port)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var sockets = ListeningSockets(port).ToHashSet();
        if (sockets.Count == 0)
            return null;
        foreach (var process in Directory.EnumerateDirectories("/proc"))
            if (int.TryParse(Path.GetFileName(process), out var id) && HoldsAny(process, sockets))
                return (NameOf(id), id);
        return null;
    }

    // Each line of the kernel's tables: number, local address:port in hexadecimal, remote address, state, ..., inode.
    static IEnumerable<string> ListeningSockets(int port)
    {
        foreach (var table in new[] { "/proc/net/tcp", "/proc/net/tcp6" })
        foreach (var line in LinesOf(table).Skip(1))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (
                fields.Length > 9
                && fields[3] == Listening
                && int.TryParse(
                    fields[1][(fields[1].LastIndexOf(':') + 1)..],
                    NumberStyles.HexNumber,
                    null,
                    out var bound
                )
                && bound == port
            )
                yield return $"socket:[{fields[9]}]";
        }
    }

    static bool HoldsAny(string process, HashSet<string> sockets)
    {
        try
        {
            return Directory
                .EnumerateFileSystemEntries(Path.Combine(process, "fd"))
                .Any(entry => new FileInfo(entry).LinkTarget is { } target && sockets.Contains(target));
        }
        // A process that has ended, or that is not ours to look into.
        catch (Exception hidden) when (hidden is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static string? NameOf(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return process.ProcessName;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static string[] LinesOf(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception hidden) when (hidden is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
