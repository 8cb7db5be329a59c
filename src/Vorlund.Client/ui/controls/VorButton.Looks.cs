/*
 * Turns the button's state into what is seen. Pointer handlers change their flags and call
 * Evaluate, which animates to a new state; changed settings go through Reapply, which sets the
 * look at once. Both end in DoStateTransition, which raises the selection callbacks and then
 * applies tint, scale, sprite and animator trigger. Tweens and the scale follower run as routines,
 * each with its own handle so that a new one replaces the old.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public partial class VorButton
{
    /// <summary>
    /// Indexed by the SelectionState value, so the order must match that enum.
    /// </summary>
    static readonly string[] Triggers = ["Normal", "Select", "Disable"];

    SelectionState m_CurrentState;
    /// <summary>
    /// Filled at the first tint and emptied when the children change, so that new ones are found.
    /// </summary>
    Graphic[] targetGraphics = [];
    bool _changingLooks;
    Routine? _colorTween;
    Routine? _scaleTween;
    Routine? _animatorScaleFollower;

    public Action? OnSelected { get; set; }

    public Action? OnUnSelected { get; set; }

    /// <summary>
    /// Not interactable outranks a press, and a press that slid off the button counts as Normal.
    /// </summary>
    public SelectionState currentSelectionState =>
        !interactable ? SelectionState.Disable
        : IsPointerDown && IsPointerInside ? SelectionState.Select
        : SelectionState.Normal;

    bool Reacts => IsActiveAndEnabled && interactable;

    public bool IsSelected() => Reacts && IsPointerDown && IsPointerInside;

    public void Selected() => Show(SelectionState.Select);

    public void UnSelected() => Show(SelectionState.Normal);

    public void DoStateTransitionNormal() => DoStateTransition(SelectionState.Normal, instant: true);

    public void DoStateTransitionDisable() => DoStateTransition(SelectionState.Disable, instant: true);

    public virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // A hidden button is skipped; OnEnable reapplies the look later. An instant call passes
        // even for the same state, because the settings behind it may have changed.
        if (!SceneObject.ActiveInHierarchy || (!instant && state == m_CurrentState))
            return;
        var (tint, scale, sprite) = state switch
        {
            SelectionState.Normal => (colorNormal, scaleNormal, null),
            SelectionState.Select => (colorSelect, scaleSelect, spriteSelect),
            SelectionState.Disable => (colorDisable, scaleDisable, spriteDisable),
            _ => (Color.Black, 1, null),
        };
        (state == SelectionState.Select ? OnSelected : OnUnSelected)?.Invoke();
        m_CurrentState = state;

        // Outside play the look is set directly, without a tween.
        instant |= !App.IsPlaying;
        ShowTint(tint, instant);
        ShowScale(scale, instant);
        image?.OverrideSprite = sprite;
        PullTrigger(Triggers.ElementAtOrDefault((int)state));
    }

    void Show(SelectionState state)
    {
        if (Reacts)
            DoStateTransition(state, instant: false);
    }

    void Evaluate() => Show(currentSelectionState);

    void Reapply() => DoStateTransition(currentSelectionState, instant: true);

    void SetLook<T>(ref T setting, T value)
    {
        if (Set(ref setting, value) && !_changingLooks)
            Reapply();
    }

    /// <summary>Makes several changes and shows them once, so that no half-changed look is ever applied.</summary>
    void ChangeLooks(Action change)
    {
        // While this is set, SetLook only stores: three colours cause one Reapply, not three.
        _changingLooks = true;
        change();
        _changingLooks = false;
        Reapply();
    }

    void ShowTint(Color tint, bool instant)
    {
        // With three equal colours the button leaves the tint alone.
        if (targetGraphic is not { } target || (colorSelect == colorNormal && colorDisable == colorNormal))
            return;
        StopRoutine(_colorTween);
        if (targetGraphics.Length == 0)
            targetGraphics = target.GetComponentsInChildren<Graphic>(includeInactive: true);

        // Starts from the tint now showing, so a fade cut short goes on without a jump.
        var start = target.Tint;
        if (instant)
            TintAll(tint);
        else if (duration <= 0)
            target.Tint = tint;
        else
            Restart(ref _colorTween, Progress(share => TintAll(Color.Lerp(start, tint, share))));
    }

    void TintAll(Color tint)
    {
        // A graphic destroyed since the list was filled is skipped.
        foreach (var graphic in targetGraphics)
            graphic.OrNull()?.Tint = tint;
    }

    void ShowScale(float factor, bool instant)
    {
        if (targetGraphic?.Transform is not { } target || (scaleSelect == scaleNormal && scaleDisable == scaleNormal))
            return;
        StopRoutine(_scaleTween);
        // Factors multiply the default scale: (2, 1) at 0.9 ends at (1.8, 0.9, 0).
        var (start, end) = (target.LocalScale, new Vector3(DefaultScale * factor, 0));
        if (instant || duration <= 0)
            target.LocalScale = end;
        else
            Restart(ref _scaleTween, Progress(share => target.LocalScale = Vector3.Lerp(start, end, share)));
    }

    /// <summary>
    /// Needs a duration above zero, since it divides by it; both callers branch off before that.
    /// With 0.1 and frames of 0.04 the shares are 0.4, 0.8 and 1, so the last step lands exactly on
    /// the target.
    /// </summary>
    IEnumerator Progress(Action<float> step)
    {
        for (var share = 0f; share < 1; )
        {
            share = MathF.Min(share + Time.DeltaTime / duration, 1);
            step(share);
            yield return null;
        }
    }

    void PullTrigger(string? trigger)
    {
        if (!App.IsPlaying || trigger == null || targetGraphic is not { } target)
            return;
        if (animator is not { IsActiveAndEnabled: true, Controller: not null })
            return;
        // A trigger still waiting from an earlier state could otherwise fire after this one.
        foreach (var other in Triggers)
            animator.ResetTrigger(other);
        animator.SetTrigger(trigger);
        // Lets the animator take the trigger now, so that the state it enters can be read on the
        // next line.
        animator.Update(0);
        var entered = animator.IsInTransition ? animator.NextState : animator.CurrentState;
        Restart(ref _animatorScaleFollower, FollowAnimatorScale(target.Transform, entered));
    }

    IEnumerator FollowAnimatorScale(Transform target, AnimatorStateInfo state)
    {
        // Writes the scale for the length of the state, or until stopped if it loops. A length of
        // 0.1 with frames of 0.04 gives three writes, at 0.1, 0.06 and 0.02 left.
        for (var left = state.Length; state.Loop || left >= 0; left -= Time.DeltaTime)
        {
            target.LocalScale = new(DefaultScale * AnimatorScale, 0);
            yield return null;
        }
    }
}
