using System.Diagnostics.CodeAnalysis;

namespace Ostrel.BattleLogic;

// The effects on a unit, and what the rest of the battle asks about them.
public sealed partial class BattleLogHero
{
    readonly List<BattleLogHeroEffect> _effectList = [];

    // Zero-turn effects last for one action. They stay listed and are switched on again when applied again.
    readonly List<BattleLogHeroEffect> _effectZeroList = [];

    // How many effects count, by action type.
    readonly CountTable _effectEnableList = new();
    int _effectKey;

    /// <summary>The effects, for a walk during which more may be added: removing a bomb runs a skill.</summary>
    IEnumerable<BattleLogHeroEffect> Effects
    {
        get
        {
            for (var i = 0; i < _effectList.Count; i++)
                yield return _effectList[i];
        }
    }

    public bool IsEffect(EBattleAction type) => _effectEnableList[(long)type] > 0;

    // A type can stay counted after its zero-turn effect is switched off; with no effect to read, it is not carried.
    public bool IsEffect(EBattleAction type, [NotNullWhen(true)] out BattleLogHeroEffect? effect)
    {
        effect = IsEffect(type) ? FindEffect(type) : null;
        return effect is not null;
    }

    public bool IsActionTypeIgnore(int action_type) => IsImmuneTo(EBattleAction.Buff_IgnoreActionID, action_type);

    public bool IsActionKeyIgnore(long action_key) => IsImmuneTo(EBattleAction.Buff_IgnoreActionKey, action_key);

    /// <summary>The unit whose taunt holds this one: the newest that can still be targeted.</summary>
    public BattleLogHero? GetAggroHero() =>
        IsEffect(EBattleAction.Debuff_Aggro)
            ? _effectList
                .FindLast(effect => effect.Is(EBattleAction.Debuff_Aggro) && effect.ProviderHero.IsTargetEnable())
                ?.ProviderHero
            : null;

    public BattleLogHeroEffect? GetStackEffect(
        BattleLogHero provider,
        long action_id,
        EBattleAction action_type,
        EStat stat_type
    ) =>
        _effectList.Find(effect =>
            effect.Is(action_type)
            && effect.DataAction.effect_stack_enable
            && effect.ProviderHero == provider
            && effect.DataAction.index == action_id
            && effect.StatType == stat_type
        );

    public BattleLogHeroEffect? GetEffectInActionKey(BattleLogHero provider, long action_key) =>
        _effectList.Find(effect =>
            !effect.IsDelete && effect.ProviderHero == provider && effect.DataAction.action_key == action_key
        );

    public int GetEffectInActionKeyCount(long action_key) =>
        _effectList.Count(effect => !effect.IsDelete && effect.DataAction.action_key == action_key);

    public List<BattleLogHeroEffect> GetEffectListInActionType(
        EBattleAction action_type,
        bool newIgnore,
        BattleLogHero? finder
    ) => _effectList.FindAll(effect => effect.Type == action_type && IsFound(effect, newIgnore, finder));

    public List<BattleLogHeroEffect> GetEffectListInActionKey(int action_key, bool newIgnore, BattleLogHero? finder) =>
        _effectList.FindAll(effect => effect.DataAction.action_key == action_key && IsFound(effect, newIgnore, finder));

    /// <summary>The earliest effect of that type from each provider.</summary>
    public List<BattleLogHeroEffect> GetEffectListInActionTypeRemoveDuplicate(EBattleAction action_type) =>
        [
            .. GetEffectListInActionType(action_type, newIgnore: false, finder: null)
                .DistinctBy(effect => effect.ProviderHero),
        ];

    public int GetBuffCount(bool new_ignore) =>
        _effectList.Count(effect =>
            IsFound(effect, new_ignore) && !effect.IsHideEffect && BattleLogicUtil.IsBuff(effect)
        );

    public int GetDebuffCount(bool new_ignore) =>
        _effectList.Count(effect =>
            IsFound(effect, new_ignore) && !effect.IsHideEffect && BattleLogicUtil.IsDebuff(effect)
        );

    /// <summary>Unlike buffs and debuffs, crowd control counts even when it is hidden.</summary>
    public int GetCCCount(bool new_ignore) =>
        _effectList.Count(effect => IsFound(effect, new_ignore) && BattleLogicUtil.IsCC(effect));

    public void ResetEffectApplySkill()
    {
        foreach (var effect in _effectList)
            effect.ApplyCountSkill = 0;
    }

    public void ResetEffectApplyTiming()
    {
        foreach (var effect in _effectList)
            effect.ApplyCountTiming = 0;
    }

    static bool IsFound(BattleLogHeroEffect effect, bool ignoreNew, BattleLogHero? provider = null) =>
        effect.IsLasting && !(ignoreNew && effect.IsNew) && (provider is null || effect.ProviderHero == provider);

    BattleLogHeroEffect? FindEffect(EBattleAction type) =>
        _effectList.Find(effect => effect.Is(type))
        ?? _effectZeroList.Find(effect => effect.ApplyEnabled && effect.Type == type);

    bool IsImmuneTo(EBattleAction immunity, double named) =>
        _effectList.Exists(effect => effect.Is(immunity) && effect.DataAction.action_value2 == named);

    void CountEnabled(BattleLogHeroEffect effect, int change) => _effectEnableList.Add((long)effect.Type, change);

    void ClearEffects()
    {
        _effectList.Clear();
        _effectZeroList.Clear();
        _effectEnableList.Clear();
        _effectKey = 0;
        NoteAffectedStats();
    }
}
