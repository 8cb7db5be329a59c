/*
 * Runs the builder program over the sample's content on first use of the folder, then hands later
 * callers in the process the same path, or the same failure.
 */
using System.Diagnostics;
using Xunit;

namespace Vorlund.Testing;

/// <summary>The sample's packed content, built first when it is stale.</summary>
public static class SampleContent
{
    static readonly Lazy<string> Built = new(Build);

    public static string Folder => Built.Value;

    static string Build()
    {
        var output = Repository.PathOf("artifacts/content");
        var start = new ProcessStartInfo(
            Repository.ProgramPath("Vorlund.Sample.Builder"),
            [Repository.PathOf("sample/content"), output]
        )
        {
            RedirectStandardError = true,
        };
        using var builder = OwnedProcess.Started(start);
        // Read to the end before waiting, since a builder blocked on a full pipe would never exit.
        var messages = builder.StandardError.ReadToEnd();
        builder.WaitForExit();
        Assert.True(builder.ExitCode == 0, messages);
        return output;
    }
}
