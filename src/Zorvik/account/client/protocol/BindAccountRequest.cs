namespace Zorvik.Account.Data;

/// <summary>Binds another kind of identity to the user.</summary>
public sealed class BindAccountRequest
{
    /// <summary>The name of a <see cref="BindType"/>.</summary>
    public string? type;
    public object? data;
}
