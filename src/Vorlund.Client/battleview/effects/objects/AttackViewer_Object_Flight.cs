/*
 * Moves an effect along a straight or bent path and keeps its timers going after it has landed. A
 * subclass calls Begin, then SetOut, which needs the description that Begin stores, and then Fly
 * in each frame once its delay is over. Fly calls Arrive at the end of the path, where a chain may
 * set out again; otherwise FadeOut ends the effect.
 */
namespace Vorlund.Client;

/// <summary>The flight that projectiles and chains share: a bent path, its timers, and the fading at its end.</summary>
public abstract class AttackViewer_Object_Flight : AttackViewer_Object
{
    private protected float timeDelay;

    AttackViewer_Data_Flight flight = null!;
    float timeNormalized;
    float timeCurrent;
    Vector3 posStart;
    Vector3 posDelta;
    Vector3 posCurve;
    Vector3 bend;

    /// <summary>Counts a running timer down; true in the frame in which it runs out.</summary>
    private protected static bool RunsOut(ref float timer) => timer > 0 && (timer -= Time.DeltaTime) <= 0;

    private protected abstract void Arrive();

    private protected void Begin(AttackViewer_Data_Flight data, List<AttackViewer_Targets> hit)
    {
        flight = data;
        Begin(hit);
        if (data.rotationFix)
            Transform.EulerAngles = data.rotationToFix;
    }

    private protected void SetOut(Vector3 aim, Vector3 curveScale, float seconds)
    {
        posStart = Transform.Position;
        posDelta = aim - posStart;
        bend = curveScale;
        timeNormalized = timeCurrent = 0;
        CheckEventTime(seconds, flight.finish_delay, flight.hit_delay);
    }

    private protected void Fly()
    {
        if (timeNormalized < 1)
        {
            timeCurrent += Time.DeltaTime;
            // A flight without a duration lands in its first frame, which also avoids dividing by
            // zero.
            timeNormalized = mainDuration > 0 ? Math.Min(timeCurrent / mainDuration, 1) : 1;
            PlaceAt(timeNormalized);
            if (timeNormalized >= 1)
                Arrive();
        }
        // These run on after landing. When a chain hops, Arrive has already set new timers, so
        // they count for the new hop.
        if (RunsOut(ref finishTime))
            ShowFollowUp(flight, Transform.LocalScale);
        if (RunsOut(ref hitReadyTime))
            ReportReady();
    }

    /// <summary>A trail left in the world dies out; whatever travels with the object goes at once.</summary>
    private protected void FadeOut()
    {
        var fadeTime = 0f;
        foreach (var system in ps)
        {
            if (system.Space == ParticleSpace.World)
            {
                system.EmissionEnabled = false;
                fadeTime = Math.Max(fadeTime, system.StartLifetime.Min + system.StartLifetime.Max);
            }
            else
                system.Stop(withChildren: false, clear: true);
        }
        // The finish and hit timers need the object active after landing. With a flight of 1,
        // finish_delay 0.5 and hit_delay 0, timersLeft is 0.5: a fade of 0.3 gives a wait of 0.6,
        // a fade of 0.8 a wait of 0.8.
        var timersLeft = mainMaxDuration - mainDuration;
        SetHideWait(fadeTime < timersLeft ? timersLeft + SwitchOffDelay : fadeTime);
    }

    void PlaceAt(float share)
    {
        var posCurrent = posStart + posDelta * share;
        if (flight.curveEnabled && posDelta != Vector3.Zero)
        {
            // An axis without a curve keeps its last value. For a path along +Z the frames
            // coincide, so a curve value of 1 with bend.X 2 shifts the object by 2 along X.
            posCurve = new Vector3(
                flight.curveX?.Evaluate(share) * bend.X ?? posCurve.X,
                flight.curveY?.Evaluate(share) * bend.Y ?? posCurve.Y,
                flight.curveZ?.Evaluate(share) * bend.Z ?? posCurve.Z
            );
            posCurrent += Quaternion.LookRotation(posDelta) * posCurve;
        }
        // Turning comes before moving, so that the object faces along this frame's step; a step of
        // zero has no direction.
        if (!flight.rotationFix && posCurrent != Transform.Position)
            Transform.LookAt(posCurrent, Transform.Up);
        Transform.Position = posCurrent;
    }
}
