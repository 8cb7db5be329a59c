using System.Diagnostics;

namespace Vorlund.Tours;

/// <summary>What the built programs say when they stop on a fault that nothing else caught: a sentence, not a trace.</summary>
public sealed class ProgramFaultTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    // As a build through two paths to one checkout left them: the library is beside the program, and not listed in
    // what it loads, which comes to the same.
    [Theory]
    [InlineData("Vorlund", "Vorlund.Engine")]
    [InlineData("Vorlund.Sample.Builder", "Vorlund.Engine")]
    [InlineData("Vorlund.Sample.Server", "System.CommandLine")]
    public void A_program_without_one_of_its_libraries_says_so_and_ends_as_one_that_cannot_start(
        string program,
        string library
    )
    {
        var copy = CopyWithout(program, library);

        var (exitCode, errors) = Run(copy, "--help");

        Assert.Equal(
            (
                ProgramFaults.CannotStart,
                $"{program} cannot start: its library {library} is missing or does not match it; build the programs again.\n"
            ),
            (exitCode, errors)
        );
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_fault_that_nothing_caught_is_one_sentence_that_names_the_file_with_its_details()
    {
        var builder = Repository.ProgramPath("Vorlund.Sample.Builder");
        folder.Write("output", "a file, where the content would go");

        var (exitCode, errors) = Run(builder, Repository.PathOf("sample/content"), folder.PathOf("output/content"));

        var line = Assert.Single(errors.TrimEnd('\n').Split('\n'));
        Assert.Equal(1, exitCode);
        Assert.StartsWith("Vorlund.Sample.Builder stopped on a fault of its own: ", line);
        var details = line[(line.LastIndexOf(" The details are in ", StringComparison.Ordinal) + 20)..^1];
        Assert.StartsWith(folder.PathOf("temporary"), details);
        Assert.Contains("at System.IO.Directory.CreateDirectory", File.ReadAllText(details));
        // The temporary folder is everyone's: a file of a name known beforehand could be another user's, read or laid
        // there by them.
        var ownFolder = Path.GetDirectoryName(details)!;
        Assert.NotEqual(folder.PathOf("temporary"), ownFolder);
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(ownFolder)
        );
    }

    /// <summary>
    /// The program's own files in a folder of their own, but the library. The native libraries in the folders below
    /// are only linked, since they are large and not loaded before the start.
    /// </summary>
    string CopyWithout(string program, string library)
    {
        var built = Path.GetDirectoryName(Repository.ProgramPath(program))!;
        var copy = Directory.CreateDirectory(folder.PathOf(program)).FullName;
        foreach (var file in Directory.EnumerateFiles(built))
            if (Path.GetFileName(file) != $"{library}.dll")
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        foreach (var below in Directory.EnumerateDirectories(built))
            Directory.CreateSymbolicLink(Path.Combine(copy, Path.GetFileName(below)), below);
        return Path.Combine(copy, Path.GetFileName(Repository.ProgramPath(program)));
    }

    // Its temporary files, the details of a fault among them, go into the test's folder.
    (int ExitCode, string Errors) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["TMPDIR"] = Directory.CreateDirectory(folder.PathOf("temporary")).FullName },
        };
        using var run = OwnedProcess.Started(start);
        var errors = run.StandardError.ReadToEndAsync();
        run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, errors.Result);
    }
}
