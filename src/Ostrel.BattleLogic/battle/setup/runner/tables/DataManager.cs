using System.Collections.Concurrent;
using Ostrel.BattleLogic;

namespace Ostrel.BattleLogicRunner.Server;

/// <summary>
/// The tables of a headless battle host. It is loaded on one thread and only read afterwards. A host may serve any
/// query its own way by overriding it.
/// </summary>
/// <remarks>
/// Lists of rows come in key order, as the game's own store gives them, and not in the order of the files: the game
/// and the runner must play one battle from one table, and only key order is the same for a table whatever the order
/// of its lines or of the files that feed it.
/// </remarks>
public partial class DataManager : IDataManager
{
    public string tableVersion = "";

    readonly Dictionary<string, OrderedDictionary<DataKey, DataDynamic>> _dataDynamicList = [];

    // Built on first use; once loaded, the tables may be read from several threads.
    readonly ConcurrentDictionary<string, DataDynamic[]> _rowsInKeyOrder = new();
    readonly Dictionary<string, double> _dataSetting = [];
    readonly CustomValues _dataCustom = new();
    readonly SkillListCache skills = new();

    public static void SetSkillData(List<DataNewSkill> list) => BattleLogicUtil.SetSkillData(list);

    public virtual void SetTableVersion(string version) => tableVersion = version;

    public virtual string GetTableVersion() => tableVersion;

    public virtual double GetSetting(string key) => _dataSetting.GetValueOrDefault(key);

    public void SetSetting(string key, double value) => _dataSetting[key] = value;

    public OrderedDictionary<DataKey, DataDynamic>? GetDynamicDictionary(string key) =>
        _dataDynamicList.GetValueOrDefault(key);

    public virtual DataDynamic? GetDynamicData(string key, DataKey dataKey, bool notnull = false) =>
        _dataDynamicList.TryGetValue(key, out var table) && table.TryGetValue(dataKey, out var row)
            ? row
            : Absent(notnull);

    public virtual DataDynamic? GetDynamicData(string key, long index, bool notnull = false) =>
        GetDynamicData(key, new DataKey(index), notnull);

    public virtual DataDynamic? GetDynamicData(string key, long index1, long index2, bool notnull = false) =>
        GetDynamicData(key, new DataKey(index1, index2), notnull);

    public virtual DataDynamic? GetDynamicData(
        string key,
        long index1,
        long index2,
        long index3,
        bool notnull = false
    ) => GetDynamicData(key, new DataKey(index1, index2, index3), notnull);

    public DataDynamic? GetDynamicData(
        string key,
        long index1,
        long index2,
        long index3,
        int index4,
        bool notnull = false
    ) => GetDynamicData(key, new DataKey(index1, index2, index3, index4), notnull);

    public DataDynamic? GetDynamicData(
        string key,
        long index1,
        long index2,
        long index3,
        int index4,
        int index5,
        bool notnull = false
    ) => GetDynamicData(key, new DataKey(index1, index2, index3, index4, index5), notnull);

    public virtual List<DataDynamic>? GetDynamicList(string key, long index1 = 0, long index2 = 0) =>
        Rows(key, index1, index2)?.ToList();

    public virtual DataDynamic? GetDynamicFirstData(
        string key,
        long index1 = 0,
        long index2 = 0,
        bool not_null = false
    ) => Rows(key, index1, index2)?.FirstOrDefault() ?? Absent(not_null);

    public virtual DataDynamic? GetDynamicLastData(
        string key,
        long index1 = 0,
        long index2 = 0,
        bool not_null = false
    ) => Rows(key, index1, index2)?.LastOrDefault() ?? Absent(not_null);

    public virtual double GetCustom(
        string data_name,
        long key1,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    ) => _dataCustom.Get(data_name, new(key1, key2, key3, key4, key5));

    public void SetCustom(string data_name, long key1, double value) => _dataCustom.Set(data_name, new(key1), value);

    public void SetCustom(string data_name, long key1, long key2, double value) =>
        _dataCustom.Set(data_name, new(key1, key2), value);

    public void SetCustom(string data_name, long key1, long key2, long key3, double value) =>
        _dataCustom.Set(data_name, new(key1, key2, key3), value);

    public void SetCustom(string data_name, long key1, long key2, long key3, int key4, double value) =>
        _dataCustom.Set(data_name, new(key1, key2, key3, key4), value);

    public void SetCustom(string data_name, long key1, long key2, long key3, int key4, int key5, double value) =>
        _dataCustom.Set(data_name, new(key1, key2, key3, key4, key5), value);

    public void ClearCustom(string data_name) => _dataCustom.Clear(data_name);

    public virtual int GetHeroMaxLevel() => (int)(GetDynamicLastData("CharacterLevelUp")?.Key1 ?? 0);

    public virtual int GetHeroMaxChainLevel() => (int)(GetDynamicLastData("SoulChainLevelUp")?.Key1 ?? 0);

    public int GetHeroMaxGrade(int base_grade) => Numeric.ToInt(GetSetting(TableText.GradeCapSetting(base_grade)));

    public virtual int GetHeroOriginMaxLevel(int base_grade) =>
        GetDynamicData(TableText.GradeTable, GetHeroMaxGrade(base_grade))?.GetIntValue("max_level") ?? 0;

    public virtual List<DataNewSkill> GetSkillList(int skill_id, long skill_key) =>
        skills.GetSkillList(skill_id, skill_key);

    public virtual DataNewSkill GetSkillNormalData() => skills.GetSkillNormalData();

    // Each answer gets an empty row of its own, so that a value written into one shows in no other answer.
    static DataDynamic? Absent(bool notnull) => notnull ? new() : null;

    IEnumerable<DataDynamic>? Rows(string key, long index1, long index2)
    {
        var rows = RowsInKeyOrder(key);
        return index1 == 0 ? rows : rows?.Where(row => row.Key1 == index1 && (index2 == 0 || row.Key2 == index2));
    }

    DataDynamic[]? RowsInKeyOrder(string key) =>
        GetDynamicDictionary(key) is { } table
            ? _rowsInKeyOrder.GetOrAdd(
                key,
                _ => [.. table.OrderBy(entry => entry.Key, DataComparer.Instance).Select(entry => entry.Value)]
            )
            : null;

    /// <summary>Forgets the order of a table whose rows are about to change.</summary>
    void ForgetOrder(string table) => _rowsInKeyOrder.TryRemove(table, out _);
}
