/*
 * Creates, places and reuses the particle instances that animator states play. Init collects a
 * state's entries once, and either adopts a system that is already there or has CreateFxPs load
 * one, which ends in Place. GetCloneFx supplies further copies of an entry, loaded the same way.
 * Both dictionaries feed DestroyFX, which releases the instances.
 */
namespace Vorlund.Client;

// Effect instances are made when their state first plays, and reused until the model is released.
public sealed partial class FXAnimator
{
    /// <summary>States whose effects must be there in their first frame.</summary>
    static readonly int[] UrgentStates =
    [
        .. new[] { "Gacha_Open", "Gacha_Single", "To_Idle" }.Select(Animator.StringToHash),
    ];

    readonly Dictionary<int, List<FXData>> fxDataListSpawned = [];
    readonly Dictionary<FXData, List<FXData>> fxDataListClone = [];

    IEnumerable<FXData> EntriesAndCopies =>
        fxDataListSpawned.Values.Concat(fxDataListClone.Values).SelectMany(entries => entries);

    public void DestroyFX()
    {
        foreach (var entry in EntriesAndCopies)
            AddressableMgr.ReleaseInstance(entry.ps.OrNull()?.SceneObject);
    }

    void Init(int stateHash)
    {
        animator ??= Transform.Parent?.GetComponentInChildren<Animator>();
        // Without an animator nothing is recorded, so a later call can try again; a recorded state
        // is not collected twice.
        if (animator == null || fxDataList is null or [] || fxDataListSpawned.ContainsKey(stateHash))
            return;
        var entries = fxDataListSpawned[stateHash] = fxDataList.FindAll(entry =>
            entry.stateHash == stateHash && !entry.isInit
        );
        foreach (var entry in entries)
        {
            if (entry.ps is { } placed)
                entry.Adopt(placed);
            else
                CreateFxPs(entry);
        }
    }

    /// <summary>
    /// The entry is marked before its load ends, so Init does not collect it again; without a
    /// template it stays marked and has no system.
    /// </summary>
    void CreateFxPs(FXData entry)
    {
        (entry.ps, entry.isInit) = (null, true);
        if (entry.template is not { } template)
            return;
        AddressableMgr.Instance.InstantiateAsyncAsset(
            template,
            entry.parent,
            instance => Place(entry, instance, template.Transform.LocalScale),
            async: !UrgentStates.Contains(entry.stateHash)
        );
    }

    void Place(FXData entry, SceneObject instance, Vector3 scale)
    {
        // The load may finish after the model is gone. An instance that arrives then, or has no
        // particle system on its own object, is released at once.
        if (IsDestroyed || !animator.IsAlive || instance.GetComponent<ParticleSystem>() is not { } system)
        {
            AddressableMgr.ReleaseInstance(instance);
            return;
        }
        instance.Transform.SetParent(entry.parent ??= animator.Transform, keepWorldPlacement: false);
        instance.Transform.LocalPosition = entry.vectorPos;
        instance.Transform.LocalEulerAngles = entry.vectorRot;
        instance.Transform.LocalScale = scale;
        entry.Adopt(system);
        // A late instance must not appear for an entry that is no longer playing, unless the
        // animator is in its keepState.
        if (!entry.isPlaying && animator.CurrentState.NameHash != entry.keepState)
            entry.Hide();
    }

    /// <summary>
    /// A copy is added only when none is idle, so the list grows to the number that play at once.
    /// </summary>
    FXData GetCloneFx(FXData entry)
    {
        var copies = fxDataListClone.GetOrAdd(entry);
        if (copies.Find(copy => !copy.isPlaying) is { } idle)
            return idle;
        var added = entry.Clone();
        CreateFxPs(added);
        copies.Add(added);
        return added;
    }
}
