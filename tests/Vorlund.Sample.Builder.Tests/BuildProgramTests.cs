using System.Diagnostics;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>The content builder as a run of the scripts meets it, over a copy of the sample's sources.</summary>
public sealed class BuildProgramTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Two runs at once build one output, one after the other. The sources carry a comma in a text, so that the build,
    // once let through, ends at once.
    [Fact]
    public async Task A_build_whose_output_another_build_holds_says_that_it_waits_and_then_goes_on()
    {
        var source = _folder.PathOf("source");
        Copy(Repository.PathOf("sample/content"), source);
        var texts = Path.Combine(source, "csv/LanguageBattle.csv");
        File.WriteAllText(
            texts,
            File.ReadAllText(texts).Replace("chapter_name_1,Buttercup Meadow,", "chapter_name_1,Meadow, of NC19,")
        );
        var output = _folder.PathOf("content");

        using var first = new FileStream(output + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        using var second = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Builder"), [source, output])
            {
                RedirectStandardError = true,
            }
        );
        try
        {
            var line = await second.StandardError.ReadLineAsync().WaitAsync(Patience);
            Assert.Equal($"Another build of the content in {output} is under way: this one waits for it to end.", line);
            Assert.False(second.HasExited, "The second build did not wait.");
            first.Dispose();

            var rest = await second.StandardError.ReadToEndAsync().WaitAsync(Patience);
            await second.WaitForExitAsync().WaitAsync(Patience);
            Assert.Equal(1, second.ExitCode);
            Assert.StartsWith("The content is not sound. LanguageBattle.csv, line 9: 4 cells", rest);
        }
        finally
        {
            if (!second.HasExited)
                second.Kill();
        }
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
