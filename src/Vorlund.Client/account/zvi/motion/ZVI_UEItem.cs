namespace Vorlund.Client;

/// <summary>The length and the ease of one tween.</summary>
public sealed class ZVI_UEItem
{
    public string itemName = "";
    public AnimationCurve curve = AnimationCurve.Linear(0, 0, 1, 1);
    public float duration;

    internal Tween Play(Func<float, Tween> tweenOver) => tweenOver(duration).SetEase(curve);
}
