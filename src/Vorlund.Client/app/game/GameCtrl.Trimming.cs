/*
 * Hides pooled models and effects under the controller and destroys part of the surplus.
 * ResetObjects recalls the hero, object, effect and buff pools, then calls UnusedResource, which
 * others may also call alone. That passes heroes and objects through Trim and, only after a hero
 * trim, drops the effects left without a hero through TrimOrphans. Both hand their picks to
 * Discard. The releaseAssetCount raised here decides when an unforced ReleaseUnusedAssets really
 * unloads.
 */
namespace Vorlund.Client;

public sealed partial class GameCtrl
{
    const int HeroModelLimit = 15;
    const int ObjectModelLimit = 20;

    /// <summary>Returns everything to the pools before a battle, and trims them.</summary>
    public void ResetObjects()
    {
        ClearLoadCallback();
        Recall(
            heroPool,
            model =>
            {
                model.lastNormalized = model.animator?.CurrentState.NormalizedTime ?? 0;
                (model.ViewerHero_Team, model.ViewerHero_Pos, model.ViewerHero_Info) = (0, 0, null!);
            }
        );
        Recall(heroEftObjectPool);
        Recall(heroHitObjectPool);
        // Models marked IgnoreHide stay where they are, shown or not.
        Recall(
            objectPool.Where(model => !model.IgnoreHide),
            model => model.lastNormalized = model.animator?.CurrentState.NormalizedTime ?? 0
        );
        Recall(heroBuffPool);
        UnusedResource();
    }

    /// <summary>Trims the pools, and says whether one was over its limit.</summary>
    public bool UnusedResource()
    {
        VorLog.DebugLog("[UnLoad]UnusedResource");
        var heroes = Trim(
            heroPool,
            HeroModelLimit,
            model => (model.used, model.usedTime),
            model => model.DestroyObject(),
            "[UnLoad]TryToReleaseUnusedHero: Pool = _heroPool {"
        );
        var objects = Trim(
            objectPool,
            ObjectModelLimit,
            model => (model.used, model.usedTime),
            model => model.DestroyObject(),
            "[UnLoad]TryToReleaseUnusedObject: Pool = _objectPool {"
        );
        // Effects are checked only after heroes were over their limit. That trim also adds one to
        // the count that ReleaseUnusedAssets compares with ReleasesPerUnload; trimming objects
        // alone adds nothing.
        if (heroes)
        {
            TrimOrphans(
                heroEftObjectPool,
                effect => effect.viewerIndex,
                "[UnLoad]TryToReleaseUnusedEffect: Pool = _heroEftObjectPool {"
            );
            TrimOrphans(
                heroHitObjectPool,
                effect => effect.viewerIndex,
                "[UnLoad]TryToReleaseUnusedEffect: Pool = _heroHitObjectPool {"
            );
            releaseAssetCount++;
        }
        // True also when a pool was over its limit but nothing could go, as when all its models
        // are in use.
        return heroes || objects;
    }

    // At most half of the idle models go at a time, those idle longest first.
    static bool Trim<T>(
        List<T> pool,
        int limit,
        Func<T, (bool Used, float Since)> use,
        Action<T> destroy,
        string heading
    )
        where T : Component
    {
        pool.RemoveAll(model => model.IsDestroyed);
        if (pool.Count <= limit)
            return false;
        var idle = pool.FindAll(model => !use(model).Used);
        // With a limit of 15, a pool of 20 and 6 idle models, min(3, 5) lets 3 go and leaves 17;
        // with 12 idle, min(6, 5) lets 5 go and leaves 15. A single idle model stays, since 1 / 2
        // is 0.
        var oldest = idle.OrderBy(model => use(model).Since)
            .Take(Math.Min(idle.Count / 2, pool.Count - limit))
            .ToList();
        Trace(heading, oldest);
        Discard(pool, oldest, destroy);
        return true;
    }

    static void Discard<T>(List<T> pool, List<T> unwanted, Action<T> destroy)
    {
        // Members leave the pool before they are destroyed, so destroy never runs on one that the
        // pool still lists.
        pool.RemoveAll(unwanted.Contains);
        unwanted.ForEach(destroy);
    }

    static void Trace(string heading, IEnumerable<Component> released) =>
        VorLog.Log(heading + string.Join(", ", released.Select(member => member.Name)) + "}");

    void TrimOrphans<T>(List<T> pool, Func<T, int> modelOf, string heading)
        where T : Component
    {
        pool.RemoveAll(effect => effect.IsDestroyed);
        // Made into a list at once, because Discard changes the pool that this query reads.
        var orphans = Enumerable.Reverse(pool).Where(effect => !IsListInHero(modelOf(effect))).ToList();
        heroObjectPreloading.ExceptWith(orphans.Select(modelOf));
        Trace(heading, orphans);
        Discard(pool, orphans, effect => AddressableMgr.ReleaseInstance(effect.SceneObject));
    }

    void Recall<T>(IEnumerable<T> pool, Action<T>? beforeHiding = null)
        where T : Component
    {
        // Loops over a copy, so a callback that changes the pool cannot break the enumeration.
        foreach (var member in pool.Where(member => member.IsAlive).ToList())
        {
            MoveUnder(Transform, member.Transform);
            // The callback runs while the member is still active. One already hidden skips it and
            // keeps the lastNormalized it had.
            if (member.SceneObject.ActiveSelf)
                beforeHiding?.Invoke(member);
            member.SceneObject.SetActive(false);
        }
    }
}
