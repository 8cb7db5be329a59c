using System.Collections;

namespace Vorlund.Client;

// Playing states, and passing their clip events on.
public sealed partial class ObjectAnimator
{
    const string WalkRateParameter = "BlendWalkRate";

    /// <summary>What a play callback gets when the state's skill camera ends.</summary>
    const int CameraEnded = -1;

    /// <summary>The states that start a skill camera; the next two lists give each one's lens and clip.</summary>
    public List<string> state_list = [];
    public List<int> fov_list = [];
    public List<AnimationClip> clip_list = [];

    Routine? transition;
    string[]? _eventFilter;
    Action<string>? _eventCallback;

    public string current_state_name { get; set; } = "";

    /// <summary>The state last asked for. Clear it to play that state again.</summary>
    public int current_state_hash { get; set; }

    /// <summary>
    /// The callback gets the hash of the state that follows by itself, or 0. A repeat of the current state
    /// starts nothing and leaves the callback to the play that started it.
    /// </summary>
    public void Play(string state, bool noTrigger = false, Action<int>? callback = null, float callbackDelay = 0)
    {
        var hash = Animator.StringToHash(state);
        if (hash == current_state_hash)
            return;
        (current_state_name, current_state_hash) = (state, hash);
        if (!SceneObject.ActiveInHierarchy || animator == null || !(noTrigger || CheckStateNameHash(hash)))
        {
            // Callers wait on this to put the model away, so a state that cannot start still reports that nothing follows.
            callback?.Invoke(0);
            return;
        }

        VorUtil.ResetAllAnimatorTriggers(animator);
        if (noTrigger)
            animator.Play(hash, lastNormalized);
        else
            animator.SetTrigger(hash);
        fxAnimator?.Play(hash);
        StopRoutine(transition);
        transition = StartRoutine(FollowTransition(animator, hash, callback, callbackDelay));
        StartCameras(state, callback);
        StartDissolve(state);
    }

    /// <summary>Jumps to the end of one state and plays another from there.</summary>
    public void SkipTransitionPlay(string first, string second)
    {
        animator?.Play(first, 1);
        animator?.Update(0);
        fxAnimator?.Play(first);
        current_state_hash = 0;
        Play(second, noTrigger: true);
    }

    public bool PlayAdditional(string key, bool checkKey = true, bool hideOthers = true) =>
        fxAnimator?.PlayAdditional(key, checkKey, hideOthers) == true;

    public bool CheckStateNameHash(int hash) => animator?.HasParameter(hash) == true;

    public void SetFloat(string parameter, float value) => animator?.SetFloat(parameter, value);

    public float GetFloat(string parameter) => animator?.GetFloat(parameter) ?? 0;

    public void SetOwlBlendWalkRate(float value) => SetFloat(WalkRateParameter, value);

    public float GetOwlBlendWalkRate() => GetFloat(WalkRateParameter);

    /// <summary>Sets who hears the clip events. Without a filter every key is passed on.</summary>
    public void EventCallback(Action<string>? callback, string[]? filter = null) =>
        (_eventCallback, _eventFilter) = (callback, filter);

    public void Event(string key)
    {
        var times = _eventFilter is null or [] ? 1 : _eventFilter.Count(wanted => wanted == key);
        for (; times > 0; times--)
            _eventCallback?.Invoke(key);
    }

    public void Finished()
    {
        _eventCallback?.Invoke("Finished");
        if (current_state_name == "Hit")
            Play(IdleState);
    }

    IEnumerator FollowTransition(Animator playing, int hash, Action<int>? callback, float delay)
    {
        while (playing.CurrentState.NameHash != hash)
            yield return null;
        while (playing.CurrentState.NameHash == hash && playing.IsInTransition)
            yield return null;
        while (IsRunningOnce() && !playing.IsInTransition && playing.CurrentState.NormalizedTime < 1)
            yield return null;

        var next = IsRunningOnce() ? playing.NextState.NameHash : 0;
        if (next != 0)
            fxAnimator?.Play(next);
        yield return Wait.Seconds(delay);
        callback?.Invoke(next);

        bool IsRunningOnce() => playing.CurrentState is { Loop: false } state && state.NameHash == hash;
    }

    void StartCameras(string state, Action<int>? callback)
    {
        // A listed state that lacks its clip plays without a skill camera.
        for (var index = 0; index < Math.Min(state_list.Count, clip_list.Count); index++)
        {
            if (state_list[index] != state)
                continue;
            var fov = index < fov_list.Count ? fov_list[index] : CameraAnimate.SkillFieldOfView;
            CameraAnimate.Instance?.SkillCamera(
                clip_list[index],
                Transform.Position,
                Transform.EulerAngles,
                fov,
                () => callback?.Invoke(CameraEnded)
            );
        }
    }
}
