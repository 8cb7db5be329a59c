using System.Collections;

namespace Vorlund.Client;

// Attacks, skills and anger skills, with the slides to their targets and home again.
public sealed partial class BattleViewerHero
{
    const int AttackMotion = 1;
    const int SkillMotion = 2;
    const int AngerMotion = 3;

    SlideTiming attackSlides = SlideTiming.Plain;
    SlideTiming skillSlides = SlideTiming.Plain;
    SlideTiming angerSlides = SlideTiming.Plain;
    Routine? slideRoutine;
    Vector3 _motionPositionStart;
    Vector3 _motionPositionEnded;
    float _motionTimerMax = SlideTiming.Plain.MoveSeconds;
    float _motionTimerCur;

    /// <summary>The slide waits for the clip's move event.</summary>
    bool isMoveWait;

    /// <summary>Crowd control has broken a motion off away from home, so no clip event will come.</summary>
    bool isCCMove;

    /// <summary>The kind of the current or last motion: 1 attack, 2 skill, 3 anger.</summary>
    public int MotionType { get; set; }

    // Worked out from the distance at the start of each slide, which also times the slide by it.
    /// <summary>The animator's speed during a slide.</summary>
    public float moveSpeedRate { get; private set; } = 1;

    SlideTiming Slides =>
        MotionType switch
        {
            SkillMotion => skillSlides,
            AngerMotion => angerSlides,
            _ => attackSlides,
        };

    AnimationState StrikeState =>
        MotionType switch
        {
            SkillMotion => AnimationState.Skill,
            AngerMotion => AnimationState.Anger,
            _ => AnimationState.Attack,
        };

    public void MotionStart(string motion, AttackViewer_Targets[]? targets)
    {
        MotionType = motion switch
        {
            nameof(AnimationState.Anger) => AngerMotion,
            nameof(AnimationState.Skill) => SkillMotion,
            _ => AttackMotion,
        };
        if (attackViewer == null)
            return;
        attackViewer.Finished();
        attackViewer.SetTargets(targets is { Length: > 0 } ? [.. targets] : null);
        isCCMove = false;
        // Without targets the spot in front of them would be the world's origin, so the motion plays in place.
        if (IsMove() && targets is { Length: > 0 })
            Slide(attackViewer.MultiTargetMovePos, Slides.Move, Slides.MoveSeconds);
        else
            ChangeAnimation(StrikeState);
    }

    /// <summary>The unit runs up to its targets for its current motion.</summary>
    public bool IsMove() => IsMove(MotionType);

    public bool IsMove(int motion_type) => EventsOf(motion_type)?.FirstOrDefault()?.data?.move == true;

    /// <summary>The motion for a timing of the log hops from target to target.</summary>
    public bool IsChain(int skill_timing) =>
        EventsOf(MotionFor(skill_timing))?.FirstOrDefault()?.data is AttackViewer_Data_Chain;

    public void Event_MoveStart()
    {
        isMoveWait = false;
        animator?.Speed = moveSpeedRate;
    }

    public void Event_MoveEnded()
    {
        Transform.Position = _motionPositionEnded;
        animator?.Speed = 1;
    }

    public void Event_AttackReady()
    {
        if (IsMove())
            SceneMain.HitReadyEvent(this);
    }

    /// <summary>Units do not turn for a motion; the scripts may call this all the same.</summary>
    public void RotationStart() { }

    /// <inheritdoc cref="RotationStart"/>
    public void RotationEnded() { }

    /// <summary>How often the motion for a timing of the log hits each of its targets.</summary>
    internal int HitCount(int skill_timing) => EventsOf(MotionFor(skill_timing))?.Count ?? 0;

    static int MotionFor(int skill_timing) =>
        (EBattleApplyTiming)skill_timing switch
        {
            EBattleApplyTiming.Active => SkillMotion,
            EBattleApplyTiming.Anger => AngerMotion,
            _ => AttackMotion,
        };

    List<AttackViewer_Event>? EventsOf(int motionType) =>
        motionType switch
        {
            SkillMotion => attackViewer?.events_Skill,
            AngerMotion => attackViewer?.events_Anger,
            _ => attackViewer?.events_Attack,
        };

    void PrepareClips(AnimatorController controller)
    {
        controller.Clips.ForEach(UnitClips.AddReplayEvents);
        attackSlides = SlideTiming.Measure(controller, AnimationState.AttackMove, AnimationState.AttackBack);
        skillSlides = SlideTiming.Measure(controller, AnimationState.SkillMove, AnimationState.SkillBack);
        angerSlides = SlideTiming.Measure(controller, AnimationState.AngerMove, AnimationState.AngerBack);
    }

    void SlideHome(SlideTiming slides) => Slide(DefaultPosition, slides.Back, slides.BackSeconds);

    void Slide(Vector3 destination, AnimationState state, float seconds)
    {
        StopRoutine(slideRoutine);
        (_motionPositionStart, _motionPositionEnded, _motionTimerMax) = (Transform.Position, destination, seconds);
        isMoveWait = state is not (AnimationState.Move or AnimationState.Back);
        ChangeAnimation(state);
        if (SceneObject.ActiveInHierarchy)
            slideRoutine = StartRoutine(RunSlide());
    }

    void RestartSlideTimer()
    {
        moveSpeedRate = SlideTiming.SpeedRate(Vector3.Distance(_motionPositionStart, _motionPositionEnded));
        (_motionTimerCur, _motionTimerMax) = (0, _motionTimerMax / moveSpeedRate);
    }

    IEnumerator RunSlide()
    {
        while (isMoveWait && !isCCMove)
            yield return null;
        while ((_motionTimerCur += Time.DeltaTime) < _motionTimerMax)
        {
            Transform.Position = Vector3.Lerp(
                _motionPositionStart,
                _motionPositionEnded,
                _motionTimerCur / _motionTimerMax
            );
            yield return null;
        }
        Transform.Position = _motionPositionEnded;
        EndSlide();
    }

    /// <summary>A way back that has a clip of its own ends with that clip.</summary>
    void EndSlide()
    {
        if (IsMovingOut)
        {
            // The slide can end a frame before its clip says so, and then that event never comes.
            if (animator?.Speed > 0)
                animator.Speed = 1;
            ChangeAnimation(StrikeState);
        }
        else if (_state == AnimationState.Back || (IsMovingBack && isCCMove))
        {
            isCCMove = false;
            ChangeAnimation(AnimationState.Idle);
        }
    }

    void BreakMotionUnderCrowdControl()
    {
        if (_ccAnimation.Length == 0 || !IsMotion())
            return;
        if (IsStay())
        {
            StopRoutine(slideRoutine);
            ChangeAnimation(AnimationState.Idle);
        }
        else if (!isCCMove)
        {
            isCCMove = true;
            // Also on the way out: ended as a finished clip there, the unit would stand idle beside its targets.
            SlideHome(Slides);
        }
    }
}
