using System.Diagnostics;

namespace Vorlund.Tours;

/// <summary>One run of the built program to its end, with what it printed.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    // A program that refuses its input does so at once; one that works on needs stopping.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static async Task<ProgramRun> Of(
        IEnumerable<string> arguments,
        params (string Name, string Value)[] environment
    )
    {
        var start = new ProcessStartInfo(Repository.ProgramPath("Vorlund"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = OwnedProcess.Started(start);
        var texts = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        try
        {
            await process.WaitForExitAsync(new CancellationTokenSource(Patience).Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program still ran after {Patience.TotalMinutes} minutes.");
        }
        return new(process.ExitCode, (await texts)[0], (await texts)[1]);
    }

    /// <summary>The one line of a refusal, which says what is wrong in the user's words and not in the runtime's.</summary>
    public string Refusal()
    {
        Assert.Equal((1, ""), (ExitCode, Output));
        var line = Assert.Single(Error.TrimEnd().Split('\n'));
        Assert.Equal(line + "\n", Error);
        Assert.DoesNotContain("Exception", line);
        Assert.DoesNotContain("System.", line);
        Assert.DoesNotMatch(": [A-Z][a-z]", line);
        foreach (var runtimeWords in (string[])["Could not find", "part of the path", "Access to the path"])
            Assert.DoesNotContain(runtimeWords, line);
        return line;
    }
}
