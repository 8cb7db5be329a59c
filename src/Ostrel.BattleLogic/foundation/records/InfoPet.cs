namespace Ostrel.BattleLogic;

/// <summary>One battle pet: its level and copies, the stat rates it gives its side, and its energy.</summary>
public sealed class InfoPet : InfoBase
{
    /// <summary>A pet adds to attack, defence and health, in this order.</summary>
    public const int AddStatCount = 3;

    const string Table = "BattlePetInfo";
    const string LevelTable = "BattlePetLevelUpStats";

    public bool IsClone;

    // What the screens' pet lists note on a pet.
    public bool IsSelected;
    public bool IsSelectedLock;
    public bool IsSelectedEnable;

    readonly float[] _newAddStats = new float[AddStatCount];
    float[] _addStats = new float[AddStatCount];
    EncValue _unique;
    EncValue _index;
    EncValue _grade;
    EncValue _levelId;
    EncValue _level;
    EncValue _levelMax;
    EncValue _count;
    EncValue _deckNo;
    EncValue _attribute;
    EncValue _remainType = CarriedState.AsShares;
    EncValue _remainEnergy = CarriedState.None;
    EncValue _energyActive;
    EncValue _energyDefault;
    EncValue _energyAtkAdd;
    EncValue _energyHitAdd;

    public long Unique
    {
        get => _unique;
        set => _unique = value;
    }
    public int Index
    {
        get => _index;
        set => _index = value;
    }
    public int Level
    {
        get => _level;
        set => _level = value;
    }
    public int Count
    {
        get => _count;
        set => _count = value;
    }
    public int DeckNo
    {
        get => _deckNo;
        set => _deckNo = value;
    }
    public int Info_CurrentType
    {
        get => _remainType;
        set => _remainType = value;
    }

    public int Skin { get; set; }
    public bool IsChanged { get; set; }
    public bool IsNew { get; set; }
    public bool RewardView { get; set; }
    public int CasualFieldExplorationState { get; set; }

    public int Grade
    {
        get => Cached(ref _grade, Table, Index, "base_grade");
        set => _grade = value;
    }

    public int LevelUpId => Cached(ref _levelId, Table, Index, "mst_level_up_id");
    public int Attribute => Cached(ref _attribute, Table, Index, "pet_attr");
    public int EnergyDefault => Cached(ref _energyDefault, Table, Index, "battle_pet_energy_default");
    public int EnergyActive => Cached(ref _energyActive, Table, Index, "battle_pet_energy_activeskill");
    public int EnergyAtkAdd => Cached(ref _energyAtkAdd, Table, Index, "battle_pet_energy_atk_add");
    public int EnergyHitAdd => Cached(ref _energyHitAdd, Table, Index, "battle_pet_energy_def_add");

    public int AttackType => Attribute == (int)EAttribute.Magic ? InfoHero.MagicalAttack : InfoHero.PhysicalAttack;

    public int MaxLevel =>
        _levelMax != 0 ? _levelMax : _levelMax = (int)(DataMgr.GetDynamicLastData(LevelTable, LevelUpId)?.Key2 ?? 0);

    public float StatRateAttack => GetBaseStat(EStat.Attack);
    public float StatRateDefend => GetBaseStat(EStat.Defend);
    public float StatRateHealth => GetBaseStat(EStat.Health);

    public float[] AddStats => _addStats;

    /// <summary>Added stats that were rolled and not yet accepted.</summary>
    public float[] NewAddStats => _newAddStats;
    public bool IsAbleNewAddStats => _newAddStats.Any(stat => stat != 0);

    /// <summary>How many spare copies the next level costs; 0 when there is none.</summary>
    public int LevelUpCount => Level >= MaxLevel ? 0 : LevelRow(Level)?.GetIntValue("batte_pet_amount") ?? 0;

    /// <summary>The spare copies.</summary>
    public int CurrentCount => Count - 1;
    public bool IsLevelUpAble => LevelUpCount != 0 && CurrentCount >= LevelUpCount;

    public double Info_CurrentEnergy
    {
        get =>
            _remainEnergy != CarriedState.None
                ? _remainEnergy.Value
                : CarriedState.StartingEnergy(_remainType, EnergyDefault, EnergyActive);
        set => _remainEnergy = value;
    }

    /// <summary>The pet's row of "BattlePetInfo".</summary>
    public new DataDynamic? GetData() => GetData(Table, Index);

    public float GetBaseStat(int stat_type) => GetBaseStat((EStat)stat_type);

    public float GetBaseStat(EStat stat_type) =>
        RateColumn(stat_type) is { } column ? LevelRow(Level)?.GetFloatValue(column) ?? 1 : 0;

    public float GetMaxBaseStat(int stat_type) => LevelRow(MaxLevel)?.GetFloatValue(RateColumn((EStat)stat_type)) ?? 0;

    public float GetMaxAddStat(int stat_type) =>
        stat_type is >= 1 and <= AddStatCount
            ? GetDataFloatValue("BattlePetMaxLevelStats", $"add_value_{stat_type}", LevelUpId)
            : 0;

    public void SetAddStatsData(float[] value) => value.CopyTo(_addStats, 0);

    /// <summary>An empty array withdraws the rolled stats.</summary>
    public void SetNewAddStatsData(float[] value)
    {
        if (value.Length == 0)
            Array.Clear(_newAddStats);
        value.CopyTo(_newAddStats, 0);
    }

    public float GetAddStat(int index) => _addStats[index];

    public float GetNewAddStat(int index) => _newAddStats[index];

    /// <summary>Forgets the energy carried from an earlier battle.</summary>
    public void ResetInfoValue()
    {
        _remainType = CarriedState.AsShares;
        _remainEnergy = CarriedState.None;
    }

    // Scripts that ask for a copy without a level would otherwise reach the record base's plain copy.
    public new InfoPet Clone() => Clone(0);

    /// <summary>A copy with added stats of its own; a level above 0 replaces the pet's.</summary>
    public InfoPet Clone(int level = 0)
    {
        var copy = (InfoPet)base.Clone();
        copy.IsClone = true;
        copy._addStats = [.. _addStats];
        if (level > 0)
            copy.Level = level;
        return copy;
    }

    static string? RateColumn(EStat stat) =>
        stat switch
        {
            EStat.Attack => "atk",
            EStat.Defend => "def",
            EStat.Health => "hp",
            _ => null,
        };

    DataDynamic? LevelRow(int level) => DataMgr.GetDynamicData(LevelTable, LevelUpId, level);
}
