namespace Vorlund.Engine;

/// <summary>The price list of the platform's store.</summary>
public interface IPlatformStore
{
    bool IsLoaded { get; }

    /// <summary>A product that is always listed, by which the player's currency can be told.</summary>
    string? DefaultProductId { get; }

    /// <summary>Names a product that the game offers, with the price that its own service gives it.</summary>
    void Declare(string productId, decimal price, string priceText);

    StoreListing? Find(string productId);
}
