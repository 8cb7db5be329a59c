namespace Zorvik.Account.Data;

/// <summary>What every kind of login request carries.</summary>
public abstract class RequestBase
{
    public ClientData? clientData = new();

    /// <summary>The account's device id, which the game may supply itself.</summary>
    public string? deviceId;
    public string? tgaDeviceId = ZorvikAccount.Setting?.tgaDeviceId;
    public string? tgaDistinctId = ZorvikAccount.Setting?.tgaDistinctId;
}
