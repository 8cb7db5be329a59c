namespace Vorlund.Client;

/// <summary>The quest marker over a character: a quest to take or to hand in, each disabled or enabled.</summary>
public sealed class NpcQuestBox : ButtonBase
{
    [Saved]
    internal StateChange _state = null!;

    [Saved]
    internal ClipPlayer _animation = null!;

    [Saved]
    internal AnimationClip? _clipReceiveDisable,
        _clipReceiveEnable,
        _clipCompleteDisable,
        _clipCompleteEnable;

    /// <summary>The look shown, or -1 before the first.</summary>
    int _state_type = -1;

    public int State => _state_type;

    public void ShowQuestBox(int state_type)
    {
        if (state_type == State)
            return;
        _state_type = state_type;
        _state.ChangeState(state_type);
        AnimationClip?[] clips = [_clipReceiveDisable, _clipReceiveEnable, _clipCompleteDisable, _clipCompleteEnable];
        if (clips.ElementAtOrDefault(state_type) is not { } clip)
        {
            _animation.Stop();
            return;
        }

        if (_animation.GetClip(clip.Name) == null)
            _animation.AddClip(clip, clip.Name);
        _animation.Clip = clip;
        _animation.Play();
    }
}
