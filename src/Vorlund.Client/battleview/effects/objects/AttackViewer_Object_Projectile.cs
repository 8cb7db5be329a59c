namespace Vorlund.Client;

/// <summary>An effect that flies from the caster to an aimed point.</summary>
public sealed class AttackViewer_Object_Projectile : AttackViewer_Object_Flight
{
    AttackViewer_Data_Projectile data = null!;
    float _animatorDelay;
    bool isHitDue;

    public void Init(AttackViewer_Data_Projectile projectile, Vector3 aim, AttackViewer_Targets target, float delay) =>
        Init(projectile, aim, [target], delay);

    public void Init(AttackViewer_Data_Projectile projectile, Vector3 aim, List<AttackViewer_Targets> hit, float delay)
    {
        data = projectile;
        Begin(data, hit);
        timeDelay = delay;
        isHitDue = true;
        _animatorDelay = data.GetClipDelay();
        SetOut(aim, data.DrawBend(), data.clip != null ? data.GetClipDuration() : data.time);
        ParticleVisible(delay == 0);
    }

    protected override void OnFrame()
    {
        if (!IsAnimate)
            return;
        if (timeDelay > 0)
        {
            if (RunsOut(ref timeDelay))
                ParticleVisible(true);
        }
        else if (_animatorDelay > 0)
            _animatorDelay -= Time.DeltaTime;
        else
        {
            Fly();
            hitStartTime -= Time.DeltaTime;
            if (hitStartTime <= 0)
                ReportHits();
        }
    }

    private protected override void Arrive()
    {
        // The hit timer counts down while the flight counts up, so rounding could leave a hit on arrival a frame behind.
        if (data.hit_delay <= 0)
            hitStartTime = 0;
        FadeOut();
    }

    void ReportHits()
    {
        if (!isHitDue)
            return;
        isHitDue = false;
        SceneMain.HitEvent(viewerHero, targets, data, IsLast);
    }
}
