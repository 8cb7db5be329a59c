/*
 * Looks up fonts, sprites, materials, layers and models by file name or by attributes such as
 * grade and tribe. Every lookup and creation returns null, so callers must handle a missing asset
 * at the call. The methods are static and share no state, and none attaches anything to the
 * transform passed in.
 */
namespace Vorlund.Client;

public sealed class ResourceMgr : Component
{
    public static Engine.UI.Font? GetFont(string file_name) => null;

    /// <summary>
    /// An omitted atlas_name arrives as an empty string, not null.
    /// </summary>
    public static Engine.Rendering.Sprite? GetSprite(string file_name, string atlas_name = "") => null;

    public static LuaLayerBase? CreateUILayer(string file_name, Transform t) => null;

    public static Engine.Rendering.Sprite? GetVipTagSprite() => null;

    public static Engine.Rendering.Sprite? GetItemIcon(int itemIndex, bool small) => null;

    /// <summary>
    /// The flag is big here but small in GetItemIcon and GetHeroJobIcon, so true asks for opposite
    /// sizes.
    /// </summary>
    public static Engine.Rendering.Sprite? GetHeroIcon(int mst_id, int skin, bool big) => null;

    public static Engine.Rendering.Sprite? GetHeroPortraitIcon(int mst_id) => null;

    public static Engine.Rendering.Sprite? GetHeroBoxBase(int base_grade, bool big) => null;

    public static Engine.Rendering.Sprite? GetHeroBoxCoverGrade(int base_grade, bool big) => null;

    public static Engine.Rendering.Sprite? GetHeroBoxTribe(int tribe) => null;

    public static Engine.Rendering.Sprite? GetReadyStatusTribeIcon(int tribe) => null;

    public static Engine.Rendering.Sprite? GetHeroJobIcon(int job, bool small) => null;

    public static Engine.Rendering.Sprite? GetHeroEngravingIcon(int index) => null;

    /// <summary>
    /// The argument count picks the overload and so the meaning of the first number: (5, 2) is
    /// index 5 of grade 2, while (5, 2, 1) is grade 5, part 2, attr 1.
    /// </summary>
    public static Engine.Rendering.Sprite? GetEquipmentArmorIcon(int index, int grade) => null;

    public static Engine.Rendering.Sprite? GetEquipmentRuneIcon(int index, int grade) => null;

    public static Engine.Rendering.Sprite? GetRuneMythOptionIcon(int passive_skill_id) => null;

    public static Engine.Rendering.Sprite? GetPetIcon(int mst_id) => null;

    public static Engine.Rendering.Sprite? GetPetBoxBase() => null;

    public static Engine.Rendering.Sprite? GetPetBoxCoverGrade(int base_grade) => null;

    public static Engine.Rendering.Material? GetMaterial(string file_name) => null;

    public static SceneObject? CreateUIModel(string file_name, Transform t) => null;

    public static UIParticleNode? GetUIParticle(string file_name, Engine.UI.RectTransform rectTransform) => null;

    /// <summary>
    /// The values after the two rectangles go by position: four floats, four colours, four floats.
    /// Swapping two of the same type still compiles.
    /// </summary>
    public static Engine.Rendering.Material? ApplySoftMaskMaterial(
        Engine.UI.RectTransform target,
        Engine.UI.RectTransform mask,
        float a,
        float b,
        float c,
        float d,
        Color e,
        Color f,
        Color g,
        Color h,
        float i,
        float j,
        float k,
        float l
    ) => null;

    /// <summary>
    /// Takes the material first, then the mask and twelve values in the same order as
    /// ApplySoftMaskMaterial, so keep the two lists aligned.
    /// </summary>
    public static void RefreshSoftMaskMaterial(
        Engine.Rendering.Material soft_material,
        Engine.UI.RectTransform mask,
        float a,
        float b,
        float c,
        float d,
        Color e,
        Color f,
        Color g,
        Color h,
        float i,
        float j,
        float k,
        float l
    ) { }

    public static Engine.Rendering.Sprite? GetEquipmentArmorIcon(int grade, int part, int attr) => null;
}
