using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A red or green message that rises and fades. A new one replaces it at once.</summary>
public sealed class ZVI_ToastUi : ZVIUIBase
{
    const float FadeSeconds = 0.3f;
    const float RiseSeconds = 2.4f;
    static readonly Vector3 Rise = new(0, 20, 0);

    public RectTransform defaultPos = null!;
    public CanvasGroup redGroup = null!;
    public Text redText = null!;
    public CanvasGroup greenGroup = null!;
    public Text greenText = null!;

    Tween? sequence;

    public void SetData(string text, bool greenToast)
    {
        var (group, label, other) = greenToast ? (greenGroup, greenText, redGroup) : (redGroup, redText, greenGroup);
        label.Content = text;
        sequence?.Kill();
        SceneObject.SetActive(true);
        // A toast of the other colour that was cut short would otherwise stay half seen under the new one.
        other.Alpha = 0;
        group.Transform.LocalPosition = defaultPos.LocalPosition;
        sequence = Tweens
            .Sequence()
            .Append(group.TweenAlpha(1, FadeSeconds))
            .Append(group.Transform.TweenLocalPosition(defaultPos.LocalPosition + Rise, RiseSeconds))
            .Append(group.TweenAlpha(0, FadeSeconds))
            .SetTarget(this)
            .SetUnscaled()
            .OnComplete(() =>
            {
                SceneObject.SetActive(false);
                sequence = null;
            });
    }

    protected override void OnCreate() => redGroup.Alpha = greenGroup.Alpha = 0;
}
