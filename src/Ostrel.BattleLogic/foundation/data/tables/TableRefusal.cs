namespace Ostrel.BattleLogic;

/// <summary>
/// Why a set of tables is refused, in the words that everything which reads them says it in: the game's start, the
/// <c>battle</c> command, a table download and the local server. A row that does not match its header
/// (<see cref="TableFaults"/>) comes before what the game reads of it (<see cref="TableCheck"/>).
/// </summary>
public static class TableRefusal
{
    const string Extension = ".csv";

    /// <summary>The first fault of the tables in a folder, with the count of the others, or null when they read whole.</summary>
    /// <param name="holdsModel">Whether the content has a model of an address; null where its figures are not known.</param>
    public static string? OfFolder(string folder, Func<string, bool>? holdsModel = null) =>
        Of([
            .. TableFaults.OfFolder(folder),
            .. TableCheck
                .OfFolder(folder, holdsModel)
                .Where(finding => !finding.IsWarning)
                .Select(finding => finding.ToString()),
        ]);

    /// <summary>
    /// The first fault of some tables read beside the others of the content, which their references may name, or null
    /// when they read whole. Only the faults of the tables given are told.
    /// </summary>
    /// <param name="tables">The tables, each by its file's name without the extension, with its text.</param>
    /// <param name="others">The rest of the content's tables, in the same form; a table of <paramref name="tables"/> stands in place of its namesake here.</param>
    public static string? OfSome(IReadOnlyDictionary<string, string> tables, IReadOnlyDictionary<string, string> others)
    {
        var texts = new Dictionary<string, string>(others, StringComparer.Ordinal);
        foreach (var (name, text) in tables)
            texts[name] = text;
        return Of([
            .. tables
                .Keys.Order(StringComparer.Ordinal)
                .SelectMany(name => TableFaults.Of(name + Extension, tables[name])),
            .. TableCheck
                .Of(texts, whole: false)
                .Where(finding => !finding.IsWarning && tables.ContainsKey(finding.Table))
                .Select(finding => finding.ToString()),
        ]);
    }

    static string? Of(List<string> faults) =>
        faults switch
        {
            [] => null,
            [var only] => only,
            [var first, _] => $"{first} The tables hold one more such fault.",
            [var first, .. var others] => $"{first} The tables hold {others.Count} more such faults.",
        };
}
