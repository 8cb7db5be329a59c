/*
 * Reads a rune's data rows and keeps its rolled options as pairs of id and grade. Options are
 * appended in call order, and that order gives each its slot, so a caller that refills them clears
 * the list first.
 */
namespace Ostrel.BattleLogic;

public sealed partial class InfoItem
{
    /// <summary>
    /// Counted from 1, so this is the fifth option added, at list position 4.
    /// </summary>
    const int PassiveOptionSlot = 5;

    EncValue _equipment_rune_echantid;

    // Made by the first option: most items are no runes.
    List<(int Id, int Grade)>? _equipment_rune_options;

    public int EquipmentRuneEnchantId => Cached(ref _equipment_rune_echantid, "ItemRune", Index, "mst_enchant_id");

    public DataDynamic? GetEquipmentRuneData() => GetData("ItemRune", Index);

    public DataDynamic? GetEquipmentRuneEnhanceData() =>
        GetData("ItemRuneEnchant", EquipmentRuneEnchantId, EquipmentGrade, EquipmentLevel);

    public DataDynamic? GetEquipmentRuneBreak() => GetData("ItemRuneBreak", EquipmentGrade);

    public DataDynamic? GetEquipmentRuneUnEquip() => GetData("ItemRunePriceGrade", EquipmentGrade);

    public DataDynamic? GetEquipmentRuneOptionData(int option_id) => GetData("ItemRuneSubOption", option_id);

    public void ClearEquipmentRuneOption() => _equipment_rune_options?.Clear();

    public void AddEquipmentRuneOption(int index, int grade) => (_equipment_rune_options ??= []).Add((index, grade));

    public int GetEquipmentRuneOptionCount() => _equipment_rune_options?.Count ?? 0;

    /// <summary>The option id in a slot counted from 1; 0 for an empty slot.</summary>
    public int GetEquipmentRuneOptionIndex(int i) => (_equipment_rune_options?.ElementAtOrDefault(i - 1) ?? default).Id;

    /// <summary>
    /// Slot 1 reads list position 0. A missing list or a slot out of range gives the default pair,
    /// hence 0.
    /// </summary>
    public int GetEquipmentRuneOptionGrade(int i) =>
        (_equipment_rune_options?.ElementAtOrDefault(i - 1) ?? default).Grade;

    public int GetEquipmentRuneOptionPassiveId() =>
        GetEquipmentRuneOptionData(GetEquipmentRuneOptionIndex(PassiveOptionSlot))?.GetIntValue("passive_skill_id")
        ?? 0;

    /// <summary>
    /// Ids and grades must match in the same order. No list counts as an empty one.
    /// </summary>
    public bool IsEquipmentRuneSameOption(InfoItem info) =>
        (_equipment_rune_options ?? []).SequenceEqual(info._equipment_rune_options ?? []);
}
