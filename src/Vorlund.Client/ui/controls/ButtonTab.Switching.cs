/*
 * Switches a tab between its normal and its active look. SetTabActive is the entry: it sets
 * IsActive, and the steps after it pick one of each pair of settings through Chosen. Sizes,
 * positions and colours are animated over the time that Seconds gives, while sprites, texts,
 * outlines and shadows change at once. Settings left at zero are first filled from the current
 * layout.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public partial class ButtonTab
{
    /// <summary>A normal tab can always be clicked; the active one only when <paramref name="interactable"/>.</summary>
    public void SetTabActive(bool active, bool interactable = false)
    {
        // Has to come before RefreshButtonSize: once the size is animating, a value read here
        // could be one from the middle of a change.
        FillUnset(ref normalButtonSize, ref activeButtonSize, rectTransform.SizeDelta);
        // Set before anything below, because Chosen reads it.
        IsActive = active;
        Button.interactable = !active || interactable;
        RefreshButtonSize();
        // One material is enough to get here, and the state without one is then given null.
        if (normalMaterial != null || activeMaterial != null)
            Image.Material = Chosen(normalMaterial, activeMaterial);
        ShowExtras(normalObject, normalParticle, !active);
        ShowExtras(activeObject, activeParticle, active);
        if (ButtonIcon is { } icon)
            SwitchIcon(icon);
        if (ButtonText is { } label)
        {
            SwitchLabel(label);
            SwitchOutline(label);
            SwitchShadow(label);
        }
    }

    /// <summary>
    /// Uses the current IsActive and takes the sizes as they are; it is SetTabActive that fills in
    /// those left at zero.
    /// </summary>
    public void RefreshButtonSize() =>
        this.AnimateSize(
            rectTransform,
            Chosen(normalButtonSize, activeButtonSize),
            Seconds(durationButtonSize),
            durationCurve
        );

    static void ShowExtras(SceneObject? extra, ParticleSystem? particle, bool show)
    {
        extra.Show(show);
        particle.Show(show);
        // Plays on every call that shows it, even if the tab was already in that state.
        if (show)
            particle.OrNull()?.Play();
    }

    static void FillUnset(ref Vector2 normal, ref Vector2 active, Vector2 current)
    {
        // Zero stands for "not set". With normal (0, 0), active (120, 60) and current (100, 50),
        // normal becomes (100, 50) and active stays. A position of exactly zero therefore cannot
        // be asked for unless the element is already there.
        if (Nearly.Equal(normal, Vector2.Zero))
            normal = current;
        if (Nearly.Equal(active, Vector2.Zero))
            active = current;
    }

    static void Offset(Shadow? effect, Color color, float size)
    {
        effect?.EffectColor = color;
        // One size serves both axes, with y negated: 2 gives (2, -2).
        effect?.EffectDistance = new(size, -size);
    }

    void SwitchIcon(Image icon)
    {
        FillUnset(ref normalIconSize, ref activeIconSize, icon.RectTransform.SizeDelta);
        FillUnset(ref normalIconPosition, ref activeIconPosition, icon.RectTransform.AnchoredPosition);
        var sprite = Chosen(normalIcon, activeIcon);
        // A state without a sprite hides the icon and leaves its position, colour and size
        // untouched.
        icon.Show(sprite != null);
        if (sprite == null)
            return;
        icon.Sprite = sprite;
        this.AnimatePosition(
            icon,
            Chosen(normalIconPosition, activeIconPosition),
            Seconds(durationIconPosition),
            durationCurve
        );
        this.AnimateColor(icon, Chosen(normalIconColor, activeIconColor), Seconds(durationIconColor), durationCurve);
        this.AnimateSize(icon, Chosen(normalIconSize, activeIconSize), Seconds(durationIconSize), durationCurve);
    }

    void SwitchLabel(Text label)
    {
        // A font size of 0 means "not set" and takes the label's size, read before the first
        // animation can change it.
        if (normalTextFontSize == 0)
            normalTextFontSize = label.FontSize;
        if (activeTextFontSize == 0)
            activeTextFontSize = label.FontSize;
        FillUnset(ref normalTextPosition, ref activeTextPosition, label.RectTransform.AnchoredPosition);
        var text = Chosen(normalText, activeText);
        // An empty text hides the label, which then keeps its old content and look until a state
        // with a text is chosen.
        label.Show(!string.IsNullOrEmpty(text));
        if (!label.IsShown())
            return;
        label.Content = text;
        this.AnimatePosition(
            label,
            Chosen(normalTextPosition, activeTextPosition),
            Seconds(durationTextPosition),
            durationCurve
        );
        this.AnimateColor(label, Chosen(normalTextColor, activeTextColor), Seconds(durationTextColor), durationCurve);
        this.AnimateFontSize(
            label,
            Chosen(normalTextFontSize, activeTextFontSize),
            Seconds(durationTextSize),
            durationCurve
        );
    }

    void SwitchOutline(Text label)
    {
        if (!outlineSetting)
            return;
        var color = Chosen(normalTextOutlineColor, activeTextOutlineColor);
        var size = Chosen(normalTextOutlineSize, activeTextOutlineSize);
        // A label may carry either kind of outline or both, and each one found is updated.
        if (label.TryGetComponent<VorOutline>(out var outline))
            (outline.effectColor, outline.effectDistance) = (color, size);
        Offset(label.GetComponent<Outline>(), color, size);
    }

    void SwitchShadow(Text label)
    {
        if (!shadowSetting)
            return;
        // Outline is itself a Shadow, so the search would return it too; skipping it keeps the
        // shadow's settings off the outline.
        var shadow = label.GetComponents<Shadow>().FirstOrDefault(effect => effect is not Outline);
        Offset(
            shadow,
            Chosen(normalTextShadowColor, activeTextShadowColor),
            Chosen(normalTextShadowSize, activeTextShadowSize)
        );
    }

    T Chosen<T>(T normal, T active) => IsActive ? active : normal;

    // A hidden tab runs no routine, so it takes its look at once.
    float Seconds(float own) =>
        !durationEnable || !SceneObject.ActiveInHierarchy ? 0
        : durationSeparately ? own
        : durationCommon;
}
