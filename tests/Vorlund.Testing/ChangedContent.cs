using System.Diagnostics;
using Xunit;

namespace Vorlund.Testing;

/// <summary>
/// A copy of the sample's hand-written content, changed as a game maker would change it and built by the sample's
/// builder, as <c>./run</c> builds it. It can be changed and built again, as an update of the game is.
/// </summary>
public sealed class ChangedContent : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly TemporaryFolder folder = new();

    public ChangedContent()
    {
        foreach (
            var file in Directory.EnumerateFiles(Repository.PathOf("sample/content"), "*", SearchOption.AllDirectories)
        )
        {
            var copy = Path.Combine(Source, Path.GetRelativePath(Repository.PathOf("sample/content"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>The hand-written files.</summary>
    public string Source => folder.PathOf("source");

    /// <summary>The built content, which the game and its local server read.</summary>
    public string Folder => folder.PathOf("content");

    /// <summary>Changes a hand-written file, such as "csv/Map.csv", and fails when the change finds nothing to change.</summary>
    public void Change(string file, Func<string, string> change)
    {
        var path = Path.Combine(Source, file);
        var text = File.ReadAllText(path);
        var changed = change(text);
        Assert.False(text == changed, $"The change of {file} changed nothing.");
        File.WriteAllText(path, changed);
    }

    /// <summary>Replaces a text that the file must hold.</summary>
    public void Replace(string file, string text, string replacement) =>
        Change(file, all => all.Replace(text, replacement, StringComparison.Ordinal));

    /// <summary>Takes out each row of a table whose first cell, its key, is one of these.</summary>
    public void RemoveRows(string table, params string[] keys) =>
        RemoveRows(table, cells => keys.Contains(cells[0], StringComparer.Ordinal));

    /// <summary>Takes out each row of a table, below its two lines of marks and names, whose cells match.</summary>
    public void RemoveRows(string table, Func<string[], bool> matches) =>
        ChangeRows(table, rows => rows.Where(cells => !matches(cells)));

    /// <summary>Writes another value in every cell of the table's rows that holds this one.</summary>
    public void ReplaceCells(string table, string value, string replacement) =>
        ChangeRows(
            table,
            rows => rows.Select(cells => cells.Select(cell => cell == value ? replacement : cell).ToArray())
        );

    void ChangeRows(string table, Func<IEnumerable<string[]>, IEnumerable<string[]>> change) =>
        Change(
            $"csv/{table}.csv",
            text =>
            {
                var lines = text.Replace("\r\n", "\n").Split('\n');
                var rows = change(lines.Skip(2).Where(line => line != "").Select(line => line.Split(',')));
                return string.Join('\n', [.. lines.Take(2), .. rows.Select(cells => string.Join(',', cells))]) + "\n";
            }
        );

    /// <summary>Builds the content, and fails with what the builder said when it refuses it.</summary>
    public string Build()
    {
        var (code, said) = TryBuild();
        Assert.True(code == 0, $"The builder refused the content: {said}");
        return Folder;
    }

    /// <summary>Builds the content, and gives the builder's exit code with what it said.</summary>
    public (int Code, string Said) TryBuild()
    {
        using var builder = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund.Sample.Builder"), [Source, Folder])
            {
                RedirectStandardError = true,
            }
        );
        var said = builder.StandardError.ReadToEndAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        Assert.True(builder.WaitForExit(Patience), "The builder has not ended.");
        return (builder.ExitCode, said);
    }

    public void Dispose() => folder.Dispose();
}
