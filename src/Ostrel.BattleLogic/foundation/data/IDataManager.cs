namespace Ostrel.BattleLogic;

/// <summary>
/// The game-data tables as the battle library and the player's records read them. A row that is
/// absent is null, or an empty row when the caller asks for one that is not null.
/// </summary>
public interface IDataManager
{
    void SetTableVersion(string version);

    string GetTableVersion();

    /// <summary>A number of the table "GlobalSetting"; 0 when absent.</summary>
    double GetSetting(string key);

    /// <summary>
    /// A new list of a table's rows in key order, filtered by the keys that are not 0; null for an unknown table.
    /// </summary>
    List<DataDynamic>? GetDynamicList(string key, long index1 = 0, long index2 = 0);

    DataDynamic? GetDynamicData(string key, long index, bool notnull = false);

    DataDynamic? GetDynamicData(string key, long index1, long index2, bool notnull = false);

    DataDynamic? GetDynamicData(string key, long index1, long index2, long index3, bool notnull = false);

    DataDynamic? GetDynamicData(string key, DataKey dataKey, bool notnull = false);

    DataDynamic? GetDynamicFirstData(string key, long index1 = 0, long index2 = 0, bool not_null = false);

    DataDynamic? GetDynamicLastData(string key, long index1 = 0, long index2 = 0, bool not_null = false);

    int GetHeroMaxLevel();

    int GetHeroMaxChainLevel();

    /// <summary>A value derived from the tables after loading; 0 when absent.</summary>
    double GetCustom(string data_name, long key1, long key2 = 0, long key3 = 0, int key4 = 0, int key5 = 0);

    /// <summary>The skills of an id at the levels that the key's decimal digits spell. The list is shared.</summary>
    List<DataNewSkill> GetSkillList(int skill_id, long skill_key);

    DataNewSkill GetSkillNormalData();

    /// <summary>The level cap of a hero of this base grade at the highest grade it can reach.</summary>
    int GetHeroOriginMaxLevel(int base_grade);
}
