namespace Zorvik.Tool;

/// <summary>Passes the SDK clients' tracking events to a callback that the game may install.</summary>
public sealed class ZorvikTrackHelp
{
    Action<string, string?, string?, string?>? OnTrackEvent;

    static ZorvikTrackHelp() => StaticState.OnReset(() => Instance?.SetTrackEvent(null));

    public static ZorvikTrackHelp Instance { get; } = new();

    public bool CanTrack => OnTrackEvent is not null;

    /// <summary>Installs the callback, which takes the module, the action, a code and a message.</summary>
    public void SetTrackEvent(Action<string, string?, string?, string?>? callback) => OnTrackEvent = callback;

    public void Track(string module, string? action, string? code, string? message) =>
        SdkGuard.Run("Track", () => OnTrackEvent?.Invoke(module, action, code, message));
}
