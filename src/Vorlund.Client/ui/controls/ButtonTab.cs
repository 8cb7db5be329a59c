/*
 * Keeps a tab's normal and active looks as paired fields and offers the setters through which
 * callers fill them. Each paired setter stores both halves, then passes one to the button's own
 * widget: icon sprites go through Chosen, while texts and colours show the normal half. The string
 * overloads convert their arguments and end in the Sprite or Color ones. SetEnable borrows the
 * switch between the looks to show a disabled tab.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// A button with two whole looks, normal and active. A size, position or font size left at zero is taken from the
/// layout at the first switch.
/// </summary>
public partial class ButtonTab : ButtonBase
{
    public bool durationEnable;
    public AnimationCurve? durationCurve;
    public bool durationSeparately;
    public float durationCommon;
    public float durationButtonSize;
    public float durationTextSize;
    public float durationTextColor;
    public float durationTextPosition;
    public float durationIconSize;
    public float durationIconColor;
    public float durationIconPosition;

    public Sprite? normalButton;
    public Sprite? activeButton;
    public Vector2 normalButtonSize;
    public Vector2 activeButtonSize;

    public string normalText = "";
    public string activeText = "";
    public Color normalTextColor = Color.White;
    public Color activeTextColor = Color.White;
    public int normalTextFontSize;
    public int activeTextFontSize;
    public Vector2 normalTextPosition;
    public Vector2 activeTextPosition;

    public Sprite? normalIcon;
    public Sprite? activeIcon;
    public Color normalIconColor = Color.White;
    public Color activeIconColor = Color.White;
    public Vector2 normalIconSize;
    public Vector2 activeIconSize;
    public Vector2 normalIconPosition;
    public Vector2 activeIconPosition;

    public bool outlineSetting;
    public Color normalTextOutlineColor = Color.White;
    public Color activeTextOutlineColor = Color.White;
    public float normalTextOutlineSize = 2;
    public float activeTextOutlineSize = 2;

    public bool shadowSetting;
    public Color normalTextShadowColor = Color.White;
    public Color activeTextShadowColor = Color.White;
    public float normalTextShadowSize = 2;
    public float activeTextShadowSize = 2;

    public Material? normalMaterial;
    public Material? activeMaterial;
    public ParticleSystem? normalParticle;
    public ParticleSystem? activeParticle;
    public SceneObject? normalObject;
    public SceneObject? activeObject;

    /// <summary>
    /// Assigning this changes the flag alone and redraws nothing; SetTabActive is the call that
    /// changes the look.
    /// </summary>
    public bool IsActive { get; set; }

    /// <summary>
    /// Disabled borrows the active look: SetEnable(false) becomes SetTabActive(true, interactable:
    /// false).
    /// </summary>
    public void SetEnable(bool enable) => SetTabActive(!enable, interactable: false);

    /// <summary>
    /// Reads the flag the other way round, so a tab that is active for any reason counts as not
    /// enabled.
    /// </summary>
    public bool IsEnable() => !IsActive;

    /// <summary>
    /// The empty names make the select and disable looks fall back to the sprite at path.
    /// </summary>
    public void SetTabSprite(string path) => Button.SetAnimationSprite(path, "", "");

    public void SetTabIconPath(string normal, string active) =>
        SetTabIconSprite(ResourceMgr.GetSprite(normal, ""), ResourceMgr.GetSprite(active, ""));

    public void SetTabIconSprite(Sprite? normal, Sprite? active)
    {
        (normalIcon, activeIcon) = (normal, active);
        SetButtonIcon(Chosen(normal, active));
    }

    public void SetTabIconColor(string code) => SetTabIconColor(code, code);

    public void SetTabIconColor(string normal, string active) => SetTabIconColor(ColorOf(normal), ColorOf(active));

    public void SetTabIconColor(Color color) => SetTabIconColor(color, color);

    public void SetTabIconColor(Color normal, Color active)
    {
        (normalIconColor, activeIconColor) = (normal, active);
        // A tab without an icon still keeps both colours.
        ButtonIcon?.Color = normal;
    }

    public override void SetButtonText(string text) => SetTabText(text, text);

    public void SetTabText(string normal, string? active = "")
    {
        normalText = normal;
        // A missing active text repeats the normal one: SetTabText("Bag") stores "Bag" twice.
        activeText = string.IsNullOrEmpty(active) ? normal : active;
        // Must be the base method: the override above calls SetTabText again and would never
        // return.
        base.SetButtonText(normal);
    }

    public void SetTabTextColorCode(string normal, string active) => SetTabTextColor(ColorOf(normal), ColorOf(active));

    public void SetTabTextColor(Color normal, Color active)
    {
        (normalTextColor, activeTextColor) = (normal, active);
        ButtonText?.Color = normal;
    }

    /// <summary>
    /// Takes the code without its hash, so "FF0000" is parsed as "#FF0000"; text that does not
    /// parse gives white, not an error.
    /// </summary>
    static Color ColorOf(string code) => Color.TryParse($"#{code}", out var color) ? color : Color.White;
}
