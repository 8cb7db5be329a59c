namespace Ostrel.BattleLogic;

/// <summary>One action of a skill, with the options folded into it, or a level override of one.</summary>
public sealed partial class DataBattleAction
{
    const int AggroTurns = 20;

    HashSet<long>? data_level_up_check;

    public DataBattleAction() { }

    public DataBattleAction(DataDynamic row)
    {
        index = row.GetLongValue("mst_action_id");
        number = row.GetIntValue("number");
        level = row.GetIntValue("level");
        action_type = row.GetIntValue("action_type");
        action_prob = row.GetFloatValue("action_prob");
        action_value1 = row.GetValue("action_value1");
        action_value2 = row.GetValue("action_value2");
        action_value3 = row.GetValue("action_value3");
        action_value4 = row.GetValue("action_value4");
        action_key = row.GetLongValue("action_key");
        find_id = row.GetLongValue("change_action_id");
        find_no = row.GetIntValue("change_action_number");
    }

    public long index { get; set; }
    public int number { get; set; }

    /// <summary>The lowest skill level at which the row takes part.</summary>
    public int level { get; set; }

    /// <summary>What the action does: an <see cref="EBattleAction"/>.</summary>
    public int action_type { get; set; }
    public double action_prob { get; set; }
    public double action_value1 { get; set; }
    public double action_value2 { get; set; }
    public double action_value3 { get; set; }
    public double action_value4 { get; set; }

    /// <summary>A tag on what the action applies, by which other actions and counters find it.</summary>
    public long action_key { get; set; }

    /// <summary>Of an override: the list and the position of the action that it changes.</summary>
    public long find_id { get; set; }
    public int find_no { get; set; }
    public long bundle_key { get; set; }

    public long key => index * 100 + number;

    public bool is_bundle_main =>
        action_type == (int)EBattleAction.Debuff_Bundle
        || (action_type == (int)EBattleAction.Buff_Bundle && action_value2 > 0);

    public bool is_bundle_action => bundle_key > 0;

    internal bool IsOverride => find_id >= 1 && find_no >= 1;

    public static DataBattleAction CreateNewAction(
        int action_type,
        double action_value1,
        double action_value2,
        double action_value3,
        double action_value4,
        long action_key
    ) =>
        new()
        {
            action_type = action_type,
            action_prob = 1,
            action_value1 = action_value1,
            action_value2 = action_value2,
            action_value3 = action_value3,
            action_value4 = action_value4,
            action_key = action_key,
        };

    public void SetAggroSkill() => SetBuiltIn(EBattleAction.Debuff_Aggro, AggroTurns, 0, 0);

    public void SetStatAction(bool buff, int turn, int stat_type, float stat_value) =>
        SetBuiltIn(buff ? EBattleAction.Buff_Stat : EBattleAction.Debuff_Stat, turn, stat_type, stat_value);

    public void SetDefaultAttack()
    {
        index = number = 1;
        action_type = (int)EBattleAction.Attk;
        action_prob = action_value1 = action_value2 = 1;
    }

    /// <summary>Adds a level override's chance and values, unless it has been merged before.</summary>
    public void ChangeData(DataBattleAction change)
    {
        if (!(data_level_up_check ??= []).Add(change.key))
            return;

        action_prob += change.action_prob;
        action_value1 += change.action_value1;
        action_value2 += change.action_value2;
        action_value3 += change.action_value3;
        action_value4 += change.action_value4;
        if (change.action_key >= 1)
            action_key = change.action_key;
    }

    void SetBuiltIn(EBattleAction type, double value1, double value2, double value3)
    {
        index = action_key = find_id = 0;
        number = level = find_no = 0;
        action_type = (int)type;
        action_prob = 1;
        (action_value1, action_value2, action_value3, action_value4) = (value1, value2, value3, 0);
    }
}
