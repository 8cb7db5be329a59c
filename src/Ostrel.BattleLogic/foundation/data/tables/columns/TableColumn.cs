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

    /// <summary>The key of a row of another table; an empty cell or 0 names none.</summary>
    Reference,

    /// <summary>One of a few words; an empty cell is none of them.</summary>
    Word,

    /// <summary>The id of a figure that the content holds; an empty cell or 0 names none.</summary>
    Figure,
}

/// <summary>A column that the game or the battle runner reads, by the name that they read it by.</summary>
/// <param name="Target">The table whose rows a reference names.</param>
/// <param name="Words">The words that a word column may hold.</param>
/// <param name="Optional">Read where the table has it, and not missed where it has not.</param>
public sealed record TableColumn(
    string Name,
    ColumnKind Kind,
    string? Target = null,
    string[]? Words = null,
    bool Optional = false
)
{
    /// <summary>What a cell of this column must hold, for whoever writes one.</summary>
    public string Wanted =>
        Kind switch
        {
            ColumnKind.Number => "a number",
            ColumnKind.Text => "a text",
            ColumnKind.TextKey => "the key of a text that a language table holds",
            ColumnKind.Reference => $"the id of a row of {Target}.csv, or 0 for none",
            ColumnKind.Word => $"one of {string.Join(", ", Words ?? [])}",
            _ => "the id of a figure that the content holds, or 0 for none",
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
