/*
 * Shows icons on a lasting disc and slides them in and out. ShowByState sets up the disc and one
 * icon without motion, while ShowLogoAnim and HideLogoAnim each animate a single icon. Both put
 * the icon in its starting state through Prepare and leave the motion to Slide, which uses the
 * same three hide timings of H for either direction, reversed for showing. An icon that has been
 * hidden is deactivated when its motion ends.
 */
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The disc above the forms, which stays in place while one form's icon gives way to the next one's.</summary>
public sealed class ZVI_IconAnim : ZVIUIBase
{
    const float Travel = 300;

    public Image writeBg = null!;
    public Image loginIcon = null!;
    public Image registerIcon = null!;
    public Image reductionIcon = null!;
    public Image verifyIcon = null!;
    public Color transparentColor = Color.White with { A = 0 };
    public Color normalColor = Color.White;

    public Image? GetImage(LogoType logo) =>
        logo switch
        {
            LogoType.IconLogin => loginIcon,
            LogoType.IconBind => registerIcon,
            LogoType.IconVerify => verifyIcon,
            LogoType.IconReduction => reductionIcon,
            _ => null,
        };

    public void ShowByState(ProcessType mode)
    {
        LogAnimation("[ShowWriteBgAnim]");
        SceneObject.SetActive(true);
        // The loop relies on GetImage having an image for each LogoType: a value without one
        // yields null and throws here.
        foreach (var logo in Enum.GetValues<LogoType>())
            GetImage(logo)!.SceneObject.SetActive(false);
        writeBg.SceneObject.SetActive(true);
        writeBg.Color = normalColor;
        // Any mode other than Login gets the register icon.
        var icon = mode == ProcessType.Login ? loginIcon : registerIcon;
        Prepare(icon, normalColor, Vector2.Zero);
        icon.Transform.LocalScale = Vector3.One;
    }

    public void ShowLogoAnim(LogoType logo, bool isLeftShow)
    {
        LogAnimation($"[ShowLogoAnim]:{logo}");
        if (GetImage(logo) is not { } icon)
            return;
        Prepare(icon, transparentColor, Aside(isLeftShow));
        // Showing starts from the scale at which HideLogoAnim ends, so the two motions mirror each
        // other.
        icon.Transform.LocalScale = H.RedIconScaleHide.StartScale;
        Slide(new Transition(this).Reversing(H.HideItems), icon, Vector2.Zero, Vector3.One, alpha: 1)
            .Then(() => icon.Color = normalColor);
    }

    public void HideLogoAnim(LogoType logo, bool isLeftHide)
    {
        LogAnimation($"[HideLogoAnim]:{logo}");
        if (GetImage(logo) is not { } icon)
            return;
        Prepare(icon, normalColor, Vector2.Zero);
        Slide(new Transition(this), icon, Aside(isLeftHide), H.RedIconScaleHide.StartScale, alpha: 0)
            .Then(() => icon.SceneObject.SetActive(false));
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// An icon travels 300 units to or from its side: Aside(true) is (-300, 0).
    /// </summary>
    static Vector2 Aside(bool isLeft) => new(isLeft ? -Travel : Travel, 0);

    static void Prepare(Image icon, Color color, Vector2 place)
    {
        icon.SceneObject.SetActive(true);
        icon.Color = color;
        Put(icon, place);
    }

    // The calling form has chosen the moment, so the earliest of the three tweens starts at once.
    Transition Slide(Transition transition, Image icon, Vector2 place, Vector3 scale, float alpha)
    {
        ZVI_UIFrameItem[] items = [H.RedIconAlphaHide, H.RedIconPositionHide, H.RedIconScaleHide];
        // With start times of 0.3, 0.1 and 0.2 seconds the offset is -0.1, so the tweens begin at
        // 0.2, 0 and 0.1.
        transition.Offset = -items.Min(item => transition[item].startTime);
        return transition
            .Fade(H.RedIconAlphaHide, icon, alpha)
            .Move(H.RedIconPositionHide, icon, place)
            .Scale(H.RedIconScaleHide, icon, scale);
    }
}
