namespace Zorvik.Business.Data;

/// <summary>An item in a piggy bank.</summary>
public sealed class PiggyBankItem : GameItem;
