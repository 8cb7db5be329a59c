namespace Vorlund.Client;

/// <summary>The pre-instantiation of one object template.</summary>
public sealed class PreInstantiateAssets(string address, Transform? parent, Action<PreInstantiateAssets>? action)
    : PreInstantiate(address)
{
    /// <summary>Raised once when it has ended, well or not.</summary>
    public event Action<PreInstantiateAssets>? onComplete = action;

    // The asset system's handle of this one instantiation, taken when it starts.
    public AssetHandle<SceneObject>? handle { get; private set; }

    protected override void OnStart()
    {
        stateType = PreStateType.loading;
        handle = Assets.Instantiate(assetAddress, parent);
        handle.Completed += OnPreComplete;
    }

    protected override void OnWaitForCompletion() => handle?.WaitForCompletion();

    protected override void OnDispose() => AddressableMgr.ReleaseInstance(assetObject);

    void OnPreComplete(AssetHandle<SceneObject> ended)
    {
        (stateType, assetObject, Error) = (PreStateType.done, ended.Result, ended.Failure?.Message);
        if (isDispose)
            OnDispose();
        onComplete?.Invoke(this);
    }
}
