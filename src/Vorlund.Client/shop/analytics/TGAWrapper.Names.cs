/*
 * Supplies the names and small conversions that the event builders share. Item, hero, pet and gear
 * names are found in two steps: a table row gives a text key, and English translates it. The
 * GetFirst methods describe the first item that the last reply added or took, with a fallback when
 * there is none. Given and Positive turn values not worth sending into null, which PropertyMap
 * leaves out.
 */
namespace Vorlund.Client;

// Events carry English names, whatever language the game is played in.
public sealed partial class TGAWrapper
{
    public static string GetItemName(int index) => English(DataMgr.Row("Item", index), "local_id_name");

    /// <summary>
    /// Armour has its own table, where the name depends on the grade as well as the index.
    /// </summary>
    public static string GetItemName(InfoItem item) =>
        item.IsArmor
            ? English(DataMgr.Row("ItemEquipment", item.Index, item.EquipmentGrade), "equipment_name")
            : GetItemName(item.Index);

    public static string GetHeroName(InfoHero hero) => GetHeroName(hero.Index);

    public static string GetHeroName(int index) => English(DataMgr.Row("Character", index), "local_id_name");

    public static string GetPetName(int index) => English(DataMgr.Row("BattlePetInfo", index), "local_id_name");

    public static string GetNoaGearName(int gear_id) => English(DataMgr.Row("NoahGrowthInfo", gear_id), "name_key");

    /// <summary>
    /// The first match wins. Only armour is named by its part: part 2 uses the text
    /// ui_equipment_part_2.
    /// </summary>
    public static string GetItemPartName(InfoItem item) =>
        item switch
        {
            { IsArmor: true } => Lang.TransToLENG($"ui_equipment_part_{item.EquipmentPart}"),
            { IsRune: true } => "Rune",
            { IsArtifact: true } => "Artifact",
            _ => "Item",
        };

    public static int GetFirstRewardIndex() => Player.ListLastAddItem is [var item, ..] ? item.Index : 0;

    public static string GetFirstRewardName() => Player.ListLastAddItem is [var item, ..] ? GetItemName(item) : "";

    public static long GetFirstRewardCount() => Player.ListLastAddItem is [var item, ..] ? item.Count : 0;

    public static int GetFirstSpendIndex() => Player.ListLastSubItem is [var item, ..] ? item.Index : 0;

    public static string GetFirstSpendName() => Player.ListLastSubItem is [var item, ..] ? GetItemName(item) : "";

    public static long GetFirstSpendCount() => Player.ListLastSubItem is [var item, ..] ? item.Count : 0;

    static string English(DataDynamic row, string column) => Lang.TransToLENG(row.GetStrValue(column));

    /// <summary>Tables and texts know a tribe by the binary digits of its flag, read as a decimal number.</summary>
    static int TribeKey(int tribeIndex) =>
        NumberIn.Int(Convert.ToString(GameConfig.ConvertIndexToTribe(tribeIndex), 2));

    /// <summary>
    /// A tribe whose flag is 4, binary 100, uses the text tribe_100.
    /// </summary>
    static string TribeName(int tribeIndex) => Lang.TransToLENG($"tribe_{TribeKey(tribeIndex)}");

    static string Outcome(bool succeeded) => succeeded ? "SUCCESS" : "FAIL";

    /// <summary>
    /// Code 0 is success and has no reason. A code without an enum name comes out as its number.
    /// </summary>
    static string? FailureReason(int resultCode) =>
        resultCode == 0 ? null : ((NetworkConfig.ResultCode)resultCode).ToString();

    static string? Given(string? text) => string.IsNullOrEmpty(text) ? null : text;

    /// <summary>Scripts pass -1 for a number that they do not have.</summary>
    static int? Given(int number) => number == Absent ? null : number;

    /// <summary>
    /// Drops 0 as well as negatives, whereas Given drops only -1.
    /// </summary>
    static int? Positive(int number) => number > 0 ? number : null;

    internal const int Absent = -1;
}
