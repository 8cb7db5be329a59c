namespace Vorlund.Client;

/// <summary>An effect that flies to its first target and hops on to each further one, hitting as it arrives.</summary>
public sealed class AttackViewer_Object_Chain : AttackViewer_Object_Flight
{
    AttackViewer_Data_Chain data = null!;
    int count;

    public void Init(AttackViewer_Data_Chain chain, List<AttackViewer_Targets> hit)
    {
        data = chain;
        Begin(data, hit);
        count = 0;
        ResetObject();
        ParticleVisible(true);
    }

    protected override void OnFrame()
    {
        if (timeDelay > 0)
            timeDelay -= Time.DeltaTime;
        else if (IsAnimate)
            Fly();
    }

    private protected override void Arrive()
    {
        SceneMain.HitEvent(viewerHero, targets[0], data, IsLast);
        if (targets.Count == 1)
        {
            FadeOut();
            return;
        }
        targets.RemoveAt(0);
        ParticleVisible(true);
        ResetObject();
    }

    void ResetObject()
    {
        var isFirst = ++count == 1;
        var aim = GetNearTarget();
        var speed = isFirst ? data.speed : data.chain_speed;
        timeDelay = isFirst ? 0 : data.chain_delay;
        // A hop without a speed would never arrive and never hit, so it lands at once.
        SetOut(
            aim,
            isFirst ? data.DrawBend() : data.DrawHopBend(),
            speed > 0 ? Vector3.Distance(Transform.Position, aim) / speed : 0
        );
    }

    // The list is in the order in which the battle's chain jumped.
    Vector3 GetNearTarget() => data.AimAt(targets[0]);
}
