namespace Ostrel.BattleLogic;

/// <summary>
/// One skill at one level: when it may fire, what triggers it, on whom it acts and what it does.
/// Once built it is shared by all battles.
/// </summary>
public sealed partial class DataNewSkill
{
    /// <summary>A skill id holds the skills numbered 1 to this.</summary>
    public const int MaxNumber = 100;

    public DataNewSkill() { }

    public DataNewSkill(long skill_index, int skill_num, int[] level_set)
    {
        if (FindRow(skill_index, skill_num) is { } row)
            SetData(row, level_set.ElementAtOrDefault(group));
    }

    public DataNewSkill(long skill_index, int skill_num, int level)
    {
        if (FindRow(skill_index, skill_num) is { } row)
            SetData(row, level);
    }

    public long key => unchecked(index * 100 + number);
    public int level { get; set; }

    /// <summary>0 for a plain skill; below 0 it runs before its timing's skills, above 0 after them.</summary>
    public int priority { get; set; }
    public int index { get; set; }
    public int number { get; set; }

    /// <summary>Which entry of a level set gives this skill its level.</summary>
    public int group { get; set; }
    public string motion { get; set; } = "";

    /// <summary>The only battle type in which the skill runs; 0 for any.</summary>
    public int execute_battle_type { get; set; }
    public int execute_limit_battle { get; set; }
    public int execute_limit_round { get; set; }
    public int execute_limit_turn { get; set; }
    public int execute_limit_target { get; set; }

    /// <summary>When the skill fires: an <see cref="EBattleApplyTiming"/>.</summary>
    public int execute_timing { get; set; }
    public bool execute_dead { get; set; }
    public bool execute_without_target { get; set; }
    public DataBattleRound trigger_round { get; set; } = new();
    public DataBattleTarget trigger1_target { get; set; } = new();
    public int trigger1_count { get; set; }

    /// <summary>The units found must be 1 at least, 0 exactly or -1 at most the count.</summary>
    public int trigger1_compare { get; set; }
    public int trigger1_limit_battle { get; set; }
    public int trigger1_limit_round { get; set; }
    public int trigger1_limit_turn { get; set; }
    public DataBattleTarget trigger2_target { get; set; } = new();
    public int trigger2_count { get; set; }
    public int trigger2_compare { get; set; }
    public int trigger2_limit_battle { get; set; }
    public int trigger2_limit_round { get; set; }
    public int trigger2_limit_turn { get; set; }
    public float action_prob { get; set; }
    public DataBattleTarget action_target { get; set; } = new();
    public DataBattleTarget action2_target { get; set; } = new();
    public List<DataBattleAction> action_actions { get; } = [];
    public List<DataBattleAction> action2_actions { get; } = [];

    // The level overrides that this skill brings, until its list has applied them.
    public List<DataBattleRound> changed_round_list { get; } = [];
    public List<DataBattleTarget> changed_target_list { get; } = [];
    public List<DataBattleAction> changed_action_list { get; } = [];

    // What the overrides of any skill in the list may change.
    public List<DataBattleRound> all_round_list { get; } = [];
    public List<DataBattleTarget> all_target_list { get; } = [];
    public List<DataBattleAction> all_action_list { get; } = [];

    /// <summary>
    /// This skill as one hero's own, with its own group. The built parts stay shared, for no battle changes them.
    /// </summary>
    internal DataNewSkill WithGroup(int source)
    {
        var copy = (DataNewSkill)MemberwiseClone();
        copy.group = source;
        return copy;
    }

    /// <summary>Makes this the built-in normal attack, for tables that define none.</summary>
    public void SetNormalData()
    {
        index = number = group = 1;
        motion = "Attack";
        execute_timing = (int)EBattleApplyTiming.Normal;
        action_prob = 1;
        action_target = new DataBattleTarget();
        action_target.SetDefaultEnemyTarget();

        var attack = new DataBattleAction();
        attack.SetDefaultAttack();
        action_actions.Add(attack);
    }
}
