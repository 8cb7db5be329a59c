namespace Zorvik;

/// <summary>Supplies a valid access token to a completion that takes a code, the token and an error text.</summary>
public delegate void AccessTokenSupplier(Action<int, string?, string?> complete);
