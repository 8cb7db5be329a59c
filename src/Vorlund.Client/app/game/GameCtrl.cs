using System.Collections;

namespace Vorlund.Client;

/// <summary>The controller that lives for the whole run: it switches scenes and owns the pools of scene objects.</summary>
public sealed partial class GameCtrl : Component
{
    const int ReleasesPerUnload = 5;

    static GameCtrl? _instance;

    readonly Dictionary<string, SceneObject> CacheObject = [];
    readonly Dictionary<string, object?> CacheData = [];
    int releaseAssetCount;

    static GameCtrl() => StaticState.OnReset(() => _instance = null);

    public static GameCtrl Instance => SingleInstance.FindOrCreate(ref _instance);

    public static bool IsInstance => _instance.IsAlive;

    /// <summary>Null while the main scene is not loaded.</summary>
    public static LuaSceneBase? CurrentScene => SceneMain.Instance.OrNull();

    // Made once, with the controller, as the hidden holder under it.
    /// <summary>The hidden parent of what is instantiated ahead of need.</summary>
    public Transform PreloadTransform { get; private set; } = null!;

    public MapData_Tile? AllyTile { get; set; }

    public MapData_Tile? EnemyTile { get; set; }

    public DungeonTileMap? TileMap { get; set; }

    /// <summary>True in a frame in which the main camera has changed.</summary>
    public bool IsCameraDirty { get; set; }

    /// <summary>The scripts set this while they prepare a battle; the battle view waits for it.</summary>
    public bool IsLoadingBattle { get; set; }

    public SceneObject? GetCacheObject(string? key) => key == null ? null : CacheObject.GetValueOrDefault(key).OrNull();

    /// <summary>The object is renamed to its key.</summary>
    public SceneObject SetCacheObject(string key, SceneObject obj)
    {
        obj.Name = key;
        return CacheObject[key] = obj;
    }

    public object? GetCacheData(string? key) => key == null ? null : CacheData.GetValueOrDefault(key);

    public object? SetCacheData(string key, object? value) => CacheData[key] = value;

    public void DelayCall(float delay, Action? callback) => StartRoutine(CallAfter(Wait.Seconds(delay), callback));

    /// <summary>Unloading is slow, so unless it is forced it waits until several trims have released models.</summary>
    public void ReleaseUnusedAssets(bool force = false, Action? callback = null)
    {
        if (!force && releaseAssetCount < ReleasesPerUnload)
        {
            callback?.Invoke();
            return;
        }
        releaseAssetCount = 0;
        StartRoutine(IReleaseUnusedAssets(callback));
    }

    protected override void OnCreate()
    {
        LastingInstance.Replace(ref _instance, this);
        var holder = new SceneObject("PreloadObject");
        holder.SetActive(false);
        holder.Transform.SetParent(Transform);
        PreloadTransform = holder.Transform;
    }

    static IEnumerator IReleaseUnusedAssets(Action? callback)
    {
        // What was released in this frame is destroyed at its end.
        yield return null;
        Assets.UnloadUnused();
        VorLog.DebugLog("[UnLoad]ReleaseUnusedAssets complete.");
        callback?.Invoke();
    }

    static IEnumerator CallAfter(Wait wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }
}
