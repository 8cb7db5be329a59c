namespace Vorlund.Engine;

/// <summary>A notification that the system shows at a local time.</summary>
public sealed record SystemNotification(string Text, DateTime FireTime)
{
    public string? Title { get; init; }
    public string? LargeIcon { get; init; }

    /// <summary>The number on the app's badge.</summary>
    public int Number { get; init; }

    /// <summary>Comes back to the app with the notification.</summary>
    public string? IntentData { get; init; }
    public bool CancelsOnTap { get; init; }
    public bool ShowsInForeground { get; init; }
}
