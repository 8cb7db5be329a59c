using Ostrel.BattleLogic;

namespace Ostrel.BattleLogicRunner.Server;

public partial class DataManager
{
    const double MaxRewardSeconds = 259200;
    const double DefaultStageBossRate = 1.3;

    /// <summary>The folder that <see cref="ReadCsv"/> reads when it is given none.</summary>
    public string folderPath = "csv/";

    readonly Dictionary<string, int> _tableVersion = [];

    /// <summary>The file that failed last, or the file read last when none has failed.</summary>
    public string ErrorTitle { get; set; } = "";

    /// <summary>Why the last failed file failed; empty while none has.</summary>
    public string ErrorMessage { get; set; } = "";

    /// <summary>Reads a folder's tables. A file that does not parse is logged, and the others are still read.</summary>
    public virtual void ReadCsv(string? path = null) =>
        ReadAllCsvFilesInFolder(string.IsNullOrEmpty(path) ? folderPath : path);

    public void ReadAllCsvFilesInFolder(string folder)
    {
        string? failed = null;
        // Several files can feed one table, so their order must not depend on the file system.
        foreach (var file in Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file).Replace(".csv", "");
            // The runner's own line ("the table read next is"), as every runner of these battles logs it, so that the
            // logs of two runners read alike line for line; the log is the developer's, not the player's.
            GlobalInventory.Log("Reading the table " + name);
            if (ParseProcess(name, SafeReadAllLines(file)))
                continue;
            failed = name;
            GlobalInventory.Log($"{name}: {ErrorMessage}");
        }
        // Loading goes on past a broken file, and the error that names it must not name a sound file read after it.
        ErrorTitle = failed ?? ErrorTitle;
    }

    public string SafeReadAllLines(string path) => VorUtil.SafeReadAllLines(path);

    /// <summary>Adds one file's rows to its table. On a failure the rows before the bad line stay.</summary>
    public bool ParseProcess(string fileName, string fileData)
    {
        ErrorTitle = fileName;
        var loadNumber = _tableVersion[fileName] = _tableVersion.GetValueOrDefault(fileName) + 1;
        if (TableText.HoldsSkills(fileName))
            skills.Clear();

        var lines = TableText.Lines(fileData);
        if (lines.Length < TableText.FirstRowLine)
            return Fail(TableText.EmptyMessage);

        return TableText.KeyColumns(fileName, lines[0]) is { } keyColumns
            ? ReadRows(TableText.TableOf(fileName), lines, keyColumns, loadNumber)
            : Fail(TableText.NoKeyMessage);
    }

    /// <summary>Derives default settings and custom values. It is called once after loading.</summary>
    public void ParsePostProcess()
    {
        // The content's cap holds, as the client reads it too; a content without one stacks for three days.
        if (GetSetting("MaxRewardTime") == 0)
            SetSetting("MaxRewardTime", MaxRewardSeconds);
        foreach (var setting in (string[])["StageBossATK", "StageBossDEF", "StageBossHP"])
        {
            if (GetSetting(setting) == 0)
                SetSetting(setting, DefaultStageBossRate);
        }

        if (GetDynamicList("ItemRuneEnchant") is { } enchantments)
            _dataCustom.DeriveRuneOptions(enchantments);
        _dataCustom.DeriveStandardArmor(GetDynamicList("ItemEquipment") ?? []);
        // A game without skins has no table of them, and derives none.
        _dataCustom.DeriveHeroSkins(GetDynamicList("Skin") ?? []);
    }

    bool ReadRows(string tableName, string[] lines, int[] keyColumns, int loadNumber)
    {
        _dataDynamicList.TryAdd(tableName, new(DataComparer.Instance));
        ForgetOrder(tableName);
        var table = _dataDynamicList[tableName];
        var names = lines[1].Split(',');
        var cuts = new Range[names.Length + 1];
        var texts = new TableTexts();
        for (var line = TableText.FirstRowLine; line < lines.Length; line++)
        {
            var cells = new TableLine(lines[line], cuts);
            if (cells.Count <= 1)
                continue;
            if (cells.Count != names.Length)
                return Fail(TableText.CellCountMessage(line));

            if (tableName == TableText.SettingTable)
                ReadSetting(names, cells.ToArray());
            else
                TableText.Fill(RowOf(table, TableText.Key(cells, keyColumns)), names, cells, line, loadNumber, texts);
        }
        return true;
    }

    void ReadSetting(string[] names, string[] cells) =>
        SetSetting(
            TableText.Cell(names, cells, "global_setting_key"),
            TableText.Number(TableText.Cell(names, cells, "global_setting_value"))
        );

    static DataDynamic RowOf(OrderedDictionary<DataKey, DataDynamic> table, DataKey key) =>
        table.TryGetValue(key, out var row) ? row : table[key] = new DataDynamic { key = key };

    bool Fail(string message)
    {
        ErrorMessage = message;
        return false;
    }
}
