/*
 * Turns the progress of an animator or a particle system into sounds. After each frame
 * `OnLateFrame` follows the animator if it is alive, and otherwise the particles. Both paths give
 * `Simulate` a hash and a stretch of time, and it plays the sounds that begin within it.
 * `checkTime` and `checkHash` remember the last call, to tell a repeat or a new state from plain
 * progress.
 */
namespace Vorlund.Client;

/// <summary>Plays sounds in step with a model's animator or an effect's particles, and holds the model's hit sounds.</summary>
public sealed class SoundPlayer : Component
{
    const int Unchecked = -1;

    public List<SoundData> soundDataList = [];
    public SoundData normal_hit_data = new();
    public SoundData skill_hit_data = new();
    public SoundData anger_hit_data = new();
    public bool normal_hit_once;
    public bool skill_hit_once;
    public bool anger_hit_once;

    Animator? _anim;
    ParticleSystem? _ps;
    int _animBeforeState;
    float checkTime = Unchecked;
    int checkHash = Unchecked;

    /// <summary>Silences the timed sounds, but not the hits.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the state's sounds that lie between two times.</summary>
    public void Simulate(int stateHash, float before, float now, bool ignoreOnce)
    {
        // Time that has not moved, as on a paused animation, must not play its sounds again.
        if (now == checkTime)
            return;
        var startsOver = ignoreOnce || stateHash != checkHash;
        (checkTime, checkHash) = (now, stateHash);
        foreach (var sound in soundDataList)
        {
            // A change of state makes `loopOnce` sounds playable again; within one state they stay
            // played.
            sound.played &= !startsOver;
            // The stretch leaves out its start and includes its end, so neighbouring frames do not
            // both play a sound. A start of 0 is let in, or a sound at 0 would be missed.
            var isPassed = (before < sound.startTime || before == 0) && before < now && now >= sound.startTime;
            if (sound.stateHash != stateHash || !isPassed || (sound.loopOnce && sound.played))
                continue;
            sound.played = true;
            SoundMgr.Instance?.PlayHeroEFT(sound.clip, sound.volume, _anim?.Speed ?? 1, sound.stopNextAni);
        }
    }

    protected override void OnCreate()
    {
        // Searches from the parent, so the animator or particles may sit beside this object and
        // not only below it.
        var owner = Transform.Parent ?? Transform;
        _anim = owner.GetComponentInChildren<Animator>();
        _ps = VorUtil.GetMaxParticleDuration(owner);
    }

    protected override void OnLateFrame()
    {
        if (Mute)
            return;
        if (_anim.IsAlive)
            FollowAnimator(_anim);
        else if (_ps is { IsDestroyed: false })
            FollowParticles(_ps.Time);
    }

    /// <summary>
    /// Makes the next call after enabling count as a fresh start, even in the same state.
    /// </summary>
    protected override void OnDisable() => (checkTime, checkHash) = (Unchecked, Unchecked);

    void FollowAnimator(Animator animator)
    {
        var (current, next) = (animator.CurrentState, animator.NextState);
        var newest = animator.IsInTransition ? next.NameHash : current.NameHash;
        // During a transition the state being entered counts as the newest. Stopping comes before
        // following, so that it cannot cut off sounds that begin in this frame.
        if (newest != _animBeforeState)
            SoundMgr.Instance?.StopHeroEffect(all: false);
        _animBeforeState = newest;
        FollowState(current);
        FollowState(next);
    }

    void FollowState(AnimatorStateInfo state)
    {
        // A loop counts from its latest round: with a length of 2 and a normalized time of 2.25,
        // the time is 0.5.
        var time = state.Length * (state.Loop ? state.NormalizedTime % 1 : state.NormalizedTime);
        if (state.NameHash != 0)
            Simulate(state.NameHash, time - Time.DeltaTime, time, ignoreOnce: false);
    }

    void FollowParticles(float time)
    {
        // Time that runs backwards means the particles began again, so the stretch starts at 0.
        // The hash stays 0, so `loopOnce` sounds are not repeated.
        var hasRestarted = time < checkTime || checkTime == Unchecked;
        Simulate(0, hasRestarted ? 0 : time - Time.DeltaTime, time, ignoreOnce: false);
    }
}
