namespace Zorvik.Business.Data;

/// <summary>An item in a gift pack.</summary>
public sealed class GiftItem : GameItem;
