namespace Vorlund.Client;

// The state machine that drives the animator.
public sealed partial class BattleViewerHero
{
    /// <summary>The check type of <see cref="IsAnimate"/> that waits for a dying unit to be gone.</summary>
    internal const int UntilDissolved = 0;

    /// <summary>The check type of <see cref="IsAnimate"/> that lets the next motion begin while a unit fades.</summary>
    internal const int UntilHalfDissolved = 1;

    readonly float[] _clipLength = new float[(int)AnimationState.Max];
    string[] triggers = [];
    AnimationState _state;

    /// <summary>Each name is also that of the animator's trigger and state that play it.</summary>
    public enum AnimationState
    {
        None,
        Idle,
        Attack,
        Skill,
        Anger,
        Hit,
        Die,
        Move,
        Back,
        AttackMove,
        AttackBack,
        SkillMove,
        SkillBack,
        AngerMove,
        AngerBack,
        HeroTabAttack,
        HeroTabSkill,
        Appearance,
        Run,
        NotBlendIdle,
        Reaction,
        Emotion,
        Max,
    }

    public int CurrentState => (int)_state;
    public int CurrentStateHash { get; private set; }

    bool IsMovingOut =>
        _state
            is AnimationState.Move
                or AnimationState.AttackMove
                or AnimationState.SkillMove
                or AnimationState.AngerMove;

    bool IsMovingBack =>
        _state
            is AnimationState.Back
                or AnimationState.AttackBack
                or AnimationState.SkillBack
                or AnimationState.AngerBack;

    public bool IsState(AnimationState state) => _state == state;

    public bool IsState(int state) => CurrentState == state;

    public bool IsMotion() => IsStrike(_state) || IsMovingOut || IsMovingBack;

    /// <summary>The director has to wait for this unit.</summary>
    public bool IsAnimate(int check_type = UntilDissolved)
    {
        if (_state != AnimationState.Die)
            return _state is not (AnimationState.Idle or AnimationState.Hit);
        var gone = check_type == UntilDissolved ? 1 : 0.5f;
        return animator?.CurrentState.NormalizedTime < 1 || (!IsNotDeadDissolve && Dissolve < gone);
    }

    public void ChangeAnimation(string state, bool compulsion = false) =>
        ChangeAnimation(Enum.Parse<AnimationState>(state), compulsion);

    /// <param name="compulsion">The change is made whatever the unit is doing.</param>
    public void ChangeAnimation(AnimationState state, bool compulsion = false)
    {
        if (!SceneObject.ActiveInHierarchy || !(compulsion || MayEnter(state)))
            return;
        var name = (state is AnimationState.Move or AnimationState.Back ? AnimationState.Idle : state).ToString();
        (_state, CurrentStateHash) = (state, Animator.StringToHash(name));
        if (IsMovingOut || IsMovingBack)
            RestartSlideTimer();
        if (_ccAnimation.Length == 0)
            PlayState(state, name);
    }

    /// <summary>Breaks off the motion that is playing, so that the unit shows its final state from its tile.</summary>
    public void StopAnimation()
    {
        // Stopping the animator alone would leave a unit skipped mid-motion frozen away from its tile, and counted as
        // busy for good in a motion whose clip events never come.
        if (!IsMotion())
            return;
        StopRoutine(slideRoutine);
        Transform.Position = DefaultPosition;
        animator?.Speed = 1;
        ChangeAnimation(AnimationState.Idle);
    }

    public float GetClipLength(AnimationState state)
    {
        if (_clipLength[(int)state] == 0)
            foreach (var clip in animator?.Controller?.Clips ?? [])
                if (
                    UnitClips.Classify(clip)
                    is not (AnimationState.None or AnimationState.Reaction or AnimationState.Emotion)
                        and var kind
                )
                    _clipLength[(int)kind] = clip.Length;
        return _clipLength[(int)state];
    }

    public bool IsSkillCameraClip() => attackViewer?.skill_Camera_Clip != null;

    public bool IsCameraAnimation(string state) => IsCameraAnimation(Animator.StringToHash(state));

    /// <summary>The skill camera's clip plays along with this state of the animator.</summary>
    public bool IsCameraAnimation(int stateHash)
    {
        animator ??= GetComponentInChildren<Animator>(true);
        attackViewer ??= GetComponentInChildren<AttackViewer>(true);
        if (ViewerHero_Info?.IsNormalBoss == true || attackViewer?.skill_Camera_Clip is not { } cameraClip)
            return false;
        return Has(AnimationState.AngerMove) ? IsFilmed(AnimationState.AngerMove, AnimationState.Anger)
            : Has(AnimationState.Anger) ? Is(AnimationState.Anger)
            : Has(AnimationState.SkillMove) ? IsFilmed(AnimationState.SkillMove, AnimationState.Skill)
            : Is(AnimationState.Skill);

        bool Has(AnimationState state) => animator?.HasState(state.ToString()) == true;
        bool Is(AnimationState state) => stateHash == Animator.StringToHash(state.ToString());
        bool IsFilmed(AnimationState approach, AnimationState strike) =>
            Is(approach) || (Is(strike) && cameraClip.Length > GetClipLength(approach));
    }

    /// <summary>The clip of a state has come to its end.</summary>
    public void Event_Finished(AnimationState finished)
    {
        // A model without an anger clip plays its skill clip instead.
        var isBorrowedClip = finished == AnimationState.Skill && _state == AnimationState.Anger;
        if (finished != _state && !isBorrowedClip)
            return;
        if (finished == AnimationState.Appearance && HasTrigger(nameof(AnimationState.NotBlendIdle)))
            ChangeAnimation(AnimationState.NotBlendIdle);
        else if (finished == AnimationState.Hit && !IsStay())
            SlideHome(SlideTiming.Plain);
        else if (IsStrike(finished) && !IsStay())
            SlideHome(Slides);
        else
            ChangeAnimation(AnimationState.Idle);
    }

    static bool IsStrike(AnimationState state) =>
        state is AnimationState.Attack or AnimationState.Skill or AnimationState.Anger;

    /// <summary>A hit may restart a hit, but breaks nothing else.</summary>
    bool MayEnter(AnimationState state) =>
        state == AnimationState.Hit ? _state is AnimationState.Idle or AnimationState.Hit : state != _state;

    bool HasTrigger(string name) => triggers.Contains(name);

    void ResetTriggers()
    {
        foreach (var trigger in triggers)
            animator?.ResetTrigger(trigger);
    }

    void PlayState(AnimationState state, string name)
    {
        if (state == AnimationState.Appearance)
        {
            ResetTriggers();
            animator?.Play(name);
        }
        else if (HasTrigger(name))
        {
            PullTrigger(name);
            effectModel?.Play(name, false, null, 0);
        }
        else if (state == AnimationState.Anger)
            PullTrigger(nameof(AnimationState.Skill));
        fxAnimator?.Play(name);
    }

    void PullTrigger(string name)
    {
        ResetTriggers();
        animator?.SetTrigger(name);
    }
}
