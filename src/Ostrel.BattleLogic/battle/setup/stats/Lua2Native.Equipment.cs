/*
 * Turns a hero's engraving, armour, artifacts and runes into pairs of a stat id and a value, which
 * RefreshBattleData collects by source. The first three share one path: Rates starts each slot at
 * 1 and multiplies in the level row, the two gear kinds then multiply in a transcend row, and
 * StatValues applies the rates to numbered columns. Runes instead take a value column by grade,
 * and a single enchant step for the main stat.
 */
namespace Ostrel.BattleLogic;

public sealed partial class Lua2Native
{
    const int EngravingStats = 3;
    const int EquipmentStats = 5;
    const int MultiplyingEnchant = 1;

    /// <summary>The endings of a rune's value columns, for the grades 1 to 5.</summary>
    static readonly string[] RuneGrades = ["normal", "rare", "unique", "epic", "legend"];

    // The numbered columns, from 1, named once: a login refreshes the stats of every hero.
    static readonly string[] RatioColumns = Numbered(EquipmentStats, i => $"stat_{i}_ratio");
    static readonly (string, string)[] EngravingColumns = Numbered(
        EngravingStats,
        i => ($"engraving_stat_id_{i}", $"engraving_stat_value_{i}")
    );
    static readonly (string, string)[] EquipmentColumns = Numbered(
        EquipmentStats,
        i => ($"equipment_stat_{i}_type", $"equipment_stat_{i}_value")
    );
    static readonly (string, string)[] ArtifactColumns = Numbered(
        EquipmentStats,
        i => ($"artifact_stat_{i}_type", $"artifact_stat_{i}_value")
    );

    public float[] GetHeroEngravingStatRate(InfoHero info) => Rates(info.GetEngravingLevelData(), EngravingStats);

    /// <summary>
    /// The list is empty unless the engraving is open and has a row. Entries of zero or less are
    /// dropped here, which the armour and artifact lists do not do.
    /// </summary>
    public List<(int Stat, float Value)> GetHeroEngravingStatValue(InfoHero info) =>
        IsHeroEngravingOpen(info) && info.GetEngravingData() is { } row
            ? StatValues(row, GetHeroEngravingStatRate(info), EngravingColumns).FindAll(entry => entry.Value > 0)
            : [];

    /// <summary>
    /// Enhance and transcend compound slot by slot: ratios of 1.2 and 1.5 give 1 * 1.2 * 1.5 = 1.8.
    /// </summary>
    public float[] GetEquipmentEnhanceStatRate(InfoItem info) =>
        GetEquipmentTranscendStatRate(info, Rates(info.GetEquipmentNormalEnhanceData(), EquipmentStats));

    /// <summary>Multiplies the transcend step into the rates, in place.</summary>
    public float[] GetEquipmentTranscendStatRate(InfoItem info, float[] rates) =>
        Scale(rates, info.GetEquipmentTranscendData());

    /// <summary>
    /// RefreshBattleData passes every worn item through here, so whatever is not armour must give
    /// an empty list.
    /// </summary>
    public List<(int Stat, float Value)> GetEquipmentStatValue(InfoItem info) =>
        info.IsArmor && info.GetEquipmentNormalData() is { } row
            ? StatValues(row, GetEquipmentEnhanceStatRate(info), EquipmentColumns)
            : [];

    public float[] GetEquipmentArtifactStatRate(InfoItem info) =>
        GetEquipmentArtifactTranscendStatRate(info, Rates(info.GetEquipmentArtifactEnhanceData(), EquipmentStats));

    /// <inheritdoc cref="GetEquipmentTranscendStatRate"/>
    public float[] GetEquipmentArtifactTranscendStatRate(InfoItem info, float[] rates) =>
        Scale(rates, info.GetEquipmentArtifactTranscendData());

    public List<(int Stat, float Value)> GetEquipmentArtifactStatValue(InfoItem info) =>
        info.IsArtifact && info.GetEquipmentArtifactData() is { } row
            ? StatValues(row, GetEquipmentArtifactStatRate(info), ArtifactColumns)
            : [];

    /// <summary>The id and the level of an artifact's skill.</summary>
    public int[] GetEquipmentArtifactOptionPassiveStatData(InfoItem info) =>
        [info.GetEquipmentArtifactOptionPassiveId(), info.GetEquipmentArtifactOptionPassiveLevel()];

    public (int Type, float Ratio) GetEquipmentRuneEnhanceRate(InfoItem info)
    {
        var row = DataMgr.RequireRow(
            "ItemRuneEnchant",
            info.EquipmentRuneEnchantId,
            info.EquipmentGrade,
            info.EquipmentLevel
        );
        return (row.GetIntValue("enchant_type"), row.GetFloatValue("enchant_ratio"));
    }

    public (int Stat, float Value) GetEquipmentRuneMainStatData(InfoItem info)
    {
        if (!info.IsRune)
            return (0, 0);

        var row = DataMgr.RequireRow("ItemRune", info.Index);
        var value = RuneValue(row, "main_option_stat_value_", info.EquipmentGrade);
        var (type, ratio) = GetEquipmentRuneEnhanceRate(info);
        // With a value of 100, type 1 and a ratio of 1.5 give 150, while another type and a ratio
        // of 20 give 120.
        return (row.GetIntValue("main_option_stat_type"), type == MultiplyingEnchant ? value * ratio : value + ratio);
    }

    /// <summary>A rune's options up to the first that is empty or locked. Each gives a stat or a passive skill.</summary>
    public List<(int Stat, float Value, int Grade, int Passive)> GetEquipmentRuneOptionStatData(InfoItem info)
    {
        List<(int, float, int, int)> options = [];
        var slots = info.IsRune
            ? Numeric.ToInt(DataMgr.GetCustom(CustomValues.RuneOptionCount, info.EquipmentGrade, info.EquipmentLevel))
            : 0;
        // The first unusable slot ends the loop, so a filled slot behind it gives nothing. With
        // unlock levels 3, 6 and 9, a rune at level 6 yields at most two options.
        for (var slot = 1; slot <= slots; slot++)
        {
            var id = info.GetEquipmentRuneOptionIndex(slot);
            var grade = info.GetEquipmentRuneOptionGrade(slot);
            var unlockLevel = Numeric.ToInt(DataMgr.GetCustom(CustomValues.RuneUnlockLevel, info.EquipmentGrade, slot));
            if (id == 0 || grade == 0 || unlockLevel > info.EquipmentLevel)
                break;

            var row = DataMgr.RequireRow("ItemRuneSubOption", id);
            var stat = row.GetIntValue("sub_option_stat_type");
            // The passive is read only when the stat type is 0, and TakeRune tells the two kinds
            // apart by that. The value column follows the option's own grade, not the rune's.
            options.Add(
                stat != 0
                    ? (stat, RuneValue(row, "sub_option_stat_value_", grade), grade, 0)
                    : (0, 0, grade, row.GetIntValue("passive_skill_id"))
            );
        }
        return options;
    }

    /// <summary>
    /// Grade 1 reads the normal column and 5 the legend one; a grade outside that range finds no
    /// ending and gives 0.
    /// </summary>
    static float RuneValue(DataDynamic row, string prefix, int grade) =>
        RuneGrades.ElementAtOrDefault(grade - 1) is { } ending ? row.GetFloatValue(prefix + ending) : 0;

    static float[] Rates(DataDynamic? row, int count) => Scale([.. Enumerable.Repeat(1f, count)], row);

    /// <summary>
    /// Changes the caller's array and returns that same array. A null row leaves the rates as they
    /// were, so a missing transcend step costs nothing.
    /// </summary>
    static float[] Scale(float[] rates, DataDynamic? row)
    {
        for (var i = 0; row is not null && i < rates.Length; i++)
            rates[i] *= row.GetFloatValue(i < RatioColumns.Length ? RatioColumns[i] : $"stat_{i + 1}_ratio");
        return rates;
    }

    static List<(int Stat, float Value)> StatValues(
        DataDynamic row,
        float[] rates,
        (string Stat, string Value)[] columnsOf
    )
    {
        List<(int, float)> values = [];
        // The rates set how many columns are read, so columnsOf must be at least as long. A slot
        // without a stat is skipped while later ones keep their own rate, and a stat named twice
        // gives two entries.
        for (var i = 0; i < rates.Length; i++)
        {
            var columns = columnsOf[i];
            if (row.GetIntValue(columns.Stat) is > 0 and var stat)
                values.Add((stat, row.GetFloatValue(columns.Value) * rates[i]));
        }
        return values;
    }

    static T[] Numbered<T>(int count, Func<int, T> name) => [.. Enumerable.Range(1, count).Select(name)];
}
