namespace Ostrel.BattleLogic;

public sealed partial class InfoHero
{
    /// <summary>The highest base grade. Only these heroes are engraved, or chained past their cap.</summary>
    public const int TopBaseGrade = 5;

    // The cap starts out as known for grade 1, so that grade never reads it from the table.
    EncValue _levelMax = 1;
    EncValue _levelMaxCheck = 1;

    EncValue _grade;
    EncValue _level = 1;
    EncValue _engravingLevel;
    EncValue _engravingLevelMax;
    EncValue _soulChainTop5;
    EncValue _soulChainEquip;
    EncValue _soulChainLevel;
    EncValue _soulChainMax;

    public int Grade
    {
        get => _grade;
        set => _grade = value;
    }
    public int SoulChainTop5Order
    {
        get => _soulChainTop5;
        set => _soulChainTop5 = value;
    }
    public bool SoulChainEquip
    {
        get => _soulChainEquip;
        set => _soulChainEquip = value;
    }
    public bool SoulChainMax
    {
        get => _soulChainMax;
        set => _soulChainMax = value;
    }

    /// <summary>Reads the level that counts, which may be the soul chain's; writes the hero's own.</summary>
    public int Level
    {
        get => SoulChainEquip && SoulChainTop5Order == 0 ? _soulChainLevel : _level;
        set => _level = value;
    }

    public int OriginLevel => _level;

    public int OriginMaxLevel
    {
        get
        {
            if (_levelMax == 0 || _levelMaxCheck != Grade)
            {
                _levelMax = GetGradeData()?.GetIntValue("max_level") ?? 0;
                _levelMaxCheck = Grade;
            }
            return _levelMax;
        }
    }

    public int SoulChainLevel
    {
        get => _soulChainLevel;
        set
        {
            SoulChainMax = BaseGrade < TopBaseGrade && value > OriginMaxLevel;
            _soulChainLevel = SoulChainMax ? OriginMaxLevel : value;
        }
    }

    public int EngravingMaxLevel
    {
        get
        {
            if (_engravingLevelMax == 0)
                _engravingLevelMax = (int)(DataMgr.GetDynamicLastData("EngravingLevel")?.Key1 ?? 0);
            return _engravingLevelMax;
        }
    }

    public int EngravingLevel
    {
        get
        {
            if (_engravingLevel > EngravingMaxLevel)
                _engravingLevel = EngravingMaxLevel;
            return _engravingLevel;
        }
        set => _engravingLevel = value;
    }

    public DataDynamic? GetGradeData() => GetData(TableText.GradeTable, Grade);

    public DataDynamic? GetEngravingData() => GetData("Engraving", Index);

    public DataDynamic? GetEngravingLevelData() => GetData("EngravingLevel", EngravingLevel);

    /// <summary>The growth row of the hero's level; past the last level the soul chain's table goes on.</summary>
    public DataDynamic? GetLevelData()
    {
        var beyond = Level - DataMgr.GetHeroMaxLevel();
        return beyond > 0
            ? GetData("SoulChainLevelUp", Math.Min(beyond, DataMgr.GetHeroMaxChainLevel()))
            : GetData("CharacterLevelUp", Level);
    }
}
