namespace Vorlund.Engine;

/// <summary>A group of notifications that the player can switch off as one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool Enabled { get; init; } = true;
    public bool HighImportance { get; init; }
    public bool ShowsBadge { get; init; }
    public bool Lights { get; init; }
    public bool Vibration { get; init; }
    public bool BypassesDoNotDisturb { get; init; }
    public bool PublicOnLockScreen { get; init; }
}
