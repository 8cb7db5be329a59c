using System.Runtime.CompilerServices;
using static Ostrel.BattleLogic.OverrideColumns;

namespace Ostrel.BattleLogic;

/// <summary>A target selector, possibly the head of a chain of them, or a level override of one.</summary>
public sealed class DataBattleTarget
{
    const int FirstInTilePriority = 2;

    /// <summary>The table's words for <see cref="next_logic"/> 1 to 5.</summary>
    static readonly string[] LogicNames = ["and", "or", "not", "prior", "select"];

    HashSet<long>? data_level_up_check;

    public DataBattleTarget() { }

    public DataBattleTarget(long target_id, int level = 0)
    {
        if (GlobalInventory.DataManager.GetDynamicData("CharacterSkillTarget", target_id, level) is { } row)
            SetData(row, level > 0);
    }

    public long index { get; set; }

    /// <summary>Of an override: the skill level from which it applies.</summary>
    public int change_level { get; set; }

    /// <summary>Of an override: the selector that it changes.</summary>
    public int change_index { get; set; }

    /// <summary>Whom to search: an <see cref="EBattleTeam"/>.</summary>
    public int team_type { get; set; }

    /// <summary>1 adds the dead; 2 leaves them out.</summary>
    public int team_die_add { get; set; }

    /// <summary>1 leaves out bosses, 2 those found by an earlier step; 3 sees the invisible.</summary>
    public int team_ignore { get; set; }

    /// <summary>Which lines of the board to keep, with how many units and which (0 random, 1 near, 2 far).</summary>
    public int team_value1 { get; set; }
    public int team_value1_cnt { get; set; }
    public int team_value1_type { get; set; }

    /// <summary>Which neighbours to add, with how many and which.</summary>
    public int team_value2 { get; set; }
    public int team_value2_cnt { get; set; }
    public int team_value2_type { get; set; }

    /// <summary>1 adds the searching unit; 2 removes it.</summary>
    public int team_value3 { get; set; }

    /// <summary>How many to pick at random among those not yet hit by this action.</summary>
    public int team_value4 { get; set; }

    /// <summary>The condition on the units found: an <see cref="EBattleTarget"/>, or 0.</summary>
    public int select_type { get; set; }
    public double select_value1 { get; set; }
    public double select_value2 { get; set; }
    public double select_value3 { get; set; }
    public double select_value4 { get; set; }

    /// <summary>2 more than, 1 at least, 0 equal, -1 at most, -2 less than.</summary>
    public int select_compare { get; set; }

    /// <summary>1 descending, 2 ascending.</summary>
    public int select_sort { get; set; }
    public int select_count { get; set; }
    public int select_count_rnd { get; set; }
    public int select_prior_type { get; set; }
    public int select_prior_sort { get; set; }

    /// <summary>1 replaces each result by the unit that mirrors it.</summary>
    public int result_symmetry { get; set; }

    /// <summary>The result values repeat the team filters on what was selected.</summary>
    public int result_value1 { get; set; }
    public int result_value1_cnt { get; set; }
    public int result_value1_type { get; set; }
    public int result_value2 { get; set; }
    public int result_value2_cnt { get; set; }
    public int result_value2_type { get; set; }
    public int result_value3 { get; set; }
    public int result_value4 { get; set; }

    /// <summary>How the next selector combines: 0 none, 1 and, 2 or, 3 not, 4 prior, 5 select.</summary>
    public int next_logic { get; set; }
    public DataBattleTarget? next_target { get; set; }
    public int null_value => Absent;

    public void SetDefaultEnemyTarget()
    {
        index = 1;
        team_type = (int)EBattleTeam.Enemy;
        team_value1 = FirstInTilePriority;
    }

    public void SetData(DataDynamic row, bool isOverride)
    {
        index = row.GetLongValue("mst_target_id");
        change_level = row.GetIntValue("change_level");
        change_index = row.GetIntValue("change_index");
        ReadFilters(new OverrideColumns(row, isOverride));

        next_logic = Array.IndexOf(LogicNames, row.GetStrValue("next_target_logic")) + 1;
        var next = row.GetLongValue("next_target_id");
        if (next != 0 && next_logic != 0)
        {
            // A chain that leads back to itself must fail as an exception and not end the process.
            RuntimeHelpers.EnsureSufficientExecutionStack();
            next_target = new DataBattleTarget(next);
        }
    }

    /// <summary>Merges a level override, unless it has been merged before: counts add up, the rest is replaced.</summary>
    public void ChangeData(DataBattleTarget change)
    {
        if (!(data_level_up_check ??= []).Add(change.index * 100 + change.change_level))
            return;

        team_value1_cnt = Added(team_value1_cnt, change.team_value1_cnt);
        team_value2_cnt = Added(team_value2_cnt, change.team_value2_cnt);
        select_count = Added(select_count, change.select_count);
        result_value1_cnt = Added(result_value1_cnt, change.result_value1_cnt);
        result_value2_cnt = Added(result_value2_cnt, change.result_value2_cnt);

        team_type = Replaced(team_type, change.team_type);
        team_die_add = Replaced(team_die_add, change.team_die_add);
        team_ignore = Replaced(team_ignore, change.team_ignore);
        team_value1 = Replaced(team_value1, change.team_value1);
        team_value1_type = Replaced(team_value1_type, change.team_value1_type);
        team_value2 = Replaced(team_value2, change.team_value2);
        team_value2_type = Replaced(team_value2_type, change.team_value2_type);
        team_value3 = Replaced(team_value3, change.team_value3);
        team_value4 = Replaced(team_value4, change.team_value4);
        select_type = Replaced(select_type, change.select_type);
        select_value1 = Replaced(select_value1, change.select_value1);
        select_value2 = Replaced(select_value2, change.select_value2);
        select_value3 = Replaced(select_value3, change.select_value3);
        select_value4 = Replaced(select_value4, change.select_value4);
        select_compare = Replaced(select_compare, change.select_compare);
        select_sort = Replaced(select_sort, change.select_sort);
        select_count_rnd = Replaced(select_count_rnd, change.select_count_rnd);
        select_prior_type = Replaced(select_prior_type, change.select_prior_type);
        select_prior_sort = Replaced(select_prior_sort, change.select_prior_sort);
        result_symmetry = Replaced(result_symmetry, change.result_symmetry);
        result_value1 = Replaced(result_value1, change.result_value1);
        result_value1_type = Replaced(result_value1_type, change.result_value1_type);
        result_value2 = Replaced(result_value2, change.result_value2);
        result_value2_type = Replaced(result_value2_type, change.result_value2_type);
        result_value3 = Replaced(result_value3, change.result_value3);
        result_value4 = Replaced(result_value4, change.result_value4);
    }

    void ReadFilters(OverrideColumns columns)
    {
        team_type = columns.Int("team_type");
        team_die_add = columns.Int("team_die_add");
        team_ignore = columns.Int("team_ignore");
        team_value1 = columns.Int("team_value1");
        team_value1_cnt = columns.Int("team_value1_cnt");
        team_value1_type = columns.Int("team_value1_type");
        team_value2 = columns.Int("team_value2");
        team_value2_cnt = columns.Int("team_value2_cnt");
        team_value2_type = columns.Int("team_value2_type");
        team_value3 = columns.Int("team_value3");
        team_value4 = columns.Int("team_value4");
        select_type = columns.Int("select_type");
        select_value1 = columns.Double("select_value1");
        select_value2 = columns.Double("select_value2");
        select_value3 = columns.Double("select_value3");
        select_value4 = columns.Double("select_value4");
        select_compare = columns.Int("select_compare");
        select_sort = columns.Int("select_sort");
        select_count = columns.Int("select_count");
        select_count_rnd = columns.Int("select_count_rnd");
        select_prior_type = columns.Int("select_prior_type");
        select_prior_sort = columns.Int("select_prior_sort");
        result_symmetry = columns.Int("result_symmetry");
        result_value1 = columns.Int("result_value1");
        result_value1_cnt = columns.Int("result_value1_cnt");
        result_value1_type = columns.Int("result_value1_type");
        result_value2 = columns.Int("result_value2");
        result_value2_cnt = columns.Int("result_value2_cnt");
        result_value2_type = columns.Int("result_value2_type");
        result_value3 = columns.Int("result_value3");
        result_value4 = columns.Int("result_value4");
    }
}
