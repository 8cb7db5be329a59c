namespace Zorvik.Account.Data;

/// <summary>The user's bindings after one was added.</summary>
public sealed class BindAccountResponse
{
    public Dictionary<string, Dictionary<string, object?>>? bindings;
}
