/*
 * Gives pooled attack effects their times, visibility and switch-off, on which the spawn,
 * projectile and chain objects build. After the pool hands one out, its Init calls Begin, which
 * copies the targets, and CheckEventTime, which works out the times. The subclass then runs those
 * times itself, by routines or frame by frame, and finishes with SetHideWait, which deactivates
 * the object.
 */
using System.Collections;

namespace Vorlund.Client;

/// <summary>A pooled attack effect. It runs its own clock, reports its hits and switches itself off.</summary>
public class AttackViewer_Object : Component
{
    private protected const float SwitchOffDelay = 0.1f;
    const float ReadyLead = 0.15f;

    private protected readonly List<AttackViewer_Targets> targets = [];
    private protected float mainDuration;
    private protected float mainMaxDuration;
    private protected float delayTime;
    private protected float finishTime;
    private protected float hitReadyTime;
    private protected float hitStartTime;
    private protected Vector3 defaultScale = Vector3.One;
    private protected ParticleSystem[] ps = [];

    FXAnimator? fxAnimator;

    public bool IsAnimate { get; private set; }

    /// <summary>The object belongs to its motion's last event.</summary>
    public bool IsLast { get; set; }

    public BattleViewerHero viewerHero { get; set; } = null!;

    public int viewerIndex { get; set; }

    public virtual AttackViewer_Object _object => this;

    public T? GetObject<T>()
        where T : AttackViewer_Object => _object.GetType() == typeof(T) ? (T)_object : null;

    // An effect's clip raises these three; only their times are of use.
    public void MoveStart() { }

    public void MoveEnded() { }

    public void Hit() { }

    /// <summary>
    /// Finish and hit count from the end of main: with main 1, finish 0.5 and hit 0 the follow-up
    /// is due at 1.5, the hit at 1, its ready report at 0.85, and mainMaxDuration is 1.5. Call it
    /// while the object has its full scale, because the current scale is stored as the one
    /// ParticleVisible restores.
    /// </summary>
    public void CheckEventTime(float main, float finish, float hit)
    {
        defaultScale = Transform.LocalScale;
        hitStartTime = main + hit;
        finishTime = main + finish;
        hitReadyTime = Math.Max(hitStartTime - ReadyLead, 0);
        delayTime = 0;
        mainDuration = main;
        mainMaxDuration = Math.Max(main, Math.Max(finishTime, hitStartTime));
    }

    /// <summary>An effect is hidden by its scale, so that its routines keep running.</summary>
    public void ParticleVisible(bool shown)
    {
        foreach (var system in shown ? ps : [])
        {
            // A flight's FadeOut turns emission off, so a reused object needs it back on.
            system.EmissionEnabled = true;
            system.Play();
        }
        Transform.LocalScale = shown ? defaultScale : Vector3.Zero;
    }

    /// <summary>Hands the object back to its pool after a wait.</summary>
    public void SetHideWait(float seconds) => StartRoutine(HideAfter(seconds));

    protected override void OnCreate()
    {
        // Systems that do not emit at creation are left out, so ParticleVisible does not switch
        // them on later.
        ps = Array.FindAll(GetComponentsInChildren<ParticleSystem>(), system => system.EmissionEnabled);
        fxAnimator = GetComponentInChildren<FXAnimator>();
    }

    protected override void OnEnable()
    {
        if (fxAnimator is { fxDataList: [var first, ..] })
            fxAnimator.Play(first.stateHash);
    }

    private protected void Begin(List<AttackViewer_Targets> hit)
    {
        IsAnimate = true;
        // The list is copied because the viewer refills current_targets at the next event, and a
        // chain removes targets from its own list as it hops.
        targets.Clear();
        targets.AddRange(hit);
    }

    private protected void ReportReady()
    {
        if (IsLast)
            SceneMain.HitReadyEvent(viewerHero);
    }

    private protected void ShowFollowUp(AttackViewer_Data data, Vector3 scale)
    {
        if (data.template_Finish is not { } template)
            return;
        var rotation = data.finish_rotation ? Transform.Rotation : template.Transform.Rotation;
        SceneMain.PlayEffect(viewerHero, template, Transform.Position + data.finishAddPos, rotation, scale);
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        IsAnimate = false;
        SceneObject.SetActive(false);
    }
}
