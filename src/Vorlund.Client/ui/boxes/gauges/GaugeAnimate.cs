using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Sweeps a gauge of levels to a new fill, through a full bar for each level between, with the change bar as a trail.</summary>
public sealed class GaugeAnimate : Component
{
    const int NeverSet = -1;

    /// <summary>Keeps a sweep that ends on a full bar from counting as in the bar before it.</summary>
    const float BarTolerance = 0.00001f;

    [Saved]
    internal AnimationCurve? _curve = new(new(0, 0, 2.5f, 2.5f), new(1, 1, 0, 0));

    [Saved]
    float _timer = 1;

    [Saved]
    float _delayStart;

    [Saved]
    float _delayDecrement = 0.25f;

    int _count = NeverSet;
    GaugeBox? _gaugeBox;
    Image? _image1;
    SlicedFilledImage? _image2;

    /// <summary>An animated request made while the gauge was hidden, which it plays when it is shown.</summary>
    bool _recallEnable;
    int _recallCount;
    float _recallFill;

    public float timer
    {
        get => _timer;
        set => _timer = value;
    }

    public float delayStart
    {
        get => _delayStart;
        set => _delayStart = value;
    }

    /// <summary>How long the trail of a falling gauge takes to grow, and to close.</summary>
    public float delayDecrement
    {
        get => _delayDecrement = MathF.Min(_delayDecrement, _timer / 2);
        set => _delayDecrement = value;
    }

    public int count
    {
        get => _count;
        set => _count = value;
    }

    /// <summary>The distance that the fill travels, in bars.</summary>
    public float GetTotalDist(float cur, float ret, int diff_count) =>
        diff_count switch
        {
            0 => MathF.Abs(cur - ret),
            > 0 => (1 - cur) + (diff_count - 1) + ret,
            < 0 => cur + (-diff_count - 1) + (1 - ret),
        };

    public void InitComponent()
    {
        if (_gaugeBox != null || _image1 != null || _image2 != null || TryGetComponent(out _gaugeBox))
            return;
        _image2 = GetComponent<SlicedFilledImage>();
        _image1 = _image2 == null ? GetComponent<Image>() : null;
    }

    public float GetFillAmount() => _gaugeBox?.fillAmount ?? _image1?.FillAmount ?? _image2?.FillAmount ?? 0;

    public void SetFillAmount(float fill)
    {
        if (_gaugeBox != null)
            _gaugeBox.fillAmount = fill;
        else if (_image1 != null)
            _image1.FillAmount = fill;
        else
            _image2?.FillAmount = fill;
    }

    public void SetChangeFillAmount(float fill) => _gaugeBox?.changeFillAmount = fill;

    public void SetFillAmount(int count, float fill, bool animate)
    {
        StopAllRoutines();
        // A later request, animated or not, replaces one that waits for the gauge to be shown.
        _recallEnable = false;
        if (!animate)
            Jump(count, fill);
        else if (!SceneObject.ActiveInHierarchy)
            (_recallEnable, _recallCount, _recallFill) = (true, count, fill);
        else if (count != this.count || fill != GetFillAmount())
        {
            if (this.count == NeverSet)
                Jump(count, 0);
            var levels = count - this.count;
            this.count = count;
            StartRoutine(Sweep(GetFillAmount(), fill, levels));
        }
    }

    public IEnumerator Sweep(float cur, float ret, int diff_count)
    {
        var total = GetTotalDist(cur, ret, diff_count);
        UpdateGauge(cur, ret, diff_count, total, 0);
        yield return Wait.Seconds(delayStart);
        var elapsed = 0f;
        // At least one step, so that a sweep of no length still lands on the target.
        do
        {
            elapsed += Time.DeltaTime;
            UpdateGauge(cur, ret, diff_count, total, elapsed < timer ? elapsed / timer : 1);
            yield return null;
        } while (elapsed < timer);
    }

    public void UpdateGauge(float cur, float ret, int diff_count, float total_dist, float normalized)
    {
        var rising = diff_count > 0 || (diff_count == 0 && ret > cur);
        if (_curve is { Keys.Length: > 0 })
            normalized = _curve.Evaluate(_curve.EndTime * normalized);
        var distance = Maths.Clamp01(normalized) * total_dist;
        var position = rising ? cur + distance : cur - distance;
        var inBar = position % 1;
        // A whole number is the edge of a bar: once the fill has moved, it is the target's bar; before it has moved, a
        // full bar stays full instead of showing empty.
        var fill =
            normalized >= 1 ? ret
            : inBar != 0 ? inBar
            : distance > 0 ? ret
            : cur;
        if (rising)
        {
            var lastBar = (int)(cur + total_dist + (normalized < 1 ? BarTolerance : 0));
            SetFillAmount(fill);
            SetChangeFillAmount((int)position == lastBar ? ret : 1);
            return;
        }

        if (fill < 0)
            fill++;
        SetFillAmount(fill);
        SetChangeFillAmount(fill + Trail(total_dist, normalized));
    }

    protected override void OnCreate() => InitComponent();

    protected override void OnEnable()
    {
        if (_recallEnable)
            SetFillAmount(_recallCount, _recallFill, animate: true);
    }

    void Jump(int level, float fill)
    {
        count = level;
        SetFillAmount(fill);
        SetChangeFillAmount(fill);
    }

    /// <summary>The trail grows in, holds its length, and shrinks away.</summary>
    float Trail(float total, float share)
    {
        // A sweep of no length lands at once, and its ramp would be a division by zero.
        var ramp = timer > 0 ? delayDecrement / timer : 0;
        return total * MathF.Min(ramp, MathF.Min(share, 1 - share));
    }
}
