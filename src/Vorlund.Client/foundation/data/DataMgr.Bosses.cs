/*
 * Answers which level a boss has reached for three kinds of boss, each with a BossLevels map that
 * knows its table and how to read levels from a row. A map is summed on first use or ahead of it
 * by its Init method. The loader calls ForgetBossLevels when a table is reloaded, so the next
 * question sums the new rows.
 */
namespace Vorlund.Client;

public sealed partial class DataMgr
{
    /// <summary>
    /// These serve as column suffixes here and as row keys in DeriveAbyssBosses, so a further
    /// number needs both the column and the row.
    /// </summary>
    static readonly long[] AbyssBosses = [1, 2, 3];

    // The level maps belong to the single instance, not to the type, so that a new game in the same process builds
    // them from its own tables.
    readonly BossLevels _abyssCaveHpData = new(
        "AbyssCaveEnemyInfo",
        row => AbyssBosses.Select(type => (type, row.Key1, row.GetLongValue($"enemy_hp_{type}")))
    );
    /// <summary>
    /// One row is one boss at one level, whereas an abyss row is one level that holds the health of
    /// all three bosses.
    /// </summary>
    readonly BossLevels _guildHpData = new(
        "GuildBossInfo",
        row => [(row.Key1, row.Key2, row.GetLongValue("enemy_hp"))]
    );
    readonly BossLevels _specialBossHpData = new(
        "ActivitySpecialBossLv",
        row => [(row.Key1, row.Key2, row.GetLongValue("enemy_hp_1"))]
    );

    public static int GetAbyssBossLevel(long boss_type, long damage) =>
        Instance._abyssCaveHpData.LevelAt(boss_type, damage);

    public static int GetGuildBossLevel(long boss_type, long damage) =>
        Instance._guildHpData.LevelAt(boss_type, damage);

    public static int GetSpecialBossLevel(long boss_type, long damage) =>
        Instance._specialBossHpData.LevelAt(boss_type, damage);

    public static void InitAbyssBossLevelData() => Instance._abyssCaveHpData.Build();

    public static void InitGuildBossLevelData() => Instance._guildHpData.Build();

    public static void InitSpecialBossLevelData() => Instance._specialBossHpData.Build();

    /// <summary>
    /// Multiplies the level's factor by the rate of each grade passed, leaving out the grade
    /// reached: from base grade 3 to grade 5, rows 3 and 4 count. A missing row counts as 1.
    /// </summary>
    public static float GetSpecialBossHpRate(int level, int grade, int base_grade)
    {
        var rate = GetDynamicData("CharacterLevelUp", level)?.GetFloatValue("add_stat_hp") ?? 1;
        for (var passed = base_grade; passed < grade; passed++)
            rate *= GetDynamicData(TableText.GradeTable, passed)?.GetFloatValue("add_rate_hp") ?? 1;
        return rate;
    }

    /// <summary>
    /// A name that none of the maps uses clears nothing, so the loader can pass in every table it
    /// touches.
    /// </summary>
    void ForgetBossLevels(string table)
    {
        BossLevels[] all = [_abyssCaveHpData, _guildHpData, _specialBossHpData];
        all.FirstOrDefault(levels => levels.Table == table)?.Clear();
    }
}
