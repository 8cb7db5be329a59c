namespace Vorlund.Engine;

/// <summary>Where a host keeps its data and finds its content, and how it starts.</summary>
public sealed record HostOptions(string DataFolder, string ContentFolder)
{
    /// <summary>In pixels. A window chooses a size that fits the monitor when there is none.</summary>
    public Vector2Int? ScreenSize { get; init; }

    /// <summary>In pixels: the least that a window can be made, by its size or by the player's drag.</summary>
    public Vector2Int SmallestScreenSize { get; init; } = new(1, 1);

    public bool IsDevelopment { get; init; }
}
