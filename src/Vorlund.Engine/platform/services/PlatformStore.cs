/*
 * Holds a price list in memory behind a replaceable Current: Declare adds or replaces a listing,
 * and Find reads it back, giving null for an unlisted id.
 */
namespace Vorlund.Engine;

/// <summary>The platform's store. On a desktop it answers with each offer's own price and sells nothing.</summary>
public static class PlatformStore
{
    static PlatformStore() => StaticState.OnReset(() => Current = new Echoing());

    public static IPlatformStore Current { get; set; } = new Echoing();

    sealed class Echoing : IPlatformStore
    {
        const string Currency = "USD";
        const string DefaultProduct = "default";

        /// <summary>
        /// Seeded so that looking up DefaultProductId yields a currency before anything is
        /// declared.
        /// </summary>
        readonly Dictionary<string, StoreListing> listings = new() { [DefaultProduct] = new(0, "", Currency) };

        public bool IsLoaded => true;

        public string DefaultProductId => DefaultProduct;

        public void Declare(string productId, decimal price, string priceText) =>
            listings[productId] = new(price, priceText, Currency);

        public StoreListing? Find(string productId) => listings.GetValueOrDefault(productId);
    }
}
