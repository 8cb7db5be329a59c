namespace Ostrel.BattleLogic;

/// <summary>One buff, debuff, crowd control or status on a unit.</summary>
public sealed class BattleLogHeroEffect(DataBattleAction action, BattleLogHero provider, BattleLogHero? behaviorHero)
{
    // These name the links by key, for a saved card battle.
    public int providerUnique = provider.Key;
    public int behaviorUnique = behaviorHero?.Key ?? UnitKey.None;
    public long dataActionId = action.index;
    public int dataActionNum = action.number;

    public DataBattleAction DataAction { get; } = action;
    public BattleLogHero ProviderHero { get; } = provider;

    /// <summary>The unit whose turns count the effect down; none when round ends do.</summary>
    public BattleLogHero? BehaviorHero { get; set; } = behaviorHero;

    /// <summary>Names the effect in the log, counting from 1 for each holder; 0 for a zero-turn effect.</summary>
    public int UniqueKey { get; set; }

    /// <summary>The turns left, or for a stacking effect its stacks.</summary>
    public int EffectCount { get; set; }
    public int EffectCountMax { get; set; }

    /// <summary>A stat change, what is left of a shield, or what one pass of an over-time effect deals or heals.</summary>
    public double EffectValue { get; set; }
    public double EffectValueMax { get; set; }
    public EStat StatType { get; set; }

    /// <summary>What an over-time effect has dealt or healed so far.</summary>
    public double ApplyValue { get; set; }
    public bool IsDelete { get; set; }

    /// <summary>Added since the last sweep: it does not count down or tick yet.</summary>
    public bool IsNew { get; set; }

    /// <summary>Not counted among buffs and debuffs, and safe from dispels.</summary>
    public bool IsHideEffect { get; set; }

    /// <summary>How often it was applied or stacked during the current skill, and during the current timing.</summary>
    public int ApplyCountSkill { get; internal set; }
    public int ApplyCountTiming { get; internal set; }

    /// <summary>A zero-turn effect counts only while this is set.</summary>
    public bool ApplyEnabled { get; set; }

    internal EBattleAction Type { get; } = action.Type;

    internal bool IsDamageOverTime => Type is EBattleAction.Debuff_Attk or EBattleAction.Status_Attk;
    internal bool IsHealOverTime => Type is EBattleAction.Buff_Heal or EBattleAction.Status_Heal;
    internal bool IsOverTime => IsDamageOverTime || IsHealOverTime;

    /// <summary>Neither removed nor new.</summary>
    internal bool IsRunning => !IsDelete && !IsNew;

    /// <summary>Neither removed nor out of turns.</summary>
    internal bool IsLasting => !IsDelete && EffectCount != 0;

    /// <summary>Whether the effect is of that type and not removed.</summary>
    internal bool Is(EBattleAction type) => Type == type && !IsDelete;
}
