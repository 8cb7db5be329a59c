namespace Vorlund.Client;

// Starting the effect objects of one event.
public sealed partial class AttackViewer
{
    void StartEventSpawn(AttackViewer_Data_Spawn data, SceneObject template)
    {
        var rotation = template.Transform.Rotation;
        // Effects are authored against this near half turn: 180 goes into the quaternion's y, not into an angle.
        if (viewerHero.ViewerHero_Team != Side.Ally)
            rotation = Quaternion.Normalize(rotation with { Y = rotation.Y + 180 });
        foreach (var (aim, hit, delay) in Aims(data))
            Take<AttackViewer_Object_Spawn>(data, aim, rotation, hit)?.Init(data, hit, delay);
    }

    void StartEventProjectile(AttackViewer_Data_Projectile data, Vector3 start)
    {
        foreach (var (aim, hit, delay) in Aims(data))
            Take<AttackViewer_Object_Projectile>(data, start, Quaternion.Identity, hit)?.Init(data, aim, hit, delay);
    }

    void StartEventChain(AttackViewer_Data_Chain data, Vector3 start)
    {
        if (Take<AttackViewer_Object_Chain>(data, start, Quaternion.Identity, current_targets) is not { } chain)
            return;
        chain.IsLast = true;
        chain.Init(data, current_targets);
    }

    /// <summary>For each object of the event: where it lands, whom it hits and how late it starts.</summary>
    List<(Vector3 Point, List<AttackViewer_Targets> Targets, float Delay)> Aims(AttackViewer_Data data)
    {
        if (!data.singleTarget)
            return [(CenterFor(data), current_targets, 0)];
        var delays = current_targets.Select((_, index) => data.singleTarget_Delay * index).ToArray();
        if (data.singleTarget_DelayRandom)
            VorUtil.ShuffleArray(delays);
        return
        [
            .. current_targets.Select(
                (entry, index) => (data.AimAt(entry), new List<AttackViewer_Targets> { entry }, delays[index])
            ),
        ];
    }

    Vector3 CenterFor(AttackViewer_Data data)
    {
        var center = MultiTargetPos;
        if (data.fixedCenterCol)
            center.X = TargetTilePos.X;
        if (data.fixedCenterRow)
            center.Z = TargetTilePos.Z;
        return center + Transform.Rotation * data.addPos;
    }

    /// <summary>Takes an object from the pool. When its template cannot be loaded, the hits are reported in its place.</summary>
    T? Take<T>(AttackViewer_Data data, Vector3 position, Quaternion rotation, List<AttackViewer_Targets> hit)
        where T : AttackViewer_Object, new()
    {
        var isLast = countCur >= countMax;
        if (GameCtrl.Instance.GetPoolHeroEffect<T>(viewerHero, data.template!, position, rotation) is not { } effect)
        {
            SceneMain.HitEvent(viewerHero, hit, data, isLast);
            return null;
        }
        effect.Transform.LocalScale = ModelRoot.LocalScale;
        effect.IsLast = isLast;
        return effect;
    }
}
