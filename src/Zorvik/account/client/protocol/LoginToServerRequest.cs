namespace Zorvik.Account.Data;

/// <summary>Logs in as the device, or as the player of a platform's game service.</summary>
public sealed class LoginToServerRequest : RequestBase
{
    /// <summary>The platform's proof of the player; absent for the device.</summary>
    public object? verification;
    public string? nickName;
    public string? playerId;
    public string? teamPlayerId;
    public string? gamePlayerId;
}
