namespace Vorlund.Engine;

/// <summary>One load or instantiation. It ends in a later frame unless it is waited for, and keeps its result loaded until it is released.</summary>
public abstract class AssetHandle : IWaitable
{
    private protected AssetHandle() { }

    public bool IsDone { get; private protected set; }

    /// <summary>Why it failed. Failures are logged too.</summary>
    public Exception? Failure { get; private protected set; }

    public bool Succeeded => IsDone && Failure == null;

    /// <summary>False once it is released.</summary>
    public bool IsValid { get; private set; } = true;

    internal abstract object? Held { get; }

    internal bool OwnsInstance { get; init; }

    /// <summary>Lets go of an asset, or destroys an instance.</summary>
    public void Release()
    {
        if (!IsValid)
            return;
        IsValid = false;
        Assets.Forget(this);
        if (OwnsInstance)
            (Held as SceneObject)?.Destroy();
    }
}

/// <inheritdoc/>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    readonly string key;
    Func<T>? work;

    internal AssetHandle(string key) => this.key = key;

    public event Action<AssetHandle<T>>? Completed;

    public T? Result { get; private set; }

    internal override object? Held => Result;

    /// <summary>Ends it now. A catalog that is still being fetched cannot be hurried.</summary>
    public T? WaitForCompletion()
    {
        if (work is not { } load)
            return Result;
        work = null;
        try
        {
            Result = IsValid ? load() : null;
        }
        catch (Exception failure)
        {
            Failure = failure;
            Log.Error($"'{key}' could not be loaded: {failure.Message}");
        }
        IsDone = true;
        Guard.Run(Completed, this);
        return Result;
    }

    internal AssetHandle<T> Begin(Func<T> load)
    {
        work = load;
        MainThread.Post(() => WaitForCompletion());
        return this;
    }
}
