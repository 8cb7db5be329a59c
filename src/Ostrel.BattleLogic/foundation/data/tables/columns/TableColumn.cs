namespace Ostrel.BattleLogic;

/// <summary>What a column of a table holds, as the code that reads it takes it.</summary>
public enum ColumnKind
{
    /// <summary>A number; an empty cell reads as 0.</summary>
    Number,

    /// <summary>A text that is shown or matched as it stands.</summary>
    Text,

    /// <summary>The key of a text in the language tables.</summary>
    TextKey,

    /// <summary>The key of a row of another table; an empty cell or 0 names none, where none may be named.</summary>
    Reference,

    /// <summary>One of a few words; an empty cell is none of them.</summary>
    Word,

    /// <summary>The id of a figure that the content holds; an empty cell or 0 names none, where none may be named.</summary>
    Figure,
}

/// <summary>A column that the game or the battle runner reads, by the name that they read it by.</summary>
/// <param name="Target">The table whose rows a reference names.</param>
/// <param name="Words">The words that a word column may hold.</param>
/// <param name="Optional">Read where the table has it, and not missed where it has not.</param>
/// <param name="FigurePrefix">For a figure, what its model's address has before the id.</param>
/// <param name="MayBeEmpty">
/// Whether an empty cell means something to its reader: no more than its default, none or nothing. A key, a stat, a
/// figure and a reference that a row cannot do without must be filled, since the game would read an empty one as 0.
/// </param>
public sealed record TableColumn(
    string Name,
    ColumnKind Kind,
    string? Target = null,
    string[]? Words = null,
    bool Optional = false,
    bool MayBeEmpty = false,
    string FigurePrefix = ""
)
{
    /// <summary>The address of the model of a figure that a cell of this column names by a number.</summary>
    public string FigureAddress(long id) =>
        FigurePrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What a cell of this column must hold, for whoever writes one.</summary>
    public string Wanted =>
        Kind switch
        {
            ColumnKind.Number => "a number",
            ColumnKind.Text => "a text",
            ColumnKind.TextKey => "the key of a text that a language table holds",
            ColumnKind.Reference when MayBeEmpty => $"the id of a row of {Target}.csv, or 0 for none",
            ColumnKind.Reference => $"the id of a row of {Target}.csv",
            ColumnKind.Word => $"one of {string.Join(", ", Words ?? [])}",
            _ when MayBeEmpty => "the id of a figure that the content holds, or 0 for none",
            _ => "the id of a figure that the content holds",
        };
}

/// <summary>A table as its readers take it: the columns that they read, each with what it holds.</summary>
/// <param name="Name">The file's name without its extension; the language tables share one, as a name's beginning.</param>
public sealed record TableDeclaration(string Name, TableColumn[] Columns)
{
    /// <summary>The language tables are found by their names' beginning, so that a game can add one of its own.</summary>
    public bool IsFamily => Name == TableColumns.LanguageTables;

    public bool Declares(string fileName) =>
        IsFamily ? fileName.StartsWith(Name, StringComparison.Ordinal) : fileName == Name;
}
