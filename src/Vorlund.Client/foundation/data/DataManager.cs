/*
 * Forwards look-ups to the static queries of DataMgr, so code that holds an IDataManager reads the
 * same tables, settings and caches as the client. The version string is the only state kept here,
 * so instances differ in nothing else. The notnull flags pass through unchanged and decide whether
 * a missing row comes back as null or as an empty row.
 */
using Vorlund.Client;

namespace Ostrel.BattleLogic;

/// <summary>Lets the battle library and the player's records read the client's tables.</summary>
public sealed class DataManager : IDataManager
{
    /// <summary>
    /// No look-up here consults it, and it stays empty until SetTableVersion is called.
    /// </summary>
    string tableVersion = "";

    public void SetTableVersion(string version) => tableVersion = version;

    public string GetTableVersion() => tableVersion;

    public double GetSetting(string key) => DataMgr.GetSetting(key);

    public List<DataDynamic>? GetDynamicList(string key, long index1 = 0, long index2 = 0) =>
        DataMgr.GetDynamicList(key, index1, index2);

    /// <summary>
    /// Copies the values of the shared sorted table into a new list, in key order, so sorting or
    /// trimming the list leaves the cache alone; the rows in it are still the shared ones. Null
    /// when the table is not loaded.
    /// </summary>
    public List<DataDynamic>? GetDynamicDataList(string key) => DataMgr.GetDynamicDictionary(key)?.Values.ToList();

    public DataDynamic? GetDynamicData(string key, long index, bool notnull = false) =>
        DataMgr.GetDynamicData(key, index, notnull);

    public DataDynamic? GetDynamicData(string key, long index1, long index2, bool notnull = false) =>
        DataMgr.GetDynamicData(key, index1, index2, notnull);

    public DataDynamic? GetDynamicData(string key, long index1, long index2, long index3, bool notnull = false) =>
        DataMgr.GetDynamicData(key, index1, index2, index3, notnull);

    public DataDynamic? GetDynamicData(
        string key,
        long index1,
        long index2,
        long index3,
        int index4,
        bool notnull = false
    ) => DataMgr.GetDynamicData(key, index1, index2, index3, index4, notnull);

    public DataDynamic? GetDynamicData(
        string key,
        long index1,
        long index2,
        long index3,
        int index4,
        int index5,
        bool notnull = false
    ) => DataMgr.GetDynamicData(key, index1, index2, index3, index4, index5, notnull);

    public DataDynamic? GetDynamicData(string key, DataKey dataKey, bool notnull = false) =>
        DataMgr.GetDynamicData(key, dataKey, notnull);

    public DataDynamic? GetDynamicFirstData(string key, long index1 = 0, long index2 = 0, bool not_null = false) =>
        DataMgr.GetDynamicFirstData(key, index1, index2, not_null);

    public DataDynamic? GetDynamicLastData(string key, long index1 = 0, long index2 = 0, bool not_null = false) =>
        DataMgr.GetDynamicLastData(key, index1, index2, not_null);

    /// <summary>
    /// Taken from the first key part of the last row in key order, so the table must be keyed by
    /// level; 0 when it has no rows.
    /// </summary>
    public int GetHeroMaxLevel() => DataMgr.GetHeroMaxLevel();

    public int GetHeroMaxChainLevel() => DataMgr.GetHeroMaxChainLevel();

    /// <summary>
    /// Goes through two look-ups: a setting gives the highest grade for this base grade, and that
    /// grade's row gives max_level.
    /// </summary>
    public int GetHeroOriginMaxLevel(int base_grade) => DataMgr.GetHeroOriginMaxLevel(base_grade);

    public double GetCustom(string data_name, long key1, long key2 = 0, long key3 = 0, int key4 = 0, int key5 = 0) =>
        DataMgr.GetCustom(data_name, key1, key2, key3, key4, key5);

    public List<DataNewSkill> GetSkillList(int skill_id, long skill_key) => DataMgr.GetSkillList(skill_id, skill_key);

    public DataNewSkill GetSkillNormalData() => DataMgr.GetSkillNormalData();
}
