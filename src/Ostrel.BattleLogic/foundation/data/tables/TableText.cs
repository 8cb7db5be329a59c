using System.Globalization;

namespace Ostrel.BattleLogic;

/// <summary>
/// The rules of the table file format that the client's and the runner's readers share: a line of
/// key marks, a line of column names, then rows, with every comma a separator and no quoting. A text carries
/// its commas as full-width ones, which separate nothing and read as commas.
/// </summary>
public static class TableText
{
    public const int FirstRowLine = 2;
    const int KeyParts = 5;
    const int Unmarked = -1;
    const char FullWidthComma = '\uFF0C';
    public const string EmptyMessage = "**데이터 비어있음";
    public const string NoKeyMessage = "**데이터에 키가 없음";
    public const string SettingTable = "GlobalSetting";
    public const string SkillTable = "CharacterSkill";

    /// <summary>The one table that is keyed by its second column, whatever its marks say.</summary>
    public const string GradeTable = "CharacterGrade";

    /// <summary>The global setting that caps the grade a hero of that base grade can reach.</summary>
    public static string GradeCapSetting(int baseGrade) =>
        baseGrade switch
        {
            5 => "CharacterGrade5UpgradeMax",
            4 => "CharacterGrade4UpgradeMax",
            _ => "CharacterGrade3UpgradeMax",
        };

    public static string CellCountMessage(int line) => $"키의 개수와 값의 개수가 일치하지 않습니다.\n[LINE : {line}]";

    /// <summary>Splits a file into lines.</summary>
    public static string[] Lines(string fileData)
    {
        var (text, lines) = LinesOf(fileData);
        return Array.ConvertAll(lines, line => text[line]);
    }

    /// <summary>A file's text as <see cref="Lines"/> reads it, and where each line of it lies, without a copy of each.</summary>
    public static (string Text, Range[] Lines) LinesOf(string fileData)
    {
        var text = fileData.Replace("\r", "");
        var lines = new Range[text.AsSpan().Count('\n') + 1];
        text.AsSpan().Split(lines, '\n');
        return (text, lines);
    }

    /// <summary>
    /// The column of each key part, or null when the first part is not marked. A mark in column n, of the first five,
    /// makes that column key part n + 1, so that a gap in the marks leaves its part 0.
    /// </summary>
    /// <remarks>
    /// The game and a runner read every table by this one rule, so that both find the same rows under the same keys;
    /// it is the game's, whose screens and scripts read the same tables.
    /// </remarks>
    public static int[]? KeyColumns(string fileName, string markLine)
    {
        if (fileName == GradeTable)
            return [1];
        int[] columns =
        [
            .. markLine.Split(',').Take(KeyParts).Select((mark, column) => mark.Length > 0 ? column : Unmarked),
        ];
        return columns[0] == Unmarked ? null : columns;
    }

    /// <summary>The table that a file's rows go into.</summary>
    public static string TableOf(string fileName) => fileName is "PetSkill" or "EtcSkill" ? SkillTable : fileName;

    /// <summary>Whether loading this file makes the skills built so far stale.</summary>
    public static bool HoldsSkills(string fileName) => TableOf(fileName).Contains(SkillTable, StringComparison.Ordinal);

    public static bool TryNumber(ReadOnlySpan<char> cell, out double number) =>
        double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);

    /// <summary>A cell as the text that it holds, its full-width commas as commas.</summary>
    public static string TextOf(ReadOnlySpan<char> cell) =>
        cell.Contains(FullWidthComma) ? cell.ToString().Replace(FullWidthComma, ',') : cell.ToString();

    /// <summary>A cell as a number, or 0.</summary>
    public static double Number(string cell) => TryNumber(cell, out var number) ? number : 0;

    /// <summary>A cell as a whole decimal number, or 0.</summary>
    public static long Integer(string? cell) => Integer(cell.AsSpan());

    public static long Integer(ReadOnlySpan<char> cell) =>
        long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The cell of the right-most column of this name, or the empty text.</summary>
    public static string Cell(string[] names, string[] cells, string name) =>
        Array.LastIndexOf(names, name) is >= 0 and var column ? cells[column] : "";

    /// <summary>A row's key. A part whose column is negative or not listed is 0.</summary>
    public static DataKey Key(in TableLine cells, IReadOnlyList<int> keyColumns)
    {
        var parts = (Span<long>)stackalloc long[5];
        for (var part = 0; part < parts.Length; part++)
        {
            parts[part] =
                part < keyColumns.Count && keyColumns[part] >= 0 && keyColumns[part] < cells.Count
                    ? Integer(cells[keyColumns[part]])
                    : 0;
        }
        static int Narrow(long number) => number is >= int.MinValue and <= int.MaxValue ? (int)number : 0;

        return new DataKey(parts[0], parts[1], parts[2], Narrow(parts[3]), Narrow(parts[4]));
    }

    /// <summary>Replaces a row's columns by the cells of the line with this index.</summary>
    /// <param name="texts">The texts of the file so far, for this row's texts to share.</param>
    public static void Fill(
        DataDynamic row,
        string[] names,
        in TableLine cells,
        int line,
        int loadNumber,
        TableTexts texts
    )
    {
        row.table_row = line - 1;
        row.table_ver = loadNumber;
        row.numValues.Clear();
        row.strValues.Clear();

        // Sized once for what the line holds, so that the row's columns never grow into new storage.
        var count = Math.Min(names.Length, cells.Count);
        Span<double> numbers = count <= 256 ? stackalloc double[count] : new double[count];
        Span<CellKind> kinds = count <= 256 ? stackalloc CellKind[count] : new CellKind[count];
        var (numberCount, textCount) = (0, 0);
        for (var column = 0; column < count; column++)
        {
            var cell = cells[column];
            kinds[column] =
                names[column].Length == 0 || cell.IsEmpty ? CellKind.None
                : TryNumber(cell, out numbers[column]) ? CellKind.Number
                : CellKind.Text;
            numberCount += kinds[column] == CellKind.Number ? 1 : 0;
            textCount += kinds[column] == CellKind.Text ? 1 : 0;
        }
        row.numValues.EnsureCapacity(numberCount);
        row.strValues.EnsureCapacity(textCount);
        for (var column = 0; column < count; column++)
        {
            if (kinds[column] == CellKind.Number)
                row.SetValue(names[column], numbers[column]);
            else if (kinds[column] == CellKind.Text)
                row.SetValue(names[column], texts.Of(cells[column]));
        }
    }

    enum CellKind : byte
    {
        None,
        Number,
        Text,
    }
}

/// <summary>
/// One line of a table file cut at its commas, its cells left in place. It tells at most one cell more than the buffer
/// it is cut into expects, which is enough to find a line of the wrong length.
/// </summary>
public readonly ref struct TableLine
{
    readonly ReadOnlySpan<char> text;
    readonly ReadOnlySpan<Range> cells;

    /// <param name="cuts">Room for one cell more than the columns that a line should have.</param>
    public TableLine(ReadOnlySpan<char> text, Span<Range> cuts)
    {
        this.text = text;
        cells = cuts[..text.Split(cuts, ',')];
    }

    public int Count => cells.Length;

    public ReadOnlySpan<char> this[int column] => text[cells[column]];

    /// <summary>The texts of the cells.</summary>
    public string[] ToArray()
    {
        var copies = new string[Count];
        for (var column = 0; column < copies.Length; column++)
            copies[column] = TableText.TextOf(this[column]);
        return copies;
    }
}
