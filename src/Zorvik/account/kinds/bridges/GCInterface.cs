namespace Zorvik.Account.ThirdPartInterface;

/// <summary>
/// The bridge to Game Center, which this platform lacks: nobody is signed in, and requests go
/// unanswered, so that their senders time out.
/// </summary>
public sealed class GCInterface
{
    GCInterface() { }

    public static GCInterface Instance { get; } = new();

    public bool IsAuthenticate() => false;

    /// <summary>The local player as JSON, or null.</summary>
    public string? GetLocalPlayerData() => null;

    public void LoginGameCenter(int seqId) { }

    public void GetIdentityVerificationSignature(int seqId) { }

    public string GetUUID(string engineDeviceId) => Device.UniqueId;

    public void NSLog(string text) => ZorvikLog.Log(text);
}
