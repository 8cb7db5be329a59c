/*
 * Keeps attack effects for reuse in two lists, one for the effects that an attack throws and one
 * for finish and hit effects. Preloading fills them with inactive instances through callbacks; the
 * battle then takes one by template name and component type, and Take instantiates another when
 * none is free. Bind ties the effect to its hero at both points, because a pooled one may last
 * have served another hero.
 */
namespace Vorlund.Client;

// The pools of the objects that heroes' attacks throw and strike with.
public sealed partial class GameCtrl
{
    const int CopiesForManyTargets = 5;

    readonly List<AttackViewer_Object> heroEftObjectPool = [];
    readonly List<AttackViewer_HitObject> heroHitObjectPool = [];
    readonly HashSet<int> heroObjectPreloading = [];

    /// <summary>Instantiates the effects of a model's attacks ahead of the battle, once for each model index.</summary>
    public void PreloadHeroEffect(BattleViewerHero hero)
    {
        // Add gives false for an index already seen, so a second hero with the same model stops
        // here.
        if (!heroObjectPreloading.Add(hero.ViewerModel_Index) || hero.attackViewer is not { } attacks)
            return;
        var events = new[] { attacks.events_Attack, attacks.events_Skill, attacks.events_Anger }.SelectMany(list =>
            list ?? []
        );
        foreach (var data in events.Select(attack => attack.data).OfType<AttackViewer_Data>())
        {
            // An attack with one target and all three templates set gets 1 main, 1 finish and 5
            // hit instances; one with many targets gets 5 of each, 15 in all.
            var copies = data.singleTarget ? 1 : CopiesForManyTargets;
            PreloadCopies(
                data.template,
                copies,
                instance => heroEftObjectPool.Add(Bind(AttackKindOf(instance, (int)data.dataType), hero))
            );
            PreloadCopies(data.template_Finish, copies, AddHitObject);
            PreloadCopies(data.template_Hit, CopiesForManyTargets, AddHitObject);
        }

        void AddHitObject(SceneObject instance) =>
            heroHitObjectPool.Add(Bind(instance.GetOrAddComponent<AttackViewer_HitObject>(), hero));
    }

    /// <summary>Takes a finish or hit effect.</summary>
    public SceneObject? GetPoolHeroEffect(
        BattleViewerHero hero,
        SceneObject template,
        Vector3 position,
        Quaternion rotation
    ) =>
        Take<AttackViewer_HitObject, AttackViewer_HitObject>(heroHitObjectPool, template, position, rotation) is { } hit
            ? Bind(hit, hero).SceneObject
            : null;

    /// <summary>Takes a spawned, projectile or chain effect.</summary>
    public T? GetPoolHeroEffect<T>(BattleViewerHero hero, SceneObject template, Vector3 position, Quaternion rotation)
        where T : AttackViewer_Object, new() =>
        Take<AttackViewer_Object, T>(heroEftObjectPool, template, position, rotation) is { } effect
            ? Bind(effect, hero)
            : null;

    public bool IsAnimateHeroEffect() =>
        heroEftObjectPool.Exists(effect => effect.IsAlive && effect.SceneObject.ActiveSelf && effect.IsAnimate);

    /// <summary>
    /// Searches by type and name, then falls back to instantiating; null comes back only when that
    /// gives nothing. Either way the placement is set here, while binding the hero is left to the
    /// caller.
    /// </summary>
    static T? Take<TPooled, T>(List<TPooled> pool, SceneObject template, Vector3 position, Quaternion rotation)
        where TPooled : Component
        where T : TPooled, new()
    {
        // Only an effect of the asked kind can serve: one of another kind made from the same template has none to give.
        if (pool.OfType<T>().FirstOrDefault(pooled => pooled.IsFree && pooled.Name == template.Name) is { } free)
        {
            free.Transform.SetPositionAndRotation(position, rotation);
            free.SceneObject.SetActive(true);
            return free;
        }
        if (AddressableMgr.Instance.InstantiateAsset(template.Name) is not { } instance)
            return null;
        instance.Transform.SetPositionAndRotation(position, rotation);
        // The pool is searched by the template's name, so the instance must carry exactly that
        // name to be found again.
        instance.Name = template.Name;
        var effect = instance.GetOrAddComponent<T>();
        pool.Add(effect);
        return effect;
    }

    /// <summary>
    /// Kinds other than 0 and 1 become chains. The component chosen here decides which type
    /// argument of GetPoolHeroEffect can find the instance.
    /// </summary>
    static AttackViewer_Object AttackKindOf(SceneObject instance, int kind) =>
        kind switch
        {
            0 => instance.GetOrAddComponent<AttackViewer_Object_Spawn>(),
            1 => instance.GetOrAddComponent<AttackViewer_Object_Projectile>(),
            _ => instance.GetOrAddComponent<AttackViewer_Object_Chain>(),
        };

    static T Bind<T>(T effect, BattleViewerHero hero)
        where T : AttackViewer_Object
    {
        (effect.viewerHero, effect.viewerIndex) = (hero, hero.ViewerModel_Index);
        return effect;
    }

    static AttackViewer_HitObject Bind(AttackViewer_HitObject effect, BattleViewerHero hero)
    {
        (effect.viewerHero, effect.viewerIndex) = (hero, hero.ViewerModel_Index);
        return effect;
    }

    /// <summary>
    /// A null template loads nothing. Each instance arrives through the callback, where it is
    /// switched off and named before it enters the pool, so that Take can match it from the start.
    /// </summary>
    void PreloadCopies(SceneObject? template, int copies, Action<SceneObject> pool)
    {
        for (var copy = 0; template != null && copy < copies; copy++)
        {
            AddressableMgr.Instance.InstantiateAsyncAsset(
                template,
                Transform,
                instance =>
                {
                    instance.SetActive(false);
                    instance.Name = template.Name;
                    pool(instance);
                }
            );
        }
    }
}
