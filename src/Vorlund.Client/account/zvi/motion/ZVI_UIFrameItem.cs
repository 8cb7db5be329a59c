namespace Vorlund.Client;

/// <summary>The place of one tween on a transition's time line, in frames of a thirtieth of a second.</summary>
public sealed class ZVI_UIFrameItem
{
    public ZVIUEType type;
    public int startFrame;
    public int endFrame;
    public AnimationCurve curve = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>The scale that the element starts from or returns to.</summary>
    public Vector2 AnimStartScale;
    public string desc = "";

    public float startTime => startFrame * ZVIUIBase.OneFrameSecond;
    public float endTime => endFrame * ZVIUIBase.OneFrameSecond;
    public int durationFrame => endFrame - startFrame;
    public float durationTime => durationFrame * ZVIUIBase.OneFrameSecond;

    internal Vector3 StartScale => new(AnimStartScale, 0);

    /// <summary>Mirrors the items in time, so that the last to end starts first. Curves stay, and start scales become 0.</summary>
    public static ZVI_UIFrameItem[] ReverseAnim(params IReadOnlyList<ZVI_UIFrameItem> items)
    {
        var end = items.Count == 0 ? 0 : items.Max(item => item.endFrame);
        return
        [
            .. items.Select(item => new ZVI_UIFrameItem
            {
                type = item.type,
                desc = item.desc,
                startFrame = end - item.endFrame,
                endFrame = end - item.startFrame,
                curve = new([.. item.curve.Keys]),
            }),
        ];
    }
}
