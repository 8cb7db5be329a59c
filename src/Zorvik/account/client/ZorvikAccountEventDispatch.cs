namespace Zorvik.Account;

/// <summary>The account client's door to the SDK's event bus.</summary>
public static class ZorvikAccountEventDispatch
{
    public static void Send(string key, object? data = null) => ZorvikEventDispatch.Send(key, data);
}
