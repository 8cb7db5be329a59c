namespace Zorvik.Business.Data;

/// <summary>The product of a piggy bank.</summary>
public sealed class PiggyBankProduct : GameProductItem;
