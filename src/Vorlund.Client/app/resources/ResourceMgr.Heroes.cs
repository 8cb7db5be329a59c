using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The pictures and model names of heroes, pets and townsfolk.
public sealed partial class ResourceMgr
{
    const string HeroBoxAtlas = "atlas_hero_box";
    const string PortraitAtlas = "atlas_portrait";
    const string SkillAtlas = "atlas_skill";
    const string CommonAtlas = "atlas_common";
    const string TribalSkillIcon = "IconSkill_change";
    const int RareGrade = 4;
    const int DefaultEngraving = 50101;

    static readonly string[] ColorByTribeIndex = ["4578ec", "4578ec", "f45721", "3ca328", "13cfc0", "fab95b", "a84bff"];

    public static Sprite? GetHeroIcon(int mst_id, int skin = 0, bool big = false) =>
        big
            ? GetSprite(WithSkin($"icon_hero_l_{mst_id}", skin), "atlas_hero_l")
            : GetSprite(WithSkin($"icon_hero_{mst_id}", skin), "atlas_hero");

    public static Sprite? GetHeroPortraitIcon(int mst_id) =>
        GetSprite(ResourceId("AccountPortrait", mst_id) ?? $"Portrait_Icon_{mst_id}", PortraitAtlas);

    public static Sprite? GetHeroPortraitEdge(int mst_id) =>
        GetSprite(ResourceId("AccountBoard", mst_id) ?? $"Portrait_border_{mst_id}", PortraitAtlas);

    // The sample shows no new-hero pictures, so it has no atlas of them.
    public static Sprite? GetNewHeroIllust(int mst_id) => GetSprite($"new_hero_{mst_id}", "atlas_new_hero");

    // The sample shows no skill icons, so its atlas has no base for them.
    public static Sprite? GetHeroSkillIconBG() => GetSprite("hero_skill_base", SkillAtlas);

    // The sample's skill banner hides its skill icon, so it has no skill atlas.
    public static Sprite? GetHeroSkillIcon(int mst_resource_id, int mst_hero_id, int num) =>
        HeroSkillIconChange(mst_hero_id, num) is { Length: > 0 } own
            ? GetSprite(own)
            : GetSprite($"IconSkill_{mst_resource_id}_{num}", SkillAtlas);

    /// <summary>The name of a hero's own icon for a skill, empty when it has none.</summary>
    public static string HeroSkillIconChange(int mst_hero_id, int num)
    {
        // The sample's heroes have no icons of their own, as its skill banner hides the icon.
        var hero = DataMgr.Row("Character", mst_hero_id);
        var name = hero.GetStrValue($"skill_icon_change_{num}");
        if (name != TribalSkillIcon)
            return name;

        return $"{name}_{GameConfig.ConvertTribeToIndex(TribeFlagOf(hero))}";
    }

    public static Sprite? GetHeroBoxBase(int base_grade, bool big = false) =>
        GetSprite($"{BoxSize(big)}_char_base_{Rarity(base_grade)}", HeroBoxAtlas);

    // The sample's scripts draw no tribe cover on their hero boxes.
    public static Sprite? GetHeroBoxCoverTribe(bool big = false) =>
        GetSprite(big ? "A_base_03" : "A_base_04", HeroBoxAtlas);

    public static Sprite? GetHeroBoxCoverGrade(int base_grade, bool big = false) =>
        GetSprite($"{BoxSize(big)}_base_{Rarity(base_grade)}", HeroBoxAtlas);

    public static Sprite? GetHeroBoxTribe(int tribe) => TribeSprite("icon_glyph", tribe, HeroBoxAtlas);

    public static Sprite? GetHeroTribeIcon(int tribe) => TribeSprite("hero_tribe", tribe);

    public static Sprite? GetHeroTribeGlyphIcon(int tribe) => TribeSprite("glyph", tribe);

    public static Sprite? GetHeroTribeGlyphIcon2(int tribe) => TribeSprite("hero_glyph", tribe);

    public static Sprite? GetReadyStatusTribeIcon(int tribe) => TribeSprite("battle_glyph", tribe);

    public static Sprite? GetViewerStatusTribeIcon(int tribe) => TribeSprite("battle_glyph_s", tribe);

    public static Sprite? GetInfoTribeIcon(int tribe) => TribeSprite("battle_glyph_info", tribe);

    public static string GetNewHeroDescTribeColorCode(int tribe) =>
        ColorByTribeIndex[GameConfig.ConvertTribeToIndex(tribe)];

    public static Sprite? GetHeroAttributeIcon(int attr) =>
        GetSprite(
            attr switch
            {
                1 => "hero_property_01",
                2 => "hero_property_02",
                _ => "hero_property_03",
            }
        );

    public static Sprite? GetHeroJobIcon(int job, bool small = false) =>
        GetSprite((small ? "hero_career_small_" : "hero_career_") + GameConfig.ConvertJobToIndex(job));

    public static Sprite? GetHeroBaseGradeIcon(int grade) =>
        GetSprite(
            grade switch
            {
                3 => "hero_class_01",
                4 => "hero_class_02",
                _ => "hero_class_03",
            }
        );

    public static Sprite? GetHeroEngravingIcon(int index) =>
        GetSprite($"engraving_{index}") ?? GetSprite($"engraving_{DefaultEngraving}");

    public static Sprite? GetPetIcon(int mst_id) => GetSprite($"icon_pet_{mst_id}", "atlas_pet");

    public static Sprite? GetPetBoxBase() => GetSprite("pet_base", CommonAtlas);

    public static Sprite? GetPetBoxCoverGrade(int base_grade) =>
        GetSprite($"pet_base_{Rarity(base_grade)}", CommonAtlas);

    public static string GetNpcModelPath(int index) =>
        index switch
        {
            1 => "Pc_Noa",
            3 => "Npc_Wild",
            4 => "Npc_Undead",
            5 => "Npc_Book",
            6 => "Obj_Pet_Tree",
            _ => "Pet",
        };

    public static string GetNpcSkinPath(int index, int skin) =>
        index == 1 ? $"npcskin_noa_{skin}" : $"npcskin_pet_{skin}";

    /// <summary>The picture that cuts in when the hero uses its skill.</summary>
    public static string GetSkillUseHeroPath(int index, int skin = 0) => WithSkin($"skilluse_hero_{index}", skin);

    public static string GetSkillUsePetPath(int index, int skin = 0) => WithSkin($"skilluse_pet_{index}", skin);

    /// <summary>The column holds the tribe flag in binary digits; any other number names no tribe.</summary>
    internal static int TribeFlagOf(DataDynamic hero) =>
        Numeric.TryFromBinaryDigits($"{hero.GetLongValue("tribe_type")}", out var flag) ? flag : 0;

    static string WithSkin(string name, int skin) => skin == 0 ? name : $"{name}_{skin}";

    static string BoxSize(bool big) => big ? "A" : "B";

    static string Rarity(int baseGrade) =>
        baseGrade switch
        {
            > RareGrade => "epic",
            RareGrade => "rare",
            _ => "normal",
        };

    static Sprite? TribeSprite(string family, int tribe, string atlas = "") =>
        GetSprite($"{family}_0{GameConfig.ConvertTribeToIndex(tribe)}", atlas);
}
