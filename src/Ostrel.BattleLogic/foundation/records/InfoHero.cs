namespace Ostrel.BattleLogic;

/// <summary>
/// One hero, the player's, an opponent's or a monster: what the server or the battle set-up says of
/// it, and what follows from its table rows.
/// </summary>
public sealed partial class InfoHero : InfoBase
{
    /// <summary>The <see cref="CharacterType"/> of an ordinary hero or monster.</summary>
    public const int NormalType = 1;
    public const int BossType = 2;
    public const int MinionType = 3;

    /// <summary>The <see cref="AttackType"/> of all but magic users.</summary>
    public const int PhysicalAttack = 1;
    public const int MagicalAttack = 2;

    const string Table = "Character";

    public bool IsClone;

    /// <summary>When above 0, the enhancement level that a clone gives its armour.</summary>
    public int CloneArmorLevel;

    // What the screens' hero lists note on a hero.
    public bool IsFusionMain;
    public bool IsFusionLock;
    public bool IsSelected;
    public bool IsSelectedLock;
    public bool IsSelectedEnable;

    EncValue _unique;
    EncValue _index;
    EncValue _isMercenary;
    EncValue _isJoker;
    EncValue _explorationState;
    EncValue _deckNo;
    EncValue _tribe;
    EncValue _attribute;
    EncValue _job;
    EncValue _baseGrade;
    EncValue _character_type;
    EncValue _character_boss;
    EncValue _energyActive;
    EncValue _energyDefault;
    EncValue _energyAtkAdd;
    EncValue _energyHitAdd;
    EncValue _angerActive;
    EncValue _angerDefault;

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
    public bool IsMercenary
    {
        get => _isMercenary;
        set => _isMercenary = value;
    }
    public bool IsJoker
    {
        get => _isJoker;
        set => _isJoker = value;
    }
    public int ExplorationState
    {
        get => _explorationState;
        set => _explorationState = value;
    }
    public int DeckNo
    {
        get => _deckNo;
        set => _deckNo = value;
    }

    public long RewardId { get; set; }
    public int Skin { get; set; }
    public bool IsChanged { get; set; }
    public bool IsNew { get; set; }
    public int CasualFieldExplorationState { get; set; }
    public bool IsLink { get; set; }
    public bool IsLinked { get; set; }
    public bool LinkedSoulChainEquip { get; set; }
    public int LinkedSoulChainTop5Order { get; set; }
    public long LinkActivityID { get; set; }

    public List<DataNewSkill> ListNewSkill { get; set; } = [];
    public DataBattleTarget? TargetNormal { get; set; }
    public DataBattleTarget? TargetActive { get; set; }

    public int BaseGrade => Cached(ref _baseGrade, Table, Index, "base_grade");
    public int Attribute => Cached(ref _attribute, Table, Index, "character_attr");
    public int EnergyDefault => Cached(ref _energyDefault, Table, Index, "character_energy_default");
    public int EnergyActive => Cached(ref _energyActive, Table, Index, "character_energy_activeskill");
    public int EnergyAtkAdd => Cached(ref _energyAtkAdd, Table, Index, "character_energy_atk_add");
    public int EnergyHitAdd => Cached(ref _energyHitAdd, Table, Index, "character_energy_def_add");
    public int AngerActive => Cached(ref _angerActive, Table, Index, "anger_active");
    public int AngerDefault => Cached(ref _angerDefault, Table, Index, "anger_default");

    public int TribeOrigin => GetDataIntValue(Table, "tribe_type", Index);
    public int JobOrigin => GetDataIntValue(Table, "character_job", Index);

    /// <summary>An <see cref="ETribe"/> flag.</summary>
    public int Tribe => _tribe != 0 ? _tribe : _tribe = Numeric.FromBinaryDigits(TribeOrigin);

    /// <summary>An <see cref="EJob"/> flag.</summary>
    public int Job => _job != 0 ? _job : _job = Numeric.FromBinaryDigits(JobOrigin);

    public int AttackType => Attribute == (int)EAttribute.Magic ? MagicalAttack : PhysicalAttack;

    public int CharacterType
    {
        get => Cached(ref _character_type, Table, Index, "character_type");
        set => _character_type = value;
    }

    public bool IsBoss => CharacterType == BossType;
    public bool IsMinion => CharacterType == MinionType;

    /// <summary>An ordinary monster that leads its stage.</summary>
    public bool IsNormalBoss
    {
        get => !IsBoss && _character_boss.BoolValue;
        set => _character_boss = value;
    }

    /// <summary>The hero's row of "Character".</summary>
    public new DataDynamic? GetData() => GetData(Table, Index);

    // Scripts that ask for a copy without a level would otherwise reach the record base's plain copy.
    public new InfoHero Clone() => Clone(0, 0);

    /// <summary>A copy to try a deck with; a level or armour level above 0 replaces the hero's own.</summary>
    public InfoHero Clone(int level = 0, int armorLevel = 0)
    {
        var copy = (InfoHero)base.Clone();
        copy.IsClone = true;
        copy.CloneArmorLevel = armorLevel;
        if (level > 0)
        {
            copy.Level = level;
            copy.SoulChainEquip = false;
        }
        copy.DetachStats();
        copy.DetachEquipment();
        return copy;
    }
}
