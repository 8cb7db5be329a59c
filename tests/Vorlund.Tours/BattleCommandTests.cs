using System.Diagnostics;
using System.Text.Json;

namespace Vorlund.Tours;

public sealed class BattleCommandTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    // The command locks each table while it reads, so it gets a copy of its own.
    public BattleCommandTests()
    {
        foreach (var table in Directory.GetFiles(Repository.PathOf("sample/content/csv"), "*.csv"))
            File.Copy(table, folder.PathOf(Path.GetFileName(table)));
        File.Copy(Repository.PathOf("sample/battles/full.json"), folder.PathOf("battle.json"));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task The_log_is_all_that_is_printed()
    {
        var (exitCode, output, error) = await Battle("battle.json");

        Assert.Equal((0, ""), (exitCode, error));
        using var log = JsonDocument.Parse(output);
        Assert.Equal(7, log.RootElement.GetProperty("battle_seed").GetInt32());
        Assert.Equal(16, log.RootElement.GetProperty("first_unit_info").GetArrayLength());
    }

    [Theory]
    [InlineData("absent.json", "other.txt", "", "absent.json")]
    [InlineData("battle.json", "battle.json", "{ seed", "battle.json")]
    [InlineData("battle.json", "Map.csv", "key,\nid,n\n1,2,3", "The table Map is broken")]
    [InlineData("battle.json", "Character.csv", "key,\nid,n", "The battle failed")]
    public async Task A_fault_gives_one_plain_message(string input, string spoiledFile, string text, string message)
    {
        folder.Write(spoiledFile, text);

        var (exitCode, output, error) = await Battle(input);

        Assert.Equal((1, ""), (exitCode, output));
        Assert.Contains(message, Assert.Single(error.TrimEnd().Split('\n')));
    }

    async Task<(int ExitCode, string Output, string Error)> Battle(string input)
    {
        string[] arguments = ["battle", folder.PathOf(input), "--tables", folder.Path, "--seed", "7"];
        using var process = Process.Start(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund"), arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var texts = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        return (process.ExitCode, texts[0], texts[1]);
    }
}
