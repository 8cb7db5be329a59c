/*
 * Finds what a product costs and shows it either as vouchers or as money. Prices come from the
 * recorded products or from the store's listing, both looked up by market id.
 * HandleShowVoucherLogic makes the choice for the shop's boxes, relying on IsShowVoucher for
 * whether the player holds enough.
 */
using System.Globalization;
using Vorlund.Engine.UI;
using Zorvik.Business;
using Zorvik.Business.Data;

namespace Vorlund.Client;

public sealed partial class BusinessMgr
{
    public long cachedVoucherSpendCount;

    /// <summary>
    /// A recorded product is preferred because it also knows its voucher. The store's listing gives
    /// only a price, so the voucher is then null with a count of 0.
    /// </summary>
    public (float Price, string? PriceString, string? VoucherId, int VoucherCount) GetProductPriceByMarketProductId(
        string marketProductId
    ) =>
        RecordedProducts.FirstOrDefault(product => product.marketProductId == marketProductId) is { } known
            ? (known.price, known.priceString, known.voucherId, known.voucherCount)
            : (GetLocalizedPrice(marketProductId), GetLocalizedPriceString(marketProductId), null, 0);

    public float GetLocalizedPrice(string? marketProductId)
    {
        if (Offers.WithID(marketProductId) is { } listing)
            return (float)listing.LocalizedPrice;
        IAPLog.LogError($"The store has no price for {marketProductId}.");
        return 0;
    }

    public string GetLocalizedPriceString(string? marketProductId) =>
        Offers.WithID(marketProductId)?.LocalizedPriceString ?? "";

    public string? GetProductLocalPrice(GameProductItem? product) => Offers.GetPriceString(product);

    public long GetCachedVoucherSpendCount() => cachedVoucherSpendCount;

    /// <summary>Whether the player holds enough vouchers to pay for a product.</summary>
    public bool IsShowVoucher(GameProductItem product) =>
        VoucherOf(product) is { } voucher
        && product.price > 0
        && Player.GetItemCount(voucher) >= Math.Max(product.voucherCount, 1);

    /// <summary>Shows the vouchers that would pay for a product, or else its price.</summary>
    public void HandleShowVoucherLogic(
        GameProductItem product,
        Text voucherText,
        Image voucherIcon,
        Text priceText,
        string? priceString
    )
    {
        // The icon stands for the whole decision: too few vouchers, say 2 held of 3 needed, or a
        // voucher without an icon both leave it null, and the price is shown.
        var icon = IsShowVoucher(product) ? ResourceMgr.GetItemIcon(VoucherOf(product) ?? 0, small: true) : null;
        if (icon != null)
        {
            voucherIcon.SetSprite(icon);
            voucherText.Content = $"{product.voucherCount}";
        }
        else
            priceText.Content = priceString ?? "";
        // Both are set on every call, so a box that is reused for another product does not keep
        // the earlier choice.
        voucherText.Show(icon != null);
        priceText.Show(icon == null);
    }

    /// <summary>
    /// A missing id reads as 0; null is left for text that is not a number.
    /// </summary>
    static long? VoucherOf(GameProductItem product) =>
        long.TryParse(product.voucherId ?? "0", CultureInfo.InvariantCulture, out var id) ? id : null;
}
