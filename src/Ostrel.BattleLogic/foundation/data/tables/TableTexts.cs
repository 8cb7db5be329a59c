namespace Ostrel.BattleLogic;

/// <summary>
/// The texts read from one table file, each kept once: the rows of a table repeat their texts (kinds, icons, names of
/// other rows), and every repetition shares the first one's string.
/// </summary>
public sealed class TableTexts
{
    readonly HashSet<string> texts = new(StringComparer.Ordinal);
    readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> cells;

    public TableTexts() => cells = texts.GetAlternateLookup<ReadOnlySpan<char>>();

    public string Of(ReadOnlySpan<char> cell)
    {
        if (cells.TryGetValue(cell, out var text))
            return text;
        text = TableText.TextOf(cell);
        texts.Add(text);
        return text;
    }
}
