namespace Vorlund.Sample.Server;

/// <summary>The kinds of news that a user wants by mail: 1 yes, 0 no, null unchanged.</summary>
internal sealed record Subscriptions(
    int? GameUpdatesAndNews = null,
    int? EventsAndBonus = null,
    int? CommunityInteraction = null,
    int? ShopSpecialOffer = null,
    int? NewsForZorvik = null
);
