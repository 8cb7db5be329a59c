namespace Vorlund.Client;

/// <summary>The sorting orders of what is drawn in the world.</summary>
public enum CustomSortingQueue
{
    None = -1,
    DefaultOpaque = 2000,
    Grass = 2100,
    Ground = 2200,
    BackgroundOpaque = 2300,
    MapTile = 2600,
    HeroStateBox = 2700,
    BattleViewerDamage = 2800,
    DefaultTransparent = 3000,
}
