namespace Vorlund.Engine;

/// <summary>A use of a player's data that the player may refuse.</summary>
public enum ConsentType
{
    AdStorage,
    AnalyticsStorage,
    AdUserData,
    AdPersonalization,
}
