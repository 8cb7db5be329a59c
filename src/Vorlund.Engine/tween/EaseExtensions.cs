namespace Vorlund.Engine;

/// <summary>The curves of the eases. Each family is given by its "in" form; the other two are mirrored from that.</summary>
public static class EaseExtensions
{
    const int FormsInFamily = 3;
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered after that share of the time.</summary>
    public static float Evaluate(this Ease ease, float time)
    {
        if (time <= 0 || time >= 1 || ease <= Ease.Linear)
            return Maths.Clamp01(time);
        var form = (ease - Ease.InSine) % FormsInFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, time),
            1 => 1 - In(family, 1 - time),
            _ => time < 0.5f ? In(family, 2 * time) / 2 : 1 - In(family, 2 - 2 * time) / 2,
        };
    }

    static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            _ => 1 - Bounce(1 - t),
        };

    // A fall and three hops, each a quarter as high as the one before.
    static float Bounce(float time)
    {
        var t = time * 2.75f;
        var (top, height) =
            t < 1 ? (0, 1)
            : t < 2 ? (1.5f, 1 / 4f)
            : t < 2.5f ? (2.25f, 1 / 16f)
            : (2.625f, 1 / 64f);
        return (t - top) * (t - top) + 1 - height;
    }
}
