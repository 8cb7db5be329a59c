/*
 * Carries subscription flags between events, replies and the saved login record, which takes over
 * just the flags that have a value.
 */
using Zorvik.Account.Data;

namespace ZorvikSdk.ZorvikId;

/// <summary>The five mail subscriptions: 1 on, 0 off, null when not spoken of.</summary>
public sealed record Subscriptions(
    int? gameUpdatesAndNews,
    int? eventsAndBonus,
    int? communityInteraction,
    int? shopSpecialOffer,
    int? newsForZorvik
)
{
    internal static Subscriptions All(int value) => new(value, value, value, value, value);

    /// <summary>
    /// Changes the given record in place: null keeps the saved flag, while 0 counts as a value, so
    /// a saved 1 becomes 0 on 0 and stays 1 on null.
    /// </summary>
    internal void CopyTo(ZorvikIdLoginData record)
    {
        record.gameUpdatesAndNews = gameUpdatesAndNews ?? record.gameUpdatesAndNews;
        record.eventsAndBonus = eventsAndBonus ?? record.eventsAndBonus;
        record.communityInteraction = communityInteraction ?? record.communityInteraction;
        record.shopSpecialOffer = shopSpecialOffer ?? record.shopSpecialOffer;
        record.newsForZorvik = newsForZorvik ?? record.newsForZorvik;
    }
}
