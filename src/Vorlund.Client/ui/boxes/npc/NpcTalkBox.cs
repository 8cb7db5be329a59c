/*
 * Runs a speech bubble on two clocks, both advanced in OnFrame. Sweep moves the gradients while a
 * sweep has time left, and Cycle counts how long a line stays and how long until the next.
 * ShowTalk picks a line and starts the opening sweep; Cycle starts the closing one and later calls
 * ShowTalk again. Sweeps use scaled time and the cycle unscaled time.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A speech bubble that sweeps open, and after a while closes and comes back with another of its lines.</summary>
public sealed class NpcTalkBox : Component
{
    [Saved]
    internal float _viewTimer = 1;

    readonly List<string> _talkList = [];
    float _viewCurTimer = 1;
    bool _viewShow = true;
    float _talkListViewTimeCur;
    float _talkListViewTimeMax;
    float _talkListDelayTimeCur;
    float _talkListDelayTimeMax;
    int _talkListLastIndex;
    Action? _talkChangeAction;
    VorGradient[] _gradient = [];
    ClipPlayer? _anim;
    string _showAnimName = "";
    string _endAnimName = "";

    [Saved]
    internal StateChange _state = null!;

    /// <summary>Shows the line in state 0.</summary>
    [Saved]
    internal Text? _text;

    /// <summary>Shows the line in any other state.</summary>
    [Saved]
    internal Text? _text2;

    public StateChange UIState => _state;

    /// <inheritdoc cref="_text"/>
    public Text? UIText => _text;

    /// <inheritdoc cref="_text2"/>
    public Text? UIText2 => _text2;

    public void SetState(int state) => UIState.ChangeState(state);

    public void SetTalkList(List<string> list)
    {
        // Both clocks restart so that the new list gets its full viewing time. The lines are
        // copied, so later changes to the caller's list do not show here.
        _talkListViewTimeCur = _talkListDelayTimeCur = 0;
        _talkList.Clear();
        _talkList.AddRange(list);
    }

    public void SetTalkTimer(float view_time, float delay_time) =>
        (_talkListViewTimeMax, _talkListDelayTimeMax) = (view_time, delay_time);

    public void TalkStartListener(Action? ac) => _talkChangeAction = ac;

    public void ShowTalk()
    {
        Transform.LocalScale = Vector3.One;
        // The listener runs before a line is picked, and even for an empty list, so a list it sets
        // here is the one drawn from below.
        _talkChangeAction?.Invoke();
        foreach (var gradient in _gradient)
            gradient.Offset = 1;
        if (_talkList.Count == 0)
            return;
        _talkListLastIndex = AnotherLine();
        StartSweep(opening: true);
        (UIState.state == 0 ? UIText : UIText2)?.Content = _talkList[_talkListLastIndex];
    }

    protected override void OnCreate()
    {
        _gradient = GetComponentsInChildren<VorGradient>(includeInactive: true);
        _anim = GetComponent<ClipPlayer>();
        var layer = 0;
        foreach (var state in _anim?.States ?? [])
        {
            if (state.Name.Contains("Show"))
                _showAnimName = state.Name;
            else if (state.Name.Contains("End"))
                _endAnimName = state.Name;
            // Each state gets a layer of its own, counted from 1.
            state.Layer = ++layer;
        }
    }

    protected override void OnFrame()
    {
        if (_viewCurTimer > 0)
            Sweep();
        // A single line stays open; closing and coming back needs at least two.
        if (_talkList.Count > 1)
            Cycle();
    }

    int AnotherLine()
    {
        // With one line the loop below could never find a different index and would not end.
        // ShowTalk has already turned away an empty list.
        if (_talkList.Count == 1)
            return 0;
        int line;
        do line = Chance.Range(0, _talkList.Count);
        while (line == _talkListLastIndex);
        return line;
    }

    void StartSweep(bool opening) => (_viewShow, _viewCurTimer) = (opening, _viewTimer);

    void Sweep()
    {
        // Stopping at exactly 0 makes the last frame land on the end offset, -1 for opening and 1
        // for closing.
        _viewCurTimer = MathF.Max(_viewCurTimer - Time.DeltaTime, 0);
        // A sweep of no length is already over, and must not make the gradients' offsets undefined.
        var opening = (_viewTimer > 0 ? _viewCurTimer / _viewTimer : 0) * 2 - 1;
        var clip = _viewShow ? _showAnimName : _endAnimName;
        foreach (var gradient in _gradient)
        {
            if (!gradient.IsActiveAndEnabled)
                continue;
            // Starts the clip only if it is not playing yet, so that it is not restarted on each
            // frame of the sweep.
            if (clip != "" && _anim?.IsPlayingClip(clip) == false)
                _anim.Play(clip);
            // With a quarter of the time left, 0.25 * 2 - 1 = -0.5: an opening gradient is at
            // -0.5, a closing one at 0.5.
            gradient.Offset = _viewShow ? opening : -opening;
        }
    }

    void Cycle()
    {
        _talkListViewTimeCur += Time.UnscaledDeltaTime;
        if (_talkListViewTimeCur < _talkListViewTimeMax)
            return;
        // StartSweep clears _viewShow, so the closing sweep starts once and not again on each
        // later frame.
        if (_viewShow)
            StartSweep(opening: false);
        if (_viewCurTimer <= 0)
            Transform.LocalScale = Vector3.Zero;
        // The delay runs from the start of the closing sweep, not its end: at normal speed, a view
        // of 3, a delay of 2 and a sweep of 1 hide the bubble at 4 seconds and reopen it at 5.
        _talkListDelayTimeCur += Time.UnscaledDeltaTime;
        if (_talkListDelayTimeCur < _talkListDelayTimeMax)
            return;
        _talkListViewTimeCur = _talkListDelayTimeCur = 0;
        ShowTalk();
    }
}
