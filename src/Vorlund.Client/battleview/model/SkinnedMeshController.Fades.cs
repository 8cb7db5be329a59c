/*
 * Moves a model's shader values to a goal over time, in routines that write once a frame. Each
 * request comes down to a slot, the value to start from, a goal and a Change method that does the
 * writing. `Fading` makes the steps, and `StartFade` records the routine in `fades` so that a
 * later fade in the same slot can stop it. A fade that is stopped does not run its ended callback.
 * On an inactive object the dissolves jump straight to their goal, while the other fades do
 * nothing.
 */
using System.Collections;

namespace Vorlund.Client;

// Fades. Each has a slot: a new fade replaces the one in its slot and runs beside the others.
public sealed partial class SkinnedMeshController
{
    /// <summary>Lifts the colour of a dissolve's edge far enough to bloom.</summary>
    const float EdgeGlow = 3.90666f;

    /// <summary>Keyed by a <see cref="Slot"/>, or by the name of the property that fades.</summary>
    readonly Dictionary<object, Routine> fades = [];

    /// <summary>
    /// As dictionary keys, equal slots match by value and none equals a string, so a property's
    /// name cannot clash with a slot.
    /// </summary>
    enum Slot
    {
        Dissolve,
        Dissolve2,
        Event1,
        Event2,
        Event3,
        Event4,
        Event5,
    }

    public void Dissolve_Show(bool animate, float duration, Action? callback = null) =>
        FadeOrSet(Slot.Dissolve, animate, propertyDissolve, 0, duration, ChangeDissolve, callback);

    public void Dissolve_Hide(bool animate, float duration, Action? callback = null) =>
        FadeOrSet(Slot.Dissolve, animate, propertyDissolve, 1, duration, ChangeDissolve, callback);

    public void Dissolve2_Show(float duration, Action? callback = null) =>
        FadeOrSet(Slot.Dissolve2, animate: true, _propertyDissolve2, 0, duration, ChangeDissolve2, callback);

    public void Dissolve2_Hide(float duration, Action? callback = null) =>
        FadeOrSet(Slot.Dissolve2, animate: true, _propertyDissolve2, 1, duration, ChangeDissolve2, callback);

    public void ControlEvent_Dissolve(bool show, Color color, float time)
    {
        // The edge colour has to be set before the fade: on an inactive object the fade ends
        // within this call and puts the material's colour back at once.
        ChangeDissolveColor(color * EdgeGlow);
        if (show)
            Dissolve_Show(true, time, RestoreDissolveColor);
        else
            Dissolve_Hide(true, time, RestoreDissolveColor);
    }

    public void ControlEvent_Dissolve2(bool show, Color color, float time)
    {
        ChangeDissolveColor(color * EdgeGlow);
        if (show)
            Dissolve2_Show(time, RestoreDissolveColor);
        else
            Dissolve2_Hide(time, RestoreDissolveColor);
    }

    public void ControlEvent_Event1(Color color, float time) =>
        Fade(Slot.Event1, _propertyAnimationEventValue1, color, time, ChangeAnimationEvnetValue1);

    public void ControlEvent_Event2(float value, float time) =>
        Fade(Slot.Event2, _propertyAnimationEventValue2, value, time, ChangeAnimationEvnetValue2);

    public void ControlEvent_Event3(float value, float time) =>
        Fade(Slot.Event3, _propertyAnimationEventValue3, value, time, ChangeAnimationEvnetValue3);

    /// <summary>
    /// Writes the same shader property as the Dissolve2 fades, but from a slot and a stored value
    /// of its own. Reaching 1 or more also gives the dissolve edge its material colour back.
    /// </summary>
    public void ControlEvent_Event4(float value, float time) =>
        Fade(
            Slot.Event4,
            _propertyAnimationEventValue4,
            value,
            time,
            ChangeAnimationEvnetValue4,
            value >= 1 ? RestoreDissolveColor : null
        );

    public void ControlEvent_Event5(float value, float time) =>
        Fade(Slot.Event5, _propertyAnimationEventValue5, value, time, ChangeAnimationEvnetValue5);

    public void ControlEvent_Color(string name, Color color, float time)
    {
        // Starts from the value last written under this name, so a second event carries on where
        // the first one stopped. Before that it starts from the material's value, or black if it
        // has none.
        var origin = _propertyControlEventColor.GetValueOrDefault(name, MaterialColor(name, Color.Black));
        if (skinRenderers.Length > 0)
            Fade(name, origin, color, time, faded => ChangeAnimationEventColor(name, faded));
    }

    public void ControlEvent_Value(string name, float value, float time)
    {
        var origin = _propertyControlEventValue.GetValueOrDefault(name, MaterialFloat(name));
        if (skinRenderers.Length > 0)
            Fade(name, origin, value, time, faded => ChangeAnimationEventValue(name, faded));
    }

    static IEnumerator Fading<T>(
        T origin,
        T target,
        float duration,
        Func<T, T, float, T> blend,
        Action<T> write,
        Action? ended
    )
    {
        // With a duration of 1 and frames of 0.4 seconds, this writes at 0.4, 0.8 and 1.2 of the
        // way.
        for (var elapsed = 0f; elapsed <= duration; )
        {
            elapsed += Time.DeltaTime;
            // A duration of 0 still enters the loop once, so the division needs this guard; the
            // goal is then written straight away.
            write(blend(origin, target, duration > 0 ? elapsed / duration : 1));
            yield return null;
        }
        // Lands exactly on the goal, because the blend is not clamped and its last step can pass
        // it.
        write(target);
        ended?.Invoke();
    }

    void RestoreDissolveColor() => ChangeDissolveColor(_propertyDissolveOrigin);

    void FadeOrSet(
        Slot slot,
        bool animate,
        float origin,
        float target,
        float duration,
        Action<float> write,
        Action? ended
    )
    {
        // Needed for the direct write as well: a fade still running in the slot would overwrite
        // the value on its next step.
        StopFade(slot);
        if (animate && SceneObject.ActiveInHierarchy)
        {
            Fade(slot, origin, target, duration, write, ended);
            return;
        }
        write(target);
        ended?.Invoke();
    }

    void Fade(object slot, float origin, float target, float duration, Action<float> write, Action? ended = null) =>
        StartFade(slot, Fading(origin, target, duration, Maths.LerpUnclamped, write, ended));

    void Fade(object slot, Color origin, Color target, float duration, Action<Color> write) =>
        StartFade(slot, Fading(origin, target, duration, Color.LerpUnclamped, write, ended: null));

    void StartFade(object slot, IEnumerator fading)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        StopFade(slot);
        fades[slot] = StartRoutine(fading);
    }

    void StopFade(object slot)
    {
        // An entry outlives its finished fade, until the next fade in the slot or a reset removes
        // it.
        if (fades.Remove(slot, out var running))
            running.Stop();
    }
}
