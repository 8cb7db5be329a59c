/*
 * Runs the effects of an animator state along that state's time. Play starts the routine
 * PlayAnimation, which prepares the state's entries, ends those of other states, waits until the
 * animator reaches the state and then calls Advance for each entry once a frame. Advance starts an
 * entry when the time passes its startTime, and TryStart sets a timer for one with a duration.
 * On-demand entries are left out of this and start through PlayAdditional, which works on the list
 * of the state last prepared. The table durationRoutines holds the running timers by instance, so
 * that Rewind and ResetFX can stop them.
 */
using System.Collections;

namespace Vorlund.Client;

/// <summary>Starts particle effects at set moments of an animator's states, by the animator's own clock.</summary>
public sealed partial class FXAnimator : Component
{
    public Animator? animator;
    public List<FXData>? fxDataList;

    readonly Dictionary<SceneObject, Routine> durationRoutines = [];
    /// <summary>
    /// The entries of the state last played that had any. PlayAdditional and GetAdditionalList read
    /// only this list.
    /// </summary>
    List<FXData>? fxDataListCached;
    Routine? playRoutine;
    string current_play_key = "";

    public void Play(string state) => Play(Animator.StringToHash(state));

    /// <summary>
    /// One routine at a time follows the animator, so the former is stopped first. On an inactive
    /// object no routine is started.
    /// </summary>
    public void Play(int stateHash)
    {
        StopRoutine(playRoutine);
        playRoutine = SceneObject.ActiveInHierarchy ? StartRoutine(PlayAnimation(stateHash)) : null;
    }

    /// <summary>Plays the current state's on-demand effects of a key; false when it has none.</summary>
    public bool PlayAdditional(string key, bool checkKey = true, bool hideOthers = true)
    {
        if (fxDataListCached == null || (checkKey && key == current_play_key))
            return false;
        // Set before anything is found, so a key without effects also counts as the current one. A
        // new state resets it to "", after which the same key can play again.
        current_play_key = key;
        var played = false;
        foreach (var entry in fxDataListCached.Where(entry => entry.additional_play_enable))
        {
            if (entry.additional_play_key == key)
            {
                entry.isPlaying = true;
                entry.ps?.SceneObject.SetActive(true);
                entry.ps?.Play();
                played |= entry.ps != null;
            }
            else if (hideOthers)
                entry.Stop();
        }
        return played;
    }

    /// <summary>
    /// Looks only through the current state's list, where entries kept for stateHash count too.
    /// Several effects under one key give that key once.
    /// </summary>
    public List<string> GetAdditionalList(int stateHash) =>
        stateHash == 0 || fxDataListCached == null
            ? []
            :
            [
                .. fxDataListCached
                    .Where(entry =>
                        entry.additional_play_enable && (entry.stateHash == stateHash || entry.keepState == stateHash)
                    )
                    .Select(entry => entry.additional_play_key)
                    .Distinct(),
            ];

    /// <summary>Ends the effects of every state but this one, except those that are kept or timed.</summary>
    public void StopLastState(int stateHash)
    {
        foreach (var (state, entries) in fxDataListSpawned)
        foreach (var entry in entries)
        {
            // Entries with a duration are left to KeepDuration, which hides them when their time
            // is up.
            if (state == stateHash || entry.keepState == stateHash || entry.duration != 0)
                continue;
            entry.isPlaying = false;
            // A smooth end only turns looping off, so the object stays active while its last
            // particles run out. Rewind later restores the loop flags.
            if (entry.smoothHideEnable)
                entry.ChildLoopOff();
            else
                entry.Hide();
        }
    }

    public void ResetFX()
    {
        foreach (var entry in EntriesAndCopies)
            entry.Stop();
        foreach (var timer in durationRoutines.Values)
            timer.Stop();
        // A stopped timer no longer reaches its own Remove, so the table is emptied here.
        durationRoutines.Clear();
    }

    // The model's clips raise these three for other components.
    public void Attack() { }

    public void Skill() { }

    public void Finished() { }

    IEnumerator PlayAnimation(int stateHash)
    {
        // Init comes first because the lookup below needs the state's spawned entries.
        // StopLastState comes before the exit, so a state without effects still ends those of the
        // state before it.
        Init(stateHash);
        StopLastState(stateHash);
        if (animator == null || fxDataListSpawned.GetValueOrDefault(stateHash) is not [_, ..] entries)
            yield break;
        (fxDataListCached, current_play_key) = (entries, "");
        entries.ForEach(Rewind);

        // If the animator is just leaving an earlier pass of this same state, that pass is waited
        // out. Otherwise its clock would be taken for the new one.
        while (animator.IsInTransition && animator.CurrentState.NameHash == stateHash)
            yield return null;
        while (animator.CurrentState.NameHash != stateHash && animator.NextState.NameHash != stateHash)
            yield return null;

        // Taken once, at the moment the state becomes current or next. StateTime subtracts it for
        // as long as a transition lasts.
        var offset = animator.CurrentState.NormalizedTime / animator.Speed;
        while (animator.IsInTransition || animator.CurrentState.NameHash == stateHash)
        {
            var stateTime = StateTime(animator, offset);
            foreach (var entry in entries)
                Advance(entry, stateTime);
            yield return null;
        }
        StopLastState(stateHash);
        playRoutine = null;
    }

    // During a transition the current state is still the old one, whose clock is counted from the offset.
    static float StateTime(Animator animator, float offset)
    {
        var state = animator.CurrentState;
        var share = state.NormalizedTime - (animator.IsInTransition ? offset : 0);
        // Gives the time within one pass of the state. At speed 1 and a length of 2, a share of
        // 2.25 wraps to 0.25 and gives 0.5. A share of exactly 1 is not wrapped, so an effect
        // placed at the very end can still be reached.
        return (share > 1 ? share % 1 : share) * state.Length * animator.Speed;
    }

    void Rewind(FXData entry)
    {
        if (entry.ps == null)
            return;
        // Lies below 0 so that an entry with startTime 0 passes the start test in Advance.
        entry.check_time = -1;
        entry.ChildReset();
        entry.isPlayed = false;
        // Also the timer of an entry already hidden: left running, it would hide the entry's next play before its time.
        if (durationRoutines.Remove(entry.ps.SceneObject, out var timer))
            timer.Stop();
        entry.Hide();
    }

    void Advance(FXData entry, float stateTime)
    {
        if (entry.ps == null || entry.additional_play_enable)
            return;
        var running = entry;
        // Starts on the frame in which the time crosses startTime. With startTime 0.5, a step from
        // 0.48 to 0.51 starts the effect, and the next frame does not, as check_time is then 0.51.
        // An effect still showing is not started again unless viewRestart is set.
        if (entry.check_time < entry.startTime && entry.startTime <= stateTime && (entry.viewRestart || !entry.IsShown))
        {
            // Leaves check_time as it was, so the start stays pending until the skill camera
            // plays. Begun 0.3 late, the effect is then simulated forward by 0.3.
            if (entry.cameraVFX && !IsSkillCameraPlaying)
                return;
            if (!(entry.loopOnce && entry.isPlayed))
            {
                running = entry.viewRestart ? GetCloneFx(entry) : entry;
                // A restarting effect starts through its copies, yet its own entry keeps count for loopOnce.
                entry.isPlayed |= TryStart(running, stateTime - entry.startTime);
            }
        }
        if (running is { fixRot: true, IsShown: true })
            running.ps!.Transform.EulerAngles = running.vectorRot;
        // The contrast timeline is advanced from here, so it needs a state with an entry that has
        // an instance and is not on demand.
        SimulateLightContrast(stateTime);
        entry.check_time = stateTime;
    }

    bool TryStart(FXData entry, float secondsLate)
    {
        if (entry.ps is not { } system)
            return false;
        entry.isPlaying = entry.isPlayed = true;
        system.SceneObject.SetActive(true);
        // Brings the particles to where they would be had they started on time. Play then
        // continues from there.
        system.Simulate(secondsLate);
        system.Play();
        if (entry.duration > 0)
            durationRoutines[system.SceneObject] = StartRoutine(KeepDuration(entry, system.SceneObject));
        return true;
    }

    IEnumerator KeepDuration(FXData entry, SceneObject instance)
    {
        // The wait shrinks as the animator speeds up: a duration of 3 at speed 2 lasts 1.5
        // seconds.
        yield return Wait.Seconds(entry.duration / animator!.Speed);
        entry.Hide();
        durationRoutines.Remove(instance);
    }
}
