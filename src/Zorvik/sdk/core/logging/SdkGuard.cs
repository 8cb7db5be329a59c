namespace Zorvik;

/// <summary>Runs other people's code, so that its failure is logged and goes no further.</summary>
public static class SdkGuard
{
    /// <summary>Logs a failure of <paramref name="work"/> as an error under the tag.</summary>
    public static void Run(string? tag, Action? work) => Run(work, e => ZorvikLog.LogError(tag, e));

    /// <summary>Hands a failure of <paramref name="work"/> to <paramref name="onFailure"/>; false when it failed.</summary>
    public static bool Run(Action? work, Action<Exception> onFailure)
    {
        try
        {
            work?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            onFailure(e);
            return false;
        }
    }

    /// <summary>The result of <paramref name="work"/>, or the default after a failure.</summary>
    public static T? Get<T>(Func<T?> work, Action<Exception> onFailure)
    {
        try
        {
            return work();
        }
        catch (Exception e)
        {
            onFailure(e);
            return default;
        }
    }

    /// <summary>Calls each handler of a multicast delegate, so that one failure does not cost the others their call.</summary>
    public static void Each<THandler>(string? tag, THandler? handlers, Action<THandler> call)
        where THandler : Delegate => Each(handlers, call, (_, e) => ZorvikLog.LogError(tag, e));

    /// <summary>As the tagged form, with each failure handed to <paramref name="onFailure"/> with its handler.</summary>
    public static void Each<THandler>(THandler? handlers, Action<THandler> call, Action<THandler, Exception> onFailure)
        where THandler : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(() => call(handler), e => onFailure(handler, e));
    }
}
