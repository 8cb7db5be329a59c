using System.Collections;
using System.Collections.Concurrent;

namespace Vorlund.Client;

// A failed instantiation raises the resource-error popup and calls nobody. An address that the packaged content alone
// does not know is no damage, which installing the game again would mend: the content lacks it, and that is said once
// while the game goes on without it. Made at once, such as a scenery, it is none; made in the background, such as a
// hero's model, it is a bare stand-in that draws nothing, so that what waits for it, a replay among them, goes on.
public sealed partial class AddressableMgr
{
    // Out of every camera's sight, until the caller has placed it.
    static readonly Vector3 OffStage = new(0, -1000, 0);
    static readonly ConcurrentDictionary<int, CacheCreatObject> CreatedObjects = [];

    readonly PreInstantiateMap preLoadMap = new();

    // Each is told once, where a screen asks for it each time that it is shown.
    readonly HashSet<string> toldLacking = [];

    public static bool AddCreatedObject(AssetHandle pHandle, SceneObject? pGo) =>
        pGo != null && CreatedObjects.TryAdd(pGo.InstanceId, new(pGo.InstanceId, pHandle, pGo));

    public static bool RemoveCreatedObject(int pId) => CreatedObjects.TryRemove(pId, out _);

    public static bool RemoveCreatedObject(SceneObject? go) => go != null && RemoveCreatedObject(go.InstanceId);

    /// <summary>Destroys the object, whoever made it.</summary>
    public static void ReleaseInstance(SceneObject? go)
    {
        if (go == null)
            return;
        RemoveCreatedObject(go);
        if (!Assets.ReleaseInstance(go))
            go.Destroy();
    }

    public static void ReleaseAllCreatedObjects()
    {
        CreatedObjects.Values.ForEach(created => created.handle.Release());
        CreatedObjects.Clear();
        Assets.UnloadUnused();
    }

    /// <summary>Takes an instance that was made ahead of need, when there is one.</summary>
    public T? InstantiateAsset<T>(string address, Transform? t = null)
        where T : class
    {
        if (DequeuePreInstantiateAssets(address) is not { } prepared)
            return MayInstantiate(address) ? Adopt<T>(address, Assets.Instantiate(address, t)) : null;
        var instance = prepared.WaitForCompletion();
        if (t != null)
            instance?.Transform.SetParent(t, keepWorldPlacement: true);
        return Adopt<T>(address, prepared.handle!);
    }

    public SceneObject? InstantiateAsset(string address, Transform? t = null) =>
        InstantiateAsset<SceneObject>(address, t);

    bool MayInstantiate(string address) => !LacksInPackagedContent(address);

    /// <summary>Whether the address is one that the packaged content, in use alone, does not know. It is told once.</summary>
    // Downloaded content that lacks it may have been cut short, and the restart offer brings the packaged content back.
    bool LacksInPackagedContent(string address)
    {
        if (IsRealAsset(address) || downloadDropped || HasDownloadData())
            return false;
        if (toldLacking.Add(address))
            TellLacking(address);
        return true;
    }

    // Placed as a made instance would be, out of sight until its caller places it, and destroyed as one is released.
    // What is made in the background is a model, whose motions the scripts and the replay play on its animator: the
    // stand-in's has no states, and plays each as nothing.
    static T? StandIn<T>(string address, Transform? parent)
        where T : class
    {
        if (typeof(T) != typeof(SceneObject))
            return null;
        var standIn = new SceneObject(address);
        standIn.AddComponent<Animator>();
        standIn.Transform.SetParent(parent, keepWorldPlacement: false);
        standIn.Transform.Position = OffStage;
        return standIn as T;
    }

    static void TellLacking(string address)
    {
        var line = $"The content in {Folders.Content} has no '{address}': the game goes on without it.";
        Log.Error(line);
        if (!Log.Enabled)
            Console.Error.WriteLine(line);
        PopupMgr.Instance?.ShowToast(Lang.Trans("content_lacks", address));
    }

    /// <param name="action">Given none when the template lacks the component.</param>
    public void InstantiateAsyncAsset<T>(string address, Transform? t, Action<T?>? action, bool async = true)
        where T : class => StartRoutine(Instantiate(address, t, action, async));

    public void InstantiateAsyncAsset(string address, Transform? t, Action<SceneObject>? action, bool async = true) =>
        InstantiateAsyncAsset<SceneObject>(address, t, OfMade(action), async);

    /// <param name="obj">A template whose name is its address.</param>
    public void InstantiateAsyncAsset(SceneObject obj, Transform? t, Action<SceneObject>? action, bool async = true) =>
        InstantiateAsyncAsset(obj.Name, t, action, async);

    /// <summary>Instantiates one address after the other, and passes over those that fail. A list left out is empty.</summary>
    /// <param name="callback_progress">Given none for a template that lacks the component.</param>
    public void InstantiateAsyncAssets<T>(
        string[]? list,
        Transform? t,
        Action<T?>? callback_progress,
        Action? callback_complete
    )
        where T : class => StartRoutine(InstantiateEach(list ?? [], t, callback_progress, callback_complete));

    public void InstantiateAsyncAssets(
        string[]? list,
        Transform? t,
        Action<SceneObject>? callback_progress,
        Action? callback_complete
    ) => InstantiateAsyncAssets<SceneObject>(list, t, OfMade(callback_progress), callback_complete);

    /// <summary>Makes an instance now that a later <see cref="InstantiateAsset{T}"/> of the address will take.</summary>
    public void PreInstantiateAsyncAssets(string address, Transform? t, Action<PreInstantiateAssets>? action = null)
    {
        var prepared = new PreInstantiateAssets(address, t, action);
        preLoadMap.Enqueue(address, prepared);
        prepared.Start();
    }

    public PreInstantiateAssets? DequeuePreInstantiateAssets(string address) => preLoadMap.Dequeue(address);

    public void ClearPreInstantiateAssets() => preLoadMap.Clear();

    // A scene object that was made is never none.
    static Action<SceneObject?>? OfMade(Action<SceneObject>? action) =>
        action is null ? null : instance => action(instance!);

    IEnumerator Instantiate<T>(string address, Transform? parent, Action<T?>? action, bool async)
        where T : class
    {
        if (LacksInPackagedContent(address))
        {
            if (async)
                yield return null;
            action?.Invoke(StandIn<T>(address, parent));
            yield break;
        }
        var handle = Assets.Instantiate(address, parent, OffStage, Quaternion.Identity);
        if (async)
            yield return handle;
        var result = Adopt<T>(address, handle);
        if (handle.Succeeded)
            action?.Invoke(result);
    }

    IEnumerator InstantiateEach<T>(string[] addresses, Transform? parent, Action<T?>? created, Action? done)
        where T : class
    {
        foreach (var address in addresses)
        {
            if (LacksInPackagedContent(address))
                continue;
            var handle = Assets.Instantiate(address, parent);
            yield return handle;
            if (handle is not { IsValid: true, Succeeded: true, Result: { } instance })
            {
                // Nothing was made, but the handle would be kept to the end of the run.
                handle.Release();
                continue;
            }
            instance.Name = address;
            // A progress callback that fails is logged; the other addresses and the completion still follow.
            Guard.Run(created, Adopt<T>(address, handle));
        }
        done?.Invoke();
    }

    T? Adopt<T>(string address, AssetHandle<SceneObject> handle)
        where T : class
    {
        var instance = Finish(address, handle);
        if (instance == null)
        {
            handle.Release();
            return null;
        }
        if ((instance as T ?? instance.GetComponent<T>()) is { } result)
        {
            AddCreatedObject(handle, instance);
            return result;
        }
        // The caller is given none and could never release it, so it is not left standing in the scene.
        handle.Release();
        return null;
    }

    sealed record CacheCreatObject(int instanceID, AssetHandle handle, SceneObject go);
}
