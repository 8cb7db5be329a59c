using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The pictures of items, equipment and growth gear.
public sealed partial class ResourceMgr
{
    const string ItemAtlas = "atlas_item";
    const string EquipmentAtlas = "atlas_item_equipment";
    const int ArtifactCategory = 7;
    const int ArmorCategory = 9;
    const int FirstArmor = 6_000_010;
    const int TopArmorPicture = 6;
    const int RandomRune = 1_000_000;
    const int TopRunePicture = 5;

    public static Sprite? GetItemIcon(EItemType itemIndex, bool small = false) => GetItemIcon((long)itemIndex, small);

    /// <summary>Falls back to the item's large icon, then to a stand-in.</summary>
    public static Sprite? GetItemIcon(long itemIndex, bool small = false)
    {
        var atlas = GetItemIconAtlas(itemIndex);
        return GetSprite(GetItemIconName(itemIndex, small), atlas)
            ?? GetSprite(GetItemIconName(itemIndex), atlas)
            ?? GetSprite(small ? "item_s_2001" : "item_2001", ItemAtlas);
    }

    public static string GetItemIconName(long itemIndex, bool small = false) =>
        ResourceId("Item", itemIndex) ?? (small ? $"item_s_{itemIndex}" : $"item_{itemIndex}");

    public static string GetItemIconAtlas(long itemIndex) =>
        DataMgr.Row("Item", itemIndex).GetIntValue("mst_item_category") is >= ArtifactCategory and <= ArmorCategory
            ? EquipmentAtlas
            : ItemAtlas;

    // The sample has no equipment sets, so it has no pictures of them.
    public static Sprite? GetEquipmentIcon(int grade, int set_id) =>
        GetSprite($"item_run_{grade}_{set_id}", EquipmentAtlas);

    public static Sprite? GetEquipmentArmorIcon(int grade, int part, int attr) =>
        GetEquipmentArmorIcon(FirstArmor + part * 10_000 + attr * 100, grade);

    public static Sprite? GetEquipmentArmorIcon(long index, int grade) =>
        GetSprite($"item_{index}_{Math.Min(grade, TopArmorPicture)}", EquipmentAtlas);

    public static Sprite? GetEquipmentRuneIcon(long index, int grade)
    {
        grade = Math.Min(grade, TopRunePicture);
        // The sample has no random runes, so it has no picture of one.
        return index == RandomRune
            ? GetSprite($"item_run_random_{grade}")
            : GetSprite($"item_{index}_{grade}", EquipmentAtlas);
    }

    // The sample shows no grade labels on equipment, so it has no pictures of them.
    public static Sprite? GetEquipmentGradeLabelBg(int grade) => GetSprite($"run_class_{grade}", CommonAtlas);

    // The sample's runes have no myth options, so it has no pictures of them.
    public static Sprite? GetRuneMythOptionIcon(long passive_skill_id) =>
        GetSprite($"item_rune_option_{passive_skill_id}");

    public static Sprite? GetRuneSprite(int type) =>
        GetSprite(type is >= 1 and <= 3 ? $"hero_tab_0{type}" : "char_brood_1");

    // The sample has no temple, so its atlas has no pattern for it.
    public static Sprite? GetPatternSprite(int patternIndex) => GetSprite("temple_tab_a_04");

    public static Sprite? GetArtifactSprite(long artifactIndex) => GetSprite($"{artifactIndex}");

    public static Sprite? GetVipTagSprite() => GetSprite(Lang.IsLanguageChinese() ? "vip_tag_ch" : "vip_tag");

    // The sample has no heritage gear or seals, so it has no pictures of them.
    public static Sprite? GetNoaDecoIcon(int value) => GetSprite($"heritage_frame_{value}");

    public static Sprite? GetNoaGearIcon(int gear_id, int value) => GetSprite($"IconHeritage_{gear_id}_{value}");

    public static Sprite? GetNoaSealIcon(int gear_id, int value) => GetSprite($"IconSeal_{gear_id}_{value}");
}
