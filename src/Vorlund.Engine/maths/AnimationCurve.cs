/*
 * Computes a value over time from cubic pieces between neighbouring keys. The constructor sorts
 * the keys, and the factories choose the tangents: zero ones ease in and out, matching ones draw
 * straight lines. Evaluate finds the two keys around a time and Between blends them. The search
 * relies on time order, so code that assigns or edits Keys directly must keep it.
 */
namespace Vorlund.Engine;

/// <summary>A Hermite curve through keys in order of time. It is level before the first and after the last.</summary>
public sealed class AnimationCurve
{
    public Keyframe[] Keys = [];

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => Keys = [.. keys.OrderBy(key => key.Time)];

    public float EndTime => Keys is [.., var last] ? last.Time : 0;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Straight((startTime, startValue), (endTime, endValue));

    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>Straight lines from point to point.</summary>
    public static AnimationCurve Straight(params (float Time, float Value)[] points)
    {
        // Points must come in time order, since slopes are taken between neighbours before the
        // constructor sorts.
        float Slope(int from) =>
            from < 0 || from + 1 >= points.Length
                ? 0
                : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
        return new([
            .. points.Select((point, index) => new Keyframe(point.Time, point.Value, Slope(index - 1), Slope(index))),
        ]);
    }

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0;
        // The negation sends NaN here too, so it never reaches the search.
        if (!(time > Keys[0].Time))
            return Keys[0].Value;
        if (time >= Keys[^1].Time)
            return Keys[^1].Value;

        // The time is before the last key here, so the search ends inside the array. Keys of equal
        // time are passed over, which keeps the span above zero.
        var next = 1;
        while (Keys[next].Time <= time)
            next++;
        return Between(Keys[next - 1], Keys[next], time);
    }

    static float Between(Keyframe from, Keyframe to, float time)
    {
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent))
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        // From (0, 0) to (2, 4) with both slopes 2, time 0.5 gives t = 0.25 and 0.625 + 0.375 = 1,
        // which is on the line.
        return from.Value
            + (to.Value - from.Value) * t * t * (3 - 2 * t)
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }
}
