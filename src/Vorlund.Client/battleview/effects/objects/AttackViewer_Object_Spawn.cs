/*
 * Shows an effect for a set time and reports its hit and follow-up at times of their own. Init
 * works out the times, then starts three routines side by side, each waiting out the same start
 * delay. Show also switches the object off, so it has to outlast the other two.
 */
using System.Collections;

namespace Vorlund.Client;

/// <summary>An effect that is shown on its targets for a while.</summary>
public sealed class AttackViewer_Object_Spawn : AttackViewer_Object
{
    AttackViewer_Data_Spawn data = null!;

    public void Init(AttackViewer_Data_Spawn spawn, AttackViewer_Targets target, float delay) =>
        Init(spawn, [target], delay);

    public void Init(AttackViewer_Data_Spawn spawn, List<AttackViewer_Targets> hit, float delay)
    {
        data = spawn;
        Begin(hit);
        CheckEventTime(data.delay, data.finish_delay, data.hit_delay);
        // Set after CheckEventTime, which resets it to zero.
        delayTime = delay;
        ParticleVisible(delay == 0);

        // Its pending switch-off too, which would otherwise end the restarted effect early; it runs nothing else.
        StopAllRoutines();
        StartRoutine(FollowUp());
        StartRoutine(Strike());
        StartRoutine(Show());
    }

    IEnumerator FollowUp()
    {
        yield return Wait.Seconds(delayTime);
        yield return Wait.Seconds(finishTime);
        // Show may already have scaled the object to zero, so the stored scale is passed.
        ShowFollowUp(data, defaultScale);
    }

    IEnumerator Strike()
    {
        yield return Wait.Seconds(delayTime);
        yield return Wait.Seconds(hitReadyTime);
        ReportReady();
        yield return Wait.Seconds(hitStartTime - hitReadyTime);
        SceneMain.HitEvent(viewerHero, targets, data, IsLast);
    }

    IEnumerator Show()
    {
        yield return Wait.Seconds(delayTime);
        ParticleVisible(true);
        yield return Wait.Seconds(mainDuration);
        ParticleVisible(false);
        // Hidden but still active for the other routines: with main 1, finish_delay 0.5 and
        // hit_delay 0 it switches off 1.6 after the start delay.
        yield return Wait.Seconds(mainMaxDuration - mainDuration);
        SetHideWait(SwitchOffDelay);
    }
}
