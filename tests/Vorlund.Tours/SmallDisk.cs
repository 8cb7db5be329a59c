using System.Diagnostics;

namespace Vorlund.Tours;

/// <summary>A small file system in memory, mounted on a folder while the test runs, and a file that fills it.</summary>
internal sealed class SmallDisk : IDisposable
{
    readonly string folder;

    SmallDisk(string folder) => this.folder = folder;

    string Filler => Path.Combine(folder, "filler");

    /// <summary>Null where this machine lets no file system be mounted, as it does only for root on Linux.</summary>
    public static SmallDisk? Mount(string folder, bool readOnly = false)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return null;
        Directory.CreateDirectory(folder);
        var options = readOnly ? "size=4m,ro" : "size=4m";
        return Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder) ? new SmallDisk(folder) : null;
    }

    string Spare => Path.Combine(folder, "spare");

    /// <summary>Writes until no byte more fits, but for the room asked to be left.</summary>
    public void Fill(int leaving = 0)
    {
        File.WriteAllBytes(Spare, new byte[leaving]);
        using (var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            var block = new byte[4096];
            try
            {
                while (true)
                    filler.Write(block);
            }
            catch (IOException) { }
        }
        File.Delete(Spare);
    }

    public void Free() => File.Delete(Filler);

    // A file still open on the disk keeps a plain unmount from working; a lazy one lets go of the folder at once, and
    // of the disk when that file closes, so that the folder can be deleted and no mount outlives the test.
    public void Dispose()
    {
        if (!Run("umount", folder))
            Run("umount", "--lazy", folder);
    }

    static bool Run(string program, params string[] arguments)
    {
        using var process = OwnedProcess.Started(
            new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
        );
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
