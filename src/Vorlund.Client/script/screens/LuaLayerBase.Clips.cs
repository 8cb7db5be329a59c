namespace Vorlund.Client;

// The screen's clips. A key names the clip called after the screen with that key appended; a common key is the name itself.
public partial class LuaLayerBase
{
    const string ShowKey = "Show";
    const string HideKey = "Hide";
    const string CommonFrameKey = "CommonFramePopup";
    const float PastEveryEnd = 100;

    Action<string>? eventCallback;
    Action<string>? finishCallback;

    // Found on first use, as the other parts of the screen are.
    public ClipPlayer? Anim => field = field.OrNull() ?? GetComponent<ClipPlayer>();

    public bool IsAnimatePlaying => Anim?.IsPlaying == true;

    public bool PauseAnim
    {
        set
        {
            foreach (var state in Anim?.States ?? [])
                state.Speed = value ? 0 : 1;
        }
    }

    public bool IsAnimation(string key, bool common) => StateOf(key, common) != null;

    public AnimationClip? GetAnimationClip(string key, bool common) => StateOf(key, common)?.Clip;

    public float AnimationLength(string key, bool common) => StateOf(key, common)?.Length ?? 0;

    public bool IsAnimatePlayingByKey(string key, bool common) => StateOf(key, common)?.IsPlaying == true;

    public void AddAnimationClip(AnimationClip clip)
    {
        if (!IsAnimation(clip.Name, common: true))
            Anim?.AddClip(clip);
    }

    public void RemoveAnimationClip(string key, bool common) => Anim?.RemoveClip(ClipName(key, common));

    public void PlayAnimation(string key, bool common)
    {
        StopAnimation(key, common);
        Play(key, common)?.Speed = 1;
    }

    public void SkipAnimation(string key, bool common) => Play(key, common)?.Time = PastEveryEnd;

    /// <summary>Shows the clip's first frame and holds it there.</summary>
    public void ReadyAnimation(string key, bool common)
    {
        if (Play(key, common) is { } state)
            (state.Time, state.Speed) = (0, 0);
    }

    public void StopAnimation(string key, bool common)
    {
        if (IsAnimatePlayingByKey(key, common))
            Anim!.Stop(ClipName(key, common));
    }

    public void StopAnimation() => Anim?.Stop();

    public void AnimationEventCallback(Action<string>? ac) => eventCallback = ac;

    public void AnimationFinishCallback(Action<string>? ac) => finishCallback = ac;

    /// <summary>The target of the clips' "Event" events.</summary>
    public void Event(string key) => CallAfter(null, () => eventCallback?.Invoke(key));

    /// <summary>The target of the event at the end of each clip.</summary>
    public void EventFinished(string key)
    {
        if (key == HideKey)
            CompleteHide();
        else
            CallAfter(null, () => finishCallback?.Invoke(key));
    }

    string ClipName(string key, bool common) => common ? key : Name + key;

    ClipState? StateOf(string key, bool common) => Anim?[ClipName(key, common)];

    ClipState? Play(string key, bool common) =>
        StateOf(key, common) is { } state && Anim!.Play(state.Name) ? state : null;

    // Each clip gets a layer of its own, so that starting one never stops another.
    void PrepareClips(string file)
    {
        foreach (var (index, state) in (Anim?.States ?? []).Index())
        {
            var clip = state.Clip;
            if (clip.Name.Contains(file) && !clip.Events.Exists(known => known.FunctionName == nameof(EventFinished)))
                clip.AddEvent(
                    new(clip.Length, nameof(EventFinished)) { StringParameter = clip.Name.Replace(file, "") }
                );
            state.Layer = index + 1;
        }
    }

    float ShowClipSeconds =>
        Math.Max(AnimationLength(ShowKey, common: false), AnimationLength(CommonFrameKey, common: true));

    void PlayShowClips()
    {
        // A hide clip that is still running would hide the screen again at its end.
        StopAnimation(HideKey, common: false);
        // The sample's popups have no common frame clip; each plays its own.
        PlayAnimation(CommonFrameKey, common: true);
        PlayAnimation(ShowKey, common: false);
        foreach (var state in Anim?.States ?? [])
        {
            if (state.Name.Contains("Loop"))
                PlayAnimation(state.Name.Replace(Name, ""), common: false);
        }
    }
}
