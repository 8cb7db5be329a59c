/*
 * Holds one gift offer as plain public fields, joining its times and product to the common offer
 * data.
 */
namespace Zorvik.Business.Data;

/// <summary>A gift pack on offer.</summary>
public sealed class GiftInfo : BusinessModuleDataBase
{
    public int priority;
    public string? giftType;
    public string? giftSubType;
    public long startTime;
    public long endTime;
    public long refreshTime;
    public long durationSecond;
    public GiftProduct? gameProduct;
}
