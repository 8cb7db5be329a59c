using System.Globalization;

namespace Ostrel.BattleLogic;

/// <summary>
/// The rules of the table file format that the client's and the runner's readers share: a line of
/// key marks, a line of column names, then rows, with every comma a separator and no quoting.
/// </summary>
public static class TableText
{
    public const int FirstRowLine = 2;
    public const string EmptyMessage = "**데이터 비어있음";
    public const string NoKeyMessage = "**데이터에 키가 없음";
    public const string SettingTable = "GlobalSetting";
    public const string SkillTable = "CharacterSkill";

    /// <summary>The one table that is keyed by its second column, whatever its marks say.</summary>
    public const string GradeTable = "CharacterGrade";

    public static string CellCountMessage(int line) => $"키의 개수와 값의 개수가 일치하지 않습니다.\n[LINE : {line}]";

    /// <summary>Splits a file into lines. A full-width comma becomes a look-alike that separates nothing.</summary>
    public static string[] Lines(string fileData) => fileData.Replace("\r", "").Replace('\uFF0C', '\u201A').Split('\n');

    /// <summary>The table that a file's rows go into.</summary>
    public static string TableOf(string fileName) => fileName is "PetSkill" or "EtcSkill" ? SkillTable : fileName;

    /// <summary>Whether loading this file makes the skills built so far stale.</summary>
    public static bool HoldsSkills(string fileName) => TableOf(fileName).Contains(SkillTable, StringComparison.Ordinal);

    public static bool TryNumber(string cell, out double number) =>
        double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);

    /// <summary>A cell as a number, or 0.</summary>
    public static double Number(string cell) => TryNumber(cell, out var number) ? number : 0;

    /// <summary>A cell as a whole decimal number, or 0.</summary>
    public static long Integer(string? cell) =>
        long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The cell of the right-most column of this name, or the empty text.</summary>
    public static string Cell(string[] names, string[] cells, string name) =>
        Array.LastIndexOf(names, name) is >= 0 and var column ? cells[column] : "";

    /// <summary>A row's key. A part whose column is negative or not listed is 0.</summary>
    public static DataKey Key(string[] cells, IReadOnlyList<int> keyColumns)
    {
        long Wide(int part) =>
            part < keyColumns.Count && keyColumns[part] >= 0 && keyColumns[part] < cells.Length
                ? Integer(cells[keyColumns[part]])
                : 0;
        int Narrow(int part) => Wide(part) is >= int.MinValue and <= int.MaxValue and var number ? (int)number : 0;

        return new DataKey(Wide(0), Wide(1), Wide(2), Narrow(3), Narrow(4));
    }

    /// <summary>Replaces a row's columns by the cells of the line with this index.</summary>
    public static void Fill(DataDynamic row, string[] names, string[] cells, int line, int loadNumber)
    {
        row.table_row = line - 1;
        row.table_ver = loadNumber;
        row.numValues.Clear();
        row.strValues.Clear();
        foreach (var (name, cell) in names.Zip(cells))
        {
            if (name.Length == 0 || cell.Length == 0)
                continue;
            if (TryNumber(cell, out var number))
                row.SetValue(name, number);
            else
                row.SetValue(name, cell);
        }
    }
}
