namespace ZorvikSdk.ZorvikId;

/// <summary>An event about some or all of the mail subscriptions.</summary>
public abstract class SubscriptionsEvent : ZVIEvent
{
    public int? gameUpdatesAndNews;
    public int? eventsAndBonus;
    public int? communityInteraction;
    public int? shopSpecialOffer;
    public int? newsForZorvik;

    public Subscriptions Subscriptions =>
        new(gameUpdatesAndNews, eventsAndBonus, communityInteraction, shopSpecialOffer, newsForZorvik);
}
