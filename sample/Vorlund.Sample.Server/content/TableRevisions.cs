using System.Globalization;
using Ostrel.BattleLogic;

namespace Vorlund.Sample.Server;

/// <summary>
/// The revisions of the tables put up for download, each held to the check that the game holds a download to, beside
/// the content's own tables. A revision that the game would refuse is told once on the console, and passed over for
/// the newest one before it that passes: a game that fetched it would only throw it away.
/// </summary>
/// <param name="folder">The folder that holds a folder of table files for each revision, named by its number.</param>
/// <param name="contentTables">The content's own tables, which a revision's references may name.</param>
/// <param name="decipher">The plain form of a table file's text, which may be plain already.</param>
internal sealed class TableRevisions(string folder, string contentTables, Func<string, string> decipher)
{
    const string Extension = ".csv";

    readonly Lock gate = new();

    // Each revision's verdict, by its folder's name, for as long as its files stay as they were when it was judged.
    readonly Dictionary<string, Verdict> verdicts = new(StringComparer.Ordinal);
    readonly Lazy<Dictionary<string, string>> contentTexts = new(() => TextsOf(contentTables));

    /// <summary>The newest revision that the game would take, with the names of its files; null when there is none.</summary>
    public (int Revision, List<string> Files)? Offered()
    {
        var revisions = new DirectoryInfo(folder);
        if (!revisions.Exists)
            return null;
        lock (gate)
        {
            var refused = new List<(int Revision, string Folder, string Fault)>();
            (int, List<string>)? offered = null;
            foreach (
                var (number, revision) in revisions
                    .GetDirectories()
                    .Select(found => (Number(found.Name), found))
                    .Where(found => found.Item1 > 0)
                    .OrderByDescending(found => found.Item1)
            )
            {
                var (verdict, isNew) = VerdictOf(revision);
                if (verdict.Fault is null)
                {
                    offered = (number, verdict.Files);
                    break;
                }
                if (isNew)
                    refused.Add((number, revision.FullName, verdict.Fault));
            }
            foreach (var (number, path, fault) in refused)
            {
                if (offered is var (instead, _))
                    Operator.Say(ServerReasons.RevisionPassedOver, $"{number}", path, fault, $"{instead}");
                else
                    Operator.Say(ServerReasons.RevisionRefused, $"{number}", path, fault);
            }
            return offered;
        }
    }

    (Verdict Verdict, bool IsNew) VerdictOf(DirectoryInfo revision)
    {
        var files = revision.GetFiles("*" + Extension).OrderBy(file => file.Name, StringComparer.Ordinal).ToList();
        var stamp = string.Join("\n", files.Select(file => $"{file.Name} {file.Length} {file.LastWriteTimeUtc.Ticks}"));
        if (verdicts.TryGetValue(revision.Name, out var known) && known.Stamp == stamp)
            return (known, false);
        var verdict = new Verdict(stamp, [.. files.Select(file => file.Name)], FaultOf(files));
        verdicts[revision.Name] = verdict;
        return (verdict, true);
    }

    string? FaultOf(List<FileInfo> files)
    {
        var tables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            try
            {
                tables[Path.GetFileNameWithoutExtension(file.Name)] = decipher(File.ReadAllText(file.FullName));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{file.Name} cannot be read: {e.Message}";
            }
        }
        return TableRefusal.OfSome(tables, contentTexts.Value);
    }

    static Dictionary<string, string> TextsOf(string tables) =>
        Directory
            .GetFiles(tables, "*" + Extension)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText, StringComparer.Ordinal);

    static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <param name="Stamp">The names, lengths and times of the files that were judged.</param>
    /// <param name="Fault">Why the game would refuse the revision, or null when it would take it.</param>
    sealed record Verdict(string Stamp, List<string> Files, string? Fault);
}
