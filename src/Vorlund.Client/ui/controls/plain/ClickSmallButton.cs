namespace ZorvikUtils.UI;

/// <summary>A plain button that shrinks a little while it is pressed.</summary>
public class ClickSmallButton : ButtonBase
{
    const float PressedScale = 0.9f;
    const float Seconds = 0.1f;

    protected override void OnPointerPress(bool pressed) =>
        Transform.TweenScale(pressed ? PressedScale : 1, Seconds).SetUnscaled();
}
