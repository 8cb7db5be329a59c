/*
 * Guards the steps that a derived class fills in: Start runs its hook only from the none state,
 * Dispose runs its own only once, and WaitForCompletion calls its hook only while the state is not
 * done, then returns whatever object is there, which may be null.
 */
namespace Vorlund.Client;

/// <summary>The life of a pre-instantiation: it starts once, ends once and is disposed once.</summary>
public abstract class PreInstantiate(string address) : IPreCreat
{
    public bool IsDone => stateType == PreStateType.done;

    public string? Error { get; protected set; }

    public PreStateType stateType { get; protected set; }

    public string assetAddress => address;

    public SceneObject? assetObject { get; protected set; }

    public bool isDispose { get; private set; }

    public void Start()
    {
        if (stateType != PreStateType.none)
            return;
        stateType = PreStateType.start;
        OnStart();
    }

    public SceneObject? WaitForCompletion()
    {
        if (!IsDone)
            OnWaitForCompletion();
        return assetObject;
    }

    public void Dispose()
    {
        if (isDispose)
            return;
        // Set before the hook runs, so that a load ending later can see that its instance is no
        // longer wanted.
        isDispose = true;
        OnDispose();
    }

    protected abstract void OnDispose();

    protected abstract void OnStart();

    protected abstract void OnWaitForCompletion();
}
