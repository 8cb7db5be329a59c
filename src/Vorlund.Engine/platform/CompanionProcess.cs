using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Vorlund.Engine;

/// <summary>
/// A child program that says it is ready by printing one line, and ends when its standard input
/// closes. The system closes that pipe however this process ends, so the child cannot outlive it. Lines of its
/// standard error that are notes for this process, rather than words for the console, stay off the console.
/// </summary>
public sealed class CompanionProcess : IDisposable
{
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);
    static readonly TimeSpan EndPatience = TimeSpan.FromSeconds(5);

    readonly Process process;
    readonly TaskCompletionSource<string?> firstLine = new();
    readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly ConcurrentQueue<string> earlyErrors = [];
    readonly List<string> saidWhileStarting = [];
    readonly Lock errorGate = new();
    readonly Func<string, bool> isNote;
    bool isReady;
    bool isDisposed;

    /// <summary>Starts the program without waiting for it. What it prints once it is ready goes to our console.</summary>
    /// <exception cref="IOException">The program cannot be run.</exception>
    public CompanionProcess(string program, params IEnumerable<string> arguments)
        : this(program, arguments, _ => false) { }

    /// <param name="isNote">Whether a line of the child's standard error is a note for this process.</param>
    /// <exception cref="IOException">The program cannot be run.</exception>
    public CompanionProcess(string program, IEnumerable<string> arguments, Func<string, bool> isNote)
    {
        this.isNote = isNote;
        process = new()
        {
            StartInfo = new(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            },
        };
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => ended.TrySetResult();
        process.OutputDataReceived += (_, line) => OnOutput(line.Data);
        process.ErrorDataReceived += (_, line) => OnError(line.Data);
        try
        {
            process.Start();
        }
        catch (Win32Exception failure)
        {
            process.Dispose();
            throw new IOException($"{program} cannot be run.", failure);
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Waits for the child's first line and gives it. What the child said on its way there goes to our console.</summary>
    /// <exception cref="CompanionFailure">The child ended or kept silent. The message is its own complaint, if it had one.</exception>
    public string WaitUntilReady()
    {
        if (firstLine.Task.Wait(StartPatience) && firstLine.Task.Result is { } line)
        {
            lock (errorGate)
            {
                isReady = true;
                while (earlyErrors.TryDequeue(out var early))
                {
                    if (!isNote(early))
                        Console.Error.WriteLine(early);
                    saidWhileStarting.Add(early);
                }
            }
            return line;
        }
        Dispose();
        string[] said = [.. earlyErrors];
        throw new CompanionFailure(said.FirstOrDefault(line => !isNote(line)) ?? CompanionFailure.Silence, said);
    }

    /// <summary>
    /// What the child said on standard error before it was ready, notes included, once <see cref="WaitUntilReady"/>
    /// has given its line.
    /// </summary>
    public IReadOnlyList<string> SaidWhileStarting
    {
        get
        {
            lock (errorGate)
                return [.. saidWhileStarting];
        }
    }

    /// <summary>Completes when the child has ended, for whatever reason.</summary>
    public Task Ended => ended.Task;

    /// <summary>Gives the child's exit code.</summary>
    public int WaitForExit()
    {
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        process.StandardInput.Close();
        if (!process.WaitForExit(EndPatience))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    void OnOutput(string? line)
    {
        if (!firstLine.TrySetResult(line) && line != null)
            Console.WriteLine(line);
    }

    void OnError(string? line)
    {
        if (line == null)
            return;
        lock (errorGate)
            if (!isReady)
                earlyErrors.Enqueue(line);
            else if (!isNote(line))
                Console.Error.WriteLine(line);
    }
}
