using System.Collections;
using R3;

namespace Vorlund.Client;

// Timers and subscriptions for scripts. All of them end when the component hides or is destroyed.
public partial class LuaBehaviour
{
    readonly Dictionary<int, IDisposable> _boolReactivePropertyAction = [];
    readonly Dictionary<int, IDisposable> _listTimeInterval = [];
    IDisposable? _timer;

    /// <summary>While true, interval ticks and changes of watched flags are dropped.</summary>
    public bool RxPause { get; set; }

    public void DelayCall(float delay, Action<float, float, float> ac) => DelayCall(delay, 0, 0, 0, ac);

    public void DelayCall(float delay, float value1, Action<float, float, float> ac) =>
        DelayCall(delay, value1, 0, 0, ac);

    public void DelayCall(float delay, float value1, float value2, Action<float, float, float> ac) =>
        DelayCall(delay, value1, value2, 0, ac);

    public void DelayCall(float delay, float value1, float value2, float value3, Action<float, float, float> ac) =>
        CallAfter(Wait.Seconds(delay), () => ac(value1, value2, value3));

    /// <summary>Replaces the one-shot timer.</summary>
    public void TimerStart(float timeSec, Action ac)
    {
        _timer?.Dispose();
        _timer = Timers.After(timeSec, ac);
    }

    /// <summary>Calls at once, and then replaces the interval timer of that number.</summary>
    public void TimeIntervalStart(float timeSec, Action ac, int num)
    {
        ac();
        _listTimeInterval.GetValueOrDefault(num)?.Dispose();
        _listTimeInterval[num] = Observable
            .Interval(TimeSpan.FromSeconds(timeSec))
            .Where(_ => !RxPause)
            .Subscribe(_ => ac());
    }

    /// <summary>Replaces the subscription of that index with one that calls each time the flag turns true.</summary>
    public void BoolReactivePropertyAction(Observable<bool> obs, Action ac, int index, int delayFrame)
    {
        _boolReactivePropertyAction.GetValueOrDefault(index)?.Dispose();
        _boolReactivePropertyAction[index] = obs.DistinctUntilChanged()
            .DelayFrame(delayFrame)
            .Where(isOn => isOn && !RxPause)
            .Subscribe(_ => ac());
    }

    public void RxBoolReactivePropertyActionDispose() => DisposeAll(_boolReactivePropertyAction);

    public void RxDispose()
    {
        RxBoolReactivePropertyActionDispose();
        DisposeAll(_listTimeInterval);
        _timer?.Dispose();
    }

    /// <summary>Dropped while the object is inactive. Without a wait, the call comes in the next frame.</summary>
    private protected Routine? CallAfter(Wait? wait, Action action)
    {
        return SceneObject.ActiveInHierarchy ? StartRoutine(Call()) : null;

        IEnumerator Call()
        {
            yield return wait;
            action();
        }
    }

    static void DisposeAll(Dictionary<int, IDisposable> subscriptions)
    {
        foreach (var subscription in subscriptions.Values)
            subscription.Dispose();
    }
}
