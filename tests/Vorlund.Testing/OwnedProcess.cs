using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorlund.Testing;

/// <summary>
/// A program that a test starts, which ends with the test, however the test ends: disposed, it is killed with every
/// process that it started, and waited for. One that nothing disposed, such as one started by a test class whose
/// constructor failed later, ends with the test run, also with a run that is stopped by SIGTERM.
/// </summary>
public sealed class OwnedProcess : Process
{
    // Killed, a process ends at once; what takes the time is the last of its output on a loaded machine.
    static readonly TimeSpan EndPatience = TimeSpan.FromMinutes(1);

    static readonly ConcurrentDictionary<OwnedProcess, byte> Running = new(ReferenceEqualityComparer.Instance);

    // A run stopped from outside ends without its exit handlers; kept, so that it stays registered.
    static readonly PosixSignalRegistration? Stopped;

    static OwnedProcess()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => EndAll();
        if (!OperatingSystem.IsWindows())
            Stopped = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => EndAll());
    }

    /// <summary>Starts the program.</summary>
    public static OwnedProcess Started(ProcessStartInfo start)
    {
        var process = new OwnedProcess { StartInfo = start };
        process.Start();
        return process;
    }

    /// <summary>Starts the program of <see cref="Process.StartInfo"/>.</summary>
    public new void Start()
    {
        base.Start();
        Running[this] = 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            End();
        base.Dispose(disposing);
    }

    static void EndAll()
    {
        foreach (var left in Running.Keys)
            left.End();
    }

    void End()
    {
        if (!Running.TryRemove(this, out _))
            return;
        if (!HasExited)
            Kill(entireProcessTree: true);
        WaitForExit(EndPatience);
    }
}
