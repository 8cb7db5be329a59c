/*
 * Fills two displays of the battle screen from a BattleViewerHero: the banner for a used skill and
 * the box with a damage total. SkillUsePlay and ShowDamageView are the entry points, and each ends
 * by playing its own clip. Both take the picture from PortraitOf, while the banner's two glow
 * colours come from GlowOf. IsPet sends pets to their own pictures and colours.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The banner of a skill, and the running total of a motion's damage.
public sealed partial class BattleViewerUI
{
    [Saved]
    internal SceneObject _skillUseGO = null!;

    [Saved]
    internal StateChange _skillUseState = null!;

    [Saved]
    internal SceneObject _skillUseBoxGo = null!;

    [Saved]
    internal Image _skillUseGlow0 = null!;

    [Saved]
    internal Image _skillUseGlow1 = null!;

    [Saved]
    internal Image _skillUseHeroIcon1 = null!;

    [Saved]
    internal Image _skillUseHeroIcon2 = null!;

    [Saved]
    internal Image _skillUseSkillIcon = null!;

    [Saved]
    internal Text _skillUseSkillName = null!;

    [Saved]
    internal StateChange _totalDamageView = null!;

    [Saved]
    internal Image _totalDamageHeroIcon = null!;

    [Saved]
    internal Image _totalDamageHeroLightIcon = null!;

    [Saved]
    internal Text _totalDamageAllyText = null!;

    [Saved]
    internal Text _totalDamageEnemyText = null!;

    /// <summary>
    /// Holds the caption, which Show sets for each wave. The amount itself goes into one of the two
    /// texts above.
    /// </summary>
    [Saved]
    internal Text _totalDamageTotalText = null!;

    public static string GetSkillGlowColor1(BattleViewerHero hero) => GlowOf(hero).Outer;

    public static string GetSkillGlowColor2(BattleViewerHero hero) => GlowOf(hero).Inner;

    /// <summary>Reads RRGGBB.</summary>
    public static Color GetColor(string hex) => Color.Parse("#" + hex);

    /// <summary>
    /// The hero must not be null. The flag active decides only whether the banner is visible: its
    /// content is filled in and the clip is played either way.
    /// </summary>
    public void SkillUsePlay(BattleViewerHero viewer_hero, bool active)
    {
        var (model, index) = (viewer_hero.ViewerModel_Index, viewer_hero.ViewerHero_Index);
        _skillUseGlow0.Color = GetColor(GetSkillGlowColor1(viewer_hero));
        _skillUseGlow1.Color = GetColor(GetSkillGlowColor2(viewer_hero));
        _skillUseGO.Show(active);
        // A hero without info counts as no boss and gets state 0.
        _skillUseState.ChangeState(viewer_hero.ViewerHero_Info?.IsBoss == true ? 1 : 0);
        _skillUseBoxGo.Transform.LocalPosition = viewer_hero.StatusCanvasPosition;
        _skillUseHeroIcon1.Sprite = _skillUseHeroIcon2.Sprite = PortraitOf(viewer_hero);
        _skillUseSkillIcon.Sprite = ResourceMgr.GetHeroSkillIcon(model, index, 0);
        // The hero's own skill name goes first, and the model's is used when that translation is
        // empty. For hero 12 of model 7001 the keys are SkillName_12_0 and then SkillName_7001_0.
        _skillUseSkillName.Content = Lang.TransToVoid(SkillName(index)) is { Length: > 0 } own
            ? own
            : Lang.Trans(SkillName(model));
        PlayClip("Event3");

        static string SkillName(int owner) => Shown.Format("SkillName_{0}_{1}", owner, 0);
    }

    public void ShowDamageView(BattleViewerHero? hero, long total_damage)
    {
        // Leaves a view that is already open unchanged.
        if (hero == null)
            return;
        var isAlly = hero.ViewerHero_Team == Side.Ally;
        _totalDamageView.Show(true);
        _totalDamageHeroIcon.Sprite = _totalDamageHeroLightIcon.Sprite = PortraitOf(hero);
        _totalDamageView.ChangeState(isAlly ? 0 : 1);
        // Both texts are set each time, because the view may still show the other side's total
        // from an earlier call.
        _totalDamageAllyText.Show(isAlly);
        _totalDamageEnemyText.Show(!isAlly);
        (isAlly ? _totalDamageAllyText : _totalDamageEnemyText).Content = Shown.Amount(total_damage);
        PlayClip("Event4");
    }

    /// <summary>
    /// An absent pet info and one with Index 0 both mean that the unit is no pet.
    /// </summary>
    static bool IsPet(BattleViewerHero unit) => unit.ViewerHero_InfoPet is { Index: not 0 };

    static Sprite? PortraitOf(BattleViewerHero unit) =>
        ResourceMgr.GetSprite(
            IsPet(unit)
                ? ResourceMgr.GetSkillUsePetPath(unit.ViewerModel_Index, unit.ViewerModel_Skin)
                : ResourceMgr.GetSkillUseHeroPath(unit.ViewerModel_Index, unit.ViewerModel_Skin)
        );

    /// <summary>
    /// The first matching arm wins, so the order matters: pets, then certain models, then tribes.
    /// Model 8022 with tribe 16 gets 0E716E and 53FCFF, and its tribe is not looked at. A tribe
    /// must equal one of the listed numbers exactly, so 3, or a missing hero info, ends in white.
    /// </summary>
    static (string Outer, string Inner) GlowOf(BattleViewerHero unit) =>
        (unit.ViewerModel_Index, unit.ViewerHero_Info?.Tribe) switch
        {
            _ when IsPet(unit) => ("87789F", "88A4FF"),
            (>= 7001 and <= 7004 or 8031 or 8032, _) => ("B35A00", "FF9C45"),
            (8011, _) => ("A21C12", "FF8B4A"),
            (>= 8021 and <= 8023, _) => ("0E716E", "53FCFF"),
            (>= 9011 and <= 9014, _) => ("FF3800", "FF5200"),
            (_, 32) => ("001FB3", "4AF4FF"),
            (_, 16) => ("911B00", "FFA247"),
            (_, 8) => ("387200", "E8FF67"),
            (_, 4) => ("004C4D", "75F9FF"),
            (_, 2) => ("BA7500", "FFDE78"),
            (_, 1) => ("4B008E", "E884FF"),
            _ => ("FFFFFF", "FFFFFF"),
        };
}
