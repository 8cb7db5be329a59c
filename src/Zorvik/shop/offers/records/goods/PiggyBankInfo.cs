/*
 * Holds the state of one piggy bank as plain public fields; its items and product may be null, so
 * readers must check them.
 */
namespace Zorvik.Business.Data;

/// <summary>A piggy bank and what it holds.</summary>
public sealed class PiggyBankInfo : BusinessModuleDataBase
{
    public string? piggyBankId;
    public string? status;
    public long initValue;
    public long maxValue;
    public long currentValue;
    public long baseValue;
    public long createTime;
    public long endTime;
    public bool purchasable;
    public int round;
    public PiggyBankItem[]? items;
    public PiggyBankProduct? gameProduct;
}
