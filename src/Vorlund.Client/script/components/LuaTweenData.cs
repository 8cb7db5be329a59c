namespace Vorlund.Client;

/// <summary>Timings that a template holds for its script's tweens.</summary>
public sealed class LuaTweenData : Component
{
    public List<stLuaTween> datas = [];
}

/// <summary>The timing of one tween.</summary>
public struct stLuaTween
{
    public float duration;
    public Ease durationEase;
    public AnimationCurve? durationCurve;
}
