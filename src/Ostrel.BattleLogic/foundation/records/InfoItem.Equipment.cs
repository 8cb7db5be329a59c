/*
 * Answers what an item is as a piece of equipment: its part, who may wear it, its displayed grade,
 * and which hero wears it normally or in a battle type's preset. Armour, runes and artifacts keep
 * these facts in different tables, so the getters branch on the item's kind and fall back to a
 * default when a row is missing. Table rows come through the record's row cache, keyed by the
 * item's current index, grade or level. The preset dictionary is shared between an item and its
 * copies.
 */
namespace Ostrel.BattleLogic;

public sealed partial class InfoItem
{
    const int BoundToHero = 2;
    const int PassiveRuneViewGrade = 6;

    /// <summary>
    /// By battle type, the hero who wears the item in that type's preset. Most items are in no preset, so it is
    /// made on first use, or when the item is copied, since a copy shares it.
    /// </summary>
    Dictionary<int, long>? _dict_equipment_preset;

    /// <summary>
    /// In the part, attribute and job fields 0 means not yet read, so an answer of 0 is looked up
    /// again at each call.
    /// </summary>
    EncValue _equipment_heroUnique;
    EncValue _equipment_parts;
    EncValue _equipment_attribute;
    EncValue _equipment_job;
    EncValue _equipment_amount;

    /// <summary>The hero who wears the item, or 0.</summary>
    public long EquipmentHeroUnique
    {
        get => _equipment_heroUnique;
        set => _equipment_heroUnique = value;
    }
    public bool EquipmentAmount
    {
        get => _equipment_amount;
        set => _equipment_amount = value;
    }

    /// <summary>An <see cref="EEquipPart"/>, or 0 for an item that is not worn.</summary>
    public int EquipmentPart => _equipment_parts != 0 ? _equipment_parts : _equipment_parts = ReadPart();

    public int EquipmentAttribute =>
        _equipment_attribute != 0
            ? _equipment_attribute
            : _equipment_attribute = GetEquipmentNormalData()?.GetIntValue("equip_possible_attr") ?? 0;

    /// <summary>
    /// The column writes flags as decimal digits, which EquipmentJob decodes: 1000 becomes 8. Items
    /// other than artifacts give 0, which decodes to no flags.
    /// </summary>
    public int EquipmentJobOrigin => IsArtifact ? GetDataIntValue("ItemArtifact", "character_job", Index) : 0;

    /// <summary>The <see cref="EJob"/> flags of those who may wear an artifact.</summary>
    public int EquipmentJob =>
        _equipment_job != 0 ? _equipment_job : _equipment_job = Numeric.FromBinaryDigits(EquipmentJobOrigin);

    public bool EquipmentBelonging => IsArmor && GetEquipmentNormalGradeData()?.GetIntValue("belonging") == BoundToHero;

    /// <summary>
    /// Armour shows its grade row's value, or 1 without a row. A rune with a passive option shows
    /// the fixed passive grade, and the rest show their own grade.
    /// </summary>
    public int EquipmentViewGrade =>
        IsArmor ? GetEquipmentNormalGradeData()?.GetIntValue("view_grade") ?? 1
        : IsRune && GetEquipmentRuneOptionPassiveId() > 0 ? PassiveRuneViewGrade
        : _equipment_grade.IntValue;

    public int EquipmentViewStar => IsArmor ? GetEquipmentNormalGradeData()?.GetIntValue("view_star") ?? 0 : 0;

    public DataDynamic? GetEquipmentNormalData() => GetData("ItemEquipment", Index, EquipmentGrade);

    public DataDynamic? GetEquipmentNormalGradeData() => GetData("ItemEquipmentGrade", EquipmentGrade);

    public DataDynamic? GetEquipmentNormalEnhanceData() => GetData("ItemEquipmentEnhance", EquipmentLevel);

    public DataDynamic? GetEquipmentTranscendData() =>
        GetData("ItemEquipmentTranscend", EquipmentGrade, EquipmentTranscend);

    public DataDynamic? GetEquipmentArtifactData() => GetData("ItemArtifact", Index);

    public DataDynamic? GetEquipmentArtifactBreak() => GetData("ItemArtifactBreak", EquipmentGrade);

    public DataDynamic? GetEquipmentItemArtifactRarityData() => GetData("ItemArtifactRarity", EquipmentGrade);

    public DataDynamic? GetEquipmentArtifactEnhanceData() =>
        GetData("ItemArtifactEnhance", EquipmentGrade, EquipmentLevel);

    public DataDynamic? GetEquipmentArtifactTranscendData() =>
        GetData("ItemArtifactTranscend", EquipmentGrade, EquipmentTranscend);

    public int GetEquipmentArtifactOptionPassiveId() => GetEquipmentArtifactData()?.GetIntValue("mst_skill_id") ?? 0;

    public int GetEquipmentArtifactOptionPassiveLevel()
    {
        var levelsPerStep = GetEquipmentItemArtifactRarityData()?.GetIntValue("skill_level_up") ?? 0;
        // The passive starts at level 1 and gains one per full step: with 3 levels per step, level
        // 7 gives 1 + 2 = 3. A missing row or a step of 0 stays at 1, which also avoids dividing
        // by zero.
        return 1 + (levelsPerStep == 0 ? 0 : EquipmentLevel / levelsPerStep);
    }

    public void SetEquipmentPreset(int battle_type, long unique) =>
        (_dict_equipment_preset ??= [])[battle_type] = unique;

    public long GetEquipmentPreset(int battle_type) => _dict_equipment_preset?.GetValueOrDefault(battle_type) ?? 0;

    /// <summary>
    /// A battle type with no entry matches nobody, not even a unique id of 0, although
    /// GetEquipmentPreset reports 0 for it.
    /// </summary>
    public bool IsEquipmentPresetUnique(int battle_type, long unique) =>
        _dict_equipment_preset?.TryGetValue(battle_type, out var wearer) == true && wearer == unique;

    /// <summary>
    /// An entry of 0 stays in the dictionary but names no wearer, so the values are checked and not
    /// just the count.
    /// </summary>
    public bool IsEquipmentPresetSomewhere() =>
        _dict_equipment_preset is { Count: > 0 } presets && presets.Values.Any(wearer => wearer != 0);

    /// <summary>
    /// Clone calls this before the memberwise copy, so both items hold the same dictionary and a
    /// preset set on one shows on the other. If it were still null then, each would later make its
    /// own.
    /// </summary>
    private protected override void PrepareForCopy() => _dict_equipment_preset ??= [];

    /// <summary>
    /// Each category names its part column differently. Another category or a missing row yields
    /// null, which becomes 0, not worn.
    /// </summary>
    int ReadPart() =>
        (EItemType)Category switch
        {
            EItemType.EquipmentArmor => GetEquipmentNormalData()?.GetIntValue("mst_equip_type"),
            EItemType.EquipmentRune => GetEquipmentRuneData()?.GetIntValue("mst_item_equip_part"),
            EItemType.EquipmentArtifact => GetEquipmentArtifactData()?.GetIntValue("mst_equip_type"),
            _ => null,
        } ?? 0;
}
