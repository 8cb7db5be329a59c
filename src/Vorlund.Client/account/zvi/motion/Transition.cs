using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A sequence whose tweens are timed by frame items, played forwards or in reverse.</summary>
internal sealed class Transition(Component owner)
{
    Dictionary<ZVI_UIFrameItem, ZVI_UIFrameItem> reversed = [];

    public Sequence Sequence { get; } = (Sequence)Tweens.Sequence().SetTarget(owner);

    /// <summary>Seconds that are added to the start of every item.</summary>
    public float Offset { get; set; }

    /// <summary>From now on each of these items stands for its counterpart in their reversal.</summary>
    public Transition Reversing(params ZVI_UIFrameItem[] items)
    {
        reversed = items.Zip(ZVI_UIFrameItem.ReverseAnim(items)).DistinctBy(pair => pair.First).ToDictionary();
        return this;
    }

    public ZVI_UIFrameItem this[ZVI_UIFrameItem item] => reversed.GetValueOrDefault(item, item);

    public Transition Add(ZVI_UIFrameItem item, Func<float, Tween> tweenOver)
    {
        var timing = this[item];
        Sequence.Insert(Offset + timing.startTime, tweenOver(timing.durationTime).SetEase(timing.curve));
        return this;
    }

    public Transition Move(ZVI_UIFrameItem item, Component target, Vector2 end) =>
        Add(item, seconds => target.Transform.TweenLocalPosition(new Vector3(end, 0), seconds));

    public Transition Scale(ZVI_UIFrameItem item, Component target, Vector3 end) =>
        Add(item, seconds => target.Transform.TweenScale(end, seconds));

    public Transition Fade(ZVI_UIFrameItem item, CanvasGroup target, float end) =>
        Add(item, seconds => target.TweenAlpha(end, seconds));

    public Transition Fade(ZVI_UIFrameItem item, Graphic target, float end) =>
        Add(item, seconds => target.TweenAlpha(end, seconds));

    public Transition Call(ZVI_UIFrameItem item, Action step)
    {
        Sequence.InsertCallback(Offset + this[item].startTime, step);
        return this;
    }

    public void Then(Action completed) => Sequence.OnComplete(completed);
}
