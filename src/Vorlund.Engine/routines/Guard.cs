namespace Vorlund.Engine;

/// <summary>Calls game code so that an exception is logged and ends only that call.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static action => action?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
