namespace Vorlund.Engine;

/// <summary>What the platform's store asks for a product, in the player's currency.</summary>
public sealed record StoreListing(decimal LocalizedPrice, string LocalizedPriceString, string IsoCurrencyCode);
