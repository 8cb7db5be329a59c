namespace Zorvik.Business.GiftType;

/// <summary>The service's default gift types.</summary>
public enum GiftTypes
{
    period,
    activity,
    push,
    progress,
}
