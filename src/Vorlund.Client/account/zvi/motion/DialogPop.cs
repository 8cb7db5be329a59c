using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>How a dialog pops in and out, whatever the game's time scale.</summary>
internal readonly record struct DialogPop(ZVI_AnimHolder Presets, CanvasGroup Group, Transform Box)
{
    public void Show()
    {
        Group.Alpha = 0;
        Group.SceneObject.SetActive(true);
        Box.LocalScale = Vector3.Zero;
        Animate(Presets.ToastAlphaEnter, Presets.ToastScaleEnter, 1);
        // As every popup of the game: the press that opened the dialog, or a double tap's second, is not its answer.
        Input.HoldUntilSeen(Math.Max(Presets.ToastAlphaEnter.duration, Presets.ToastScaleEnter.duration));
    }

    public void Hide(Action? hidden = null)
    {
        var (group, box) = (Group, Box);
        Animate(Presets.ToastAlphaExit, Presets.ToastScaleExit, 0)
            .OnComplete(() =>
            {
                group.KillTweens();
                group.Alpha = 1;
                group.SceneObject.SetActive(false);
                box.LocalScale = Vector3.One;
                hidden?.Invoke();
            });
    }

    // A pop replaces the one under way, so that a second tap does not close the dialog twice.
    Tween Animate(ZVI_UEItem fade, ZVI_UEItem scale, float end)
    {
        Group.KillTweens();
        Box.KillTweens();
        Group.TweenAlpha(end, fade.duration).SetEase(fade.curve).SetUnscaled();
        return Box.TweenScale(end, scale.duration).SetEase(scale.curve).SetUnscaled();
    }
}
