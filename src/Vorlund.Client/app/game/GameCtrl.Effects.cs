/*
 * Reuses particle effects and backgrounds instead of loading them on each request. Named effects
 * are pooled per name with a limit that the caller gives, buff effects share one list without a
 * limit, and both are made by CreateEffect, which hangs them under this object. A shown effect is
 * played and then hidden by a delayed routine kept in pendingHides; handing the effect out again
 * stops that routine. Backgrounds stay in a list ordered by last use, which UnloadBackground trims
 * from its old end.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

// The pools of particle effects and backgrounds.
public sealed partial class GameCtrl
{
    const int BackgroundsKept = 3;
    const int GroupSortingOrder = 1;

    readonly Dictionary<string, List<ParticleSystem>> vfxPool = [];
    readonly List<ParticleSystem> heroBuffPool = [];

    // Most recently used first.
    readonly List<SceneObject> battleMapPool = [];

    // An effect handed out again belongs to its new user, whom its last show's hide must not cut short.
    readonly Dictionary<ParticleSystem, Routine> pendingHides = [];

    /// <summary>When <paramref name="maximum"/> instances are in use, the first is taken from its user.</summary>
    public ParticleSystem? GetPoolVfxEffect(string name, int maximum, bool sorting_group = false)
    {
        var pool = vfxPool.GetOrAdd(name);
        // An instance destroyed with its scene can be neither handed out nor recycled, nor count towards the limit.
        pool.RemoveAll(pooled => pooled.IsDestroyed);
        if (pool.Find(pooled => pooled.IsFree) is { } free)
            return HandOut(free);
        // A maximum below 1 would leave no instance to recycle.
        if (pool.Count >= Math.Max(1, maximum))
        {
            // With a maximum of 3 and three busy instances, a fourth request lands here: the
            // instance pooled first is switched off, and HandOut cancels its pending hide.
            pool[0].SceneObject.SetActive(false);
            return HandOut(pool[0]);
        }
        var effect = CreateEffect(name, pool);
        // Only a newly made instance gets the group; one from the pool comes back as it was made.
        if (sorting_group)
            effect?.AddComponent<SortingGroup>().SortingOrder = GroupSortingOrder;
        return effect;
    }

    public void ShowVfxEffect(
        string name,
        int maximum,
        bool sorting_group,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale
    )
    {
        if (GetPoolVfxEffect(name, maximum, sorting_group) is { } effect)
            PlayOnce(effect, position, Quaternion.Euler(rotation), scale);
    }

    public ParticleSystem? GetPoolBuffObject(string name) =>
        heroBuffPool.Find(pooled => pooled.IsFree && pooled.Name == name) ?? CreateEffect(name, heroBuffPool);

    public bool IsPoolBackground(string name) => FindBackground(name) != null;

    public void PreloadingBackground(string name)
    {
        if (!IsPoolBackground(name))
            ResourceMgr.PreCreatObject(name);
    }

    public SceneObject? GetPoolBackground(string name, Transform? parent)
    {
        if ((FindBackground(name) ?? ResourceMgr.CreateBackground(name, parent)) is not { } background)
            return null;
        background.Name = name;
        MoveUnder(parent, background.Transform);
        // Taking the background out before putting it in front keeps it listed once and makes the
        // list's order its order of use.
        battleMapPool.RemoveAll(pooled => pooled == background || pooled.IsDestroyed);
        battleMapPool.Insert(0, background);
        return background;
    }

    /// <summary>Releases all but the three that were used last.</summary>
    public void UnloadBackground()
    {
        // Runs from the end so that removals do not shift the indexes still to come: with five
        // pooled, 4 and 3 go and 0 to 2 stay.
        for (var last = battleMapPool.Count - 1; last >= BackgroundsKept; last--)
        {
            battleMapPool[last].Name = "Remove";
            AddressableMgr.ReleaseInstance(battleMapPool[last]);
            battleMapPool.RemoveAt(last);
        }
    }

    static void MoveUnder(Transform? parent, Transform child)
    {
        if (child.Parent != parent)
            child.SetParent(parent, keepWorldPlacement: true);
    }

    SceneObject? FindBackground(string name) => battleMapPool.Find(pooled => pooled.IsAlive && pooled.Name == name);

    ParticleSystem? CreateEffect(string name, List<ParticleSystem> pool)
    {
        if (ResourceMgr.CreateVfxEffect(name) is not { } effect)
            return null;
        MoveUnder(Transform, effect.Transform);
        effect.Name = name;
        pool.Add(effect);
        return effect;
    }

    void PlayOnce(ParticleSystem effect, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        effect.SceneObject.SetActive(true);
        effect.Transform.SetPositionAndRotation(position, rotation);
        effect.Transform.LocalScale = scale;
        effect.Time = 0;
        effect.Play();
        DelayHide(effect);
    }

    /// <summary>
    /// PlayOnce gets its effect through HandOut or fresh from CreateEffect, so no earlier hide is
    /// pending here that the assignment could lose. The effect may be destroyed during the wait,
    /// hence OrNull.
    /// </summary>
    void DelayHide(ParticleSystem effect) =>
        pendingHides[effect] = StartRoutine(
            CallAfter(
                VorYields.WaitSeconds_2,
                () =>
                {
                    pendingHides.Remove(effect);
                    effect.OrNull()?.SceneObject.SetActive(false);
                }
            )
        );

    ParticleSystem HandOut(ParticleSystem effect)
    {
        if (pendingHides.Remove(effect, out var hide))
            StopRoutine(hide);
        return effect;
    }
}
