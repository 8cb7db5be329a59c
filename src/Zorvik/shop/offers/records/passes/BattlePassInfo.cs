namespace Zorvik.Business.Data;

/// <summary>A battle pass and how far the player has come in it.</summary>
public sealed class BattlePassInfo : BusinessModuleDataBase
{
    public string? battlePassId;
    public string? battlePassType;
    public int nextLevelGems;
    public long startTime;
    public long endTime;
    public long countdownUntil;
    public long currentValue;
    public long maxValue;
    public int currentLevel;
    public bool purchased;
    public string[]? purchaseGameProductIds;
    public BattlePassAddition[]? additionLevel;
    public BattleLevel[]? levels;
    public BattleProduct[]? gameProducts;

    /// <summary>A level of a pass.</summary>
    public sealed class BattleLevel : SubDataBase
    {
        public int level;
        public string? type;
        public long startValue;
        public long levelValue;
        public long levelMaxValue;
        public PassItem[]? passes;

        /// <summary>The free or the paid reward of a level.</summary>
        public sealed class PassItem : SubDataBase
        {
            public string? type;
            public bool receivable;
            public bool received;
            public GameItem[]? items;
            public string? gameProductId;
        }
    }
}
