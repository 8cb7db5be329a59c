namespace Vorlund.Client;

/// <summary>A plain object that is created on first use, from any thread, and forgotten when the game quits.</summary>
public abstract class SingletonObject<T>
    where T : class, new()
{
    static readonly Lock _lock = new();
    static volatile T? instance;

    public static T Instance => instance ?? Create();

    /// <summary>Asking creates the instance.</summary>
    public static bool IsInstance => Instance is not null;

    public static void Destroy()
    {
        App.Quitting -= Destroy;
        instance = null;
    }

    static T Create()
    {
        lock (_lock)
        {
            if (instance is { } existing)
                return existing;
            App.Quitting += Destroy;
            return instance = new T();
        }
    }
}
