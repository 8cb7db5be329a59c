namespace Zorvik.Business.GiftType;

/// <summary>How often a periodic gift returns.</summary>
public enum SubTypePeriod
{
    daily,
    weekly,
    monthly,
}
