/*
 * Loads assets by address or label, at once or in a coroutine. GetAsset and GetAssets hand a fresh
 * handle straight to Finish; their async counterparts go through Load, which can first wait on the
 * handle and then calls Finish too. Finish thus decides for both routes whether a handle is
 * released later and when the error popup is raised.
 */
using System.Collections;

namespace Vorlund.Client;

// An address that no catalog knows loads as null; a known one that fails raises the resource-error popup.
public sealed partial class AddressableMgr
{
    const float ReleaseDelay = 1;

    public static void Release(object obj) => Assets.Release(obj);

    public bool IsAsset(string address) => IsRealAsset(address);

    public bool IsRealAsset(string address) => Assets.Locate(address).Count > 0;

    /// <param name="release">Lets go of the asset a second later, instead of keeping it for the whole run.</param>
    public T? GetAsset<T>(string address, bool release = false)
        where T : class => IsRealAsset(address) ? Finish(address, Assets.Load<T>(address), release) : null;

    public SceneObject? GetAsset(string address, bool release = false) => GetAsset<SceneObject>(address, release);

    /// <param name="address">An address or a label.</param>
    public List<T>? GetAssets<T>(string address, bool release = false)
        where T : class => IsRealAsset(address) ? Finish(address, Assets.LoadAll<T>(address), release) : null;

    public List<SceneObject>? GetAssets(string address, bool release = false) =>
        GetAssets<SceneObject>(address, release);

    public void GetAssetAsync<T>(string address, Action<T?>? action, bool async = true, bool release = false)
        where T : class => StartRoutine(Load(address, Assets.Load<T>, action, async, release));

    public void GetAssetAsync(string address, Action<SceneObject?>? action, bool async = true, bool release = false) =>
        GetAssetAsync<SceneObject>(address, action, async, release);

    public void GetAssetsAsync<T>(string address, Action<List<T>?>? action, bool async = true, bool release = false)
        where T : class => StartRoutine(Load(address, Assets.LoadAll<T>, action, async, release));

    public void GetAssetsAsync(
        string address,
        Action<List<SceneObject>?>? action,
        bool async = true,
        bool release = false
    ) => GetAssetsAsync<SceneObject>(address, action, async, release);

    public void DelayHandleRelease(float time, AssetHandle handle) => Timers.After(time, handle.Release);

    public void RequestLateBindingAtlas(string atlasName, Action<SpriteAtlas> action)
    {
        // An atlas that no catalog knows binds nothing, and leaves the sprite that asked for it without a picture.
        if (GetAsset<SpriteAtlas>(atlasName) is not { } atlas)
            return;
        ResourceMgr.AddAtlas(atlas);
        action(atlas);
    }

    IEnumerator Load<T>(
        string address,
        Func<string, AssetHandle<T>> begin,
        Action<T?>? action,
        bool async,
        bool release
    )
        where T : class
    {
        if (!IsRealAsset(address))
        {
            // The callback still comes, with null, so a caller that waits for an answer, as the
            // boot does for its atlases, goes on.
            action?.Invoke(null);
            yield break;
        }
        var handle = begin(address);
        // Without this wait, Finish blocks until the load is done, and the callback follows with
        // no yield in between.
        if (async)
            yield return handle;
        // A known address whose load gives no asset never reaches the callback; Finish has raised
        // the popup if the handle failed.
        if (Finish(address, handle, release) is { } asset)
            action?.Invoke(asset);
    }

    T? Finish<T>(string address, AssetHandle<T> handle, bool release = false)
        where T : class
    {
        var result = handle.WaitForCompletion();
        // Scheduled before the outcome is checked, so a failed handle is let go too. Without the
        // flag the handle stays with the caller: Adopt, which leaves it out, releases or records
        // the handle itself.
        if (release)
            DelayHandleRelease(ReleaseDelay, handle);
        if (!handle.Succeeded)
            AddressableLoadErrorPopup(address);
        return result;
    }
}
