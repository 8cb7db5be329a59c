/*
 * Shows one damage or heal number, with an optional detail text and a critical badge. ShowDamage
 * and ShowHeal both reset the pooled object, set text and font, let Decorate fill the badge and
 * detail, and then call Rise with the clip and scale. ResetObject must come first, because it sets
 * the delay that Rise waits for and hides what Decorate may show again.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A damage or heal number.</summary>
public sealed class BattleViewerDamage : FloatingText
{
    const float MinorScale = 0.7f;

    static readonly Color NormalDetail = Color.Parse("#FFECC9");
    static readonly Color CriticalDetail = Color.Parse("#FF4325");
    static readonly Color HealDetail = Color.Parse("#9CDB31");

    [Saved]
    internal Text _uiText = null!;

    [Saved]
    internal Text _uiTextDetail = null!;

    [Saved]
    internal Image _uiCrit = null!;

    [Saved]
    internal Font? _normalFont;

    [Saved]
    internal Font? _critialFont;

    [Saved]
    internal Font? _healFont;

    [Saved]
    internal Font? _textFont;

    [Saved]
    internal Sprite? _criticalDamage;

    [Saved]
    internal Sprite? _criticalHeal;

    /// <summary>
    /// Shorter than the clip may be, so several numbers can be in the air at once: the second
    /// starts 0.3 seconds after the first.
    /// </summary>
    private protected override float Spacing => 0.3f;

    /// <summary>No damage with a detail, such as a dodge, shows the detail alone.</summary>
    public void ShowDamage(int type, double damage, int critical, string? detail, BattleViewerHero hero)
    {
        var isCritical = critical == 1;
        ResetObject(hero);
        // A damage of 0 without a detail still shows its number, so the text is not left blank.
        _uiText.Content = damage == 0 && !string.IsNullOrEmpty(detail) ? "" : "-" + Shown.Amount(damage);
        _uiText.Font = isCritical ? _critialFont : _normalFont;
        Decorate(isCritical, _criticalDamage, detail, isCritical ? CriticalDetail : NormalDetail);
        Rise(isCritical ? "BattleViewerDamageHitCritical" : "BattleViewerDamageHitNormal", ScaleOf(type));
    }

    public void ShowHeal(int type, double heal, int critical, string? detail, BattleViewerHero hero)
    {
        var isCritical = critical == 1;
        ResetObject(hero);
        (_uiText.Content, _uiText.Font) = ("+" + Shown.Amount(heal), _healFont);
        // Heals use one font and one detail color, so only the badge and the clip mark a critical
        // one.
        Decorate(isCritical, _criticalHeal, detail, HealDetail);
        Rise(isCritical ? "BattleViewerDamageHealCritical" : "BattleViewerDamageHealNormal", ScaleOf(type));
    }

    public override void ResetObject(BattleViewerHero hero)
    {
        base.ResetObject(hero);
        _uiCrit.Show(false);
        _uiTextDetail.Show(false);
    }

    /// <summary>
    /// Any action type other than these two is drawn at 0.7 of full size.
    /// </summary>
    static float ScaleOf(int type) => (EBattleAction)type is EBattleAction.Attk or EBattleAction.Heal ? 1 : MinorScale;

    void Decorate(bool isCritical, Sprite? badge, string? detail, Color detailColor)
    {
        _uiCrit.Show(isCritical);
        _uiCrit.Sprite = badge;
        _uiTextDetail.Show(!string.IsNullOrEmpty(detail));
        (_uiTextDetail.Content, _uiTextDetail.Color) = (detail ?? "", detailColor);
    }
}
