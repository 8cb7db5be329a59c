namespace Zorvik.Business.Data;

/// <summary>The product of a battle pass.</summary>
public sealed class BattleProduct : GameProductItem;
