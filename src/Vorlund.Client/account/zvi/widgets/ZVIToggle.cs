/*
 * Runs a switch whose value flips only after an awaited condition holds. OnClick stretches the
 * knob and raises Switching, and the end of the stretch starts WaitAndSettle. That polls the
 * condition, slides the other side's knob into place, flips currentValue and calls the callback.
 * From the click to the end of the slide isAniming is true and further clicks are ignored.
 * SetDefaultState can break in at any point and puts the switch at rest on the given side.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>An on/off switch whose knob stretches over the track, and settles only when a condition holds.</summary>
public sealed class ZVIToggle : Component
{
    const float MoveSeconds = 0.2f;
    const float CheckInterval = 0.1f;
    const float WaitingScale = 0.9f;
    static readonly Vector2 Travel = new(64, 0);

    public Button clickButton = null!;
    public Image normalBg = null!;
    public Image normalPoint = null!;
    public Image selectBg = null!;
    public Image selectPoint = null!;
    public SceneObject zorvikLoading = null!;
    public float MinWaitTime;

    Action<bool, Text?>? completeCallback;
    Func<bool>? loadingCondition;
    Text? callBackText;

    /// <summary>Raised by a click that the switch accepts.</summary>
    public event Action? Switching;

    public bool currentValue { get; private set; }
    public bool isAniming { get; private set; }

    RectTransform OffKnob => normalPoint.RectTransform;
    RectTransform OnKnob => selectPoint.RectTransform;

    public void SetCallback(Action<bool, Text?>? complete, Func<bool>? condition, Text? label) =>
        (completeCallback, loadingCondition, callBackText) = (complete, condition, label);

    public void SetDefaultState(bool isOn)
    {
        currentValue = isOn;
        // Stopped before the offsets are set, as a running tween would move the edges again.
        KillAnim();
        ResetAnimState(isOn);
        ResetState();
    }

    public void ResetState()
    {
        normalBg.SceneObject.SetActive(!currentValue);
        normalPoint.SceneObject.SetActive(!currentValue);
        selectBg.SceneObject.SetActive(currentValue);
        selectPoint.SceneObject.SetActive(currentValue);
    }

    public void KillAnim()
    {
        // A wait left running would switch the value after all, and a shrinking stopped halfway would stay.
        StopAllRoutines();
        OffKnob.KillTweens();
        OnKnob.KillTweens();
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        zorvikLoading.SetActive(false);
        isAniming = false;
    }

    /// <summary>
    /// At rest the off knob's right edge is drawn in by 64 and the on knob's left edge by 64; zero
    /// offsets stretch a knob over the track.
    /// </summary>
    public void ResetAnimState(bool isOn)
    {
        OffKnob.SetOffsets(Vector2.Zero, isOn ? Vector2.Zero : -Travel);
        OnKnob.SetOffsets(isOn ? Travel : Vector2.Zero, Vector2.Zero);
    }

    protected override void OnStart()
    {
        clickButton.OnClick.AddListener(OnClick);
        ResetState();
    }

    void OnClick()
    {
        if (isAniming)
            return;
        ResetState();
        isAniming = true;
        var knob = currentValue ? OnKnob : OffKnob;
        knob.TweenOffsetMin(Vector2.Zero, MoveSeconds);
        Transform.TweenScale(WaitingScale, MoveSeconds);
        knob.TweenOffsetMax(Vector2.Zero, MoveSeconds).OnComplete(() => StartRoutine(WaitAndSettle()));
        // Raised while the stretch still runs, so a handler can reset the condition before the
        // first poll 0.2 seconds later.
        Switching?.Invoke();
    }

    IEnumerator WaitAndSettle()
    {
        zorvikLoading.SetActive(true);
        // The condition is not asked until MinWaitTime has passed. With 0.25 the count goes 0,
        // 0.1, 0.2, 0.3, so the first poll comes after three waits. A null condition never counts
        // as met.
        for (var waited = 0f; waited < MinWaitTime || loadingCondition?.Invoke() != true; waited += CheckInterval)
            yield return Wait.Seconds(CheckInterval);
        zorvikLoading.SetActive(false);

        Transform.TweenScale(1, MoveSeconds);
        (currentValue ? SlideOff() : SlideOn()).OnComplete(() => isAniming = false);
        // The slide was chosen by the old value, while the callback and ResetState need the new
        // one, so the flip stands between them.
        currentValue = !currentValue;
        completeCallback?.Invoke(currentValue, callBackText);
        ResetState();
    }

    Tween SlideOn()
    {
        OffKnob.OffsetMax = Travel;
        OnKnob.SetOffsets(Vector2.Zero, Vector2.Zero);
        return OnKnob.TweenOffsetMin(Travel, MoveSeconds);
    }

    Tween SlideOff()
    {
        OnKnob.OffsetMin = Travel;
        OffKnob.SetOffsets(Vector2.Zero, Vector2.Zero);
        return OffKnob.TweenOffsetMax(-Travel, MoveSeconds);
    }
}
