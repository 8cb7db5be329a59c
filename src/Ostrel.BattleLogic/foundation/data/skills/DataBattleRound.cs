/*
 * Decides whether a skill may fire in a given round, from a rule type and up to ten numbers whose
 * meaning depends on that type. The same class carries level overrides: SetData reads either kind
 * of row, and ChangeData merges an override into the rule it names. IsEnableRound then answers
 * from the merged numbers, so overrides have to be merged before it is asked.
 */
using static Ostrel.BattleLogic.OverrideColumns;

namespace Ostrel.BattleLogic;

/// <summary>A rule that says in which rounds a skill may fire, or a level override of such a rule.</summary>
public sealed class DataBattleRound
{
    /// <summary>
    /// The last repeat counts too, so a repeating rule covers at most 11 rounds.
    /// </summary>
    const int LastRepeat = 10;

    /// <summary>
    /// Holds index + change_level of each override merged into this rule, such as 203 for index 200
    /// at level 3; null until the first merge.
    /// </summary>
    HashSet<long>? data_level_up_check;

    public DataBattleRound() { }

    /// <summary>
    /// Without a matching row the fields stay 0, and type 0 is Always, so the rule allows every
    /// round. A level above 0 marks the row as an override.
    /// </summary>
    public DataBattleRound(long target_id, int level = 0)
    {
        if (GlobalInventory.DataManager.GetDynamicData("CharacterSkillRound", target_id, level) is { } row)
            SetData(row, level > 0);
    }

    /// <summary>
    /// The table stores these as numbers from 0 for Always to 5 for Between, so reordering the
    /// members would change the meaning of existing rows.
    /// </summary>
    enum Rule
    {
        Always,
        Listed,
        Repeating,
        From,
        Until,
        Between,
    }

    public long index { get; set; }

    /// <summary>Of an override: the skill level from which it applies.</summary>
    public int change_level { get; set; }

    /// <summary>Of an override: the rule that it changes.</summary>
    public int change_index { get; set; }
    public int type { get; set; }
    public int value1 { get; set; }
    public int value2 { get; set; }
    public int value3 { get; set; }
    public int value4 { get; set; }
    public int value5 { get; set; }
    public int value6 { get; set; }
    public int value7 { get; set; }
    public int value8 { get; set; }
    public int value9 { get; set; }
    public int value10 { get; set; }
    public int null_value => Absent;

    public bool IsEnableRound(int round) =>
        (Rule)type switch
        {
            Rule.Always => true,
            Rule.Listed => IsListed(round),
            Rule.Repeating => IsRepeat(round),
            Rule.From => round >= value1,
            Rule.Until => round <= value1,
            Rule.Between => value1 <= round && round <= value2,
            _ => false,
        };

    public void SetData(DataDynamic row, bool isOverride)
    {
        index = row.GetLongValue("mst_round_id");
        change_level = row.GetIntValue("change_level");
        change_index = row.GetIntValue("change_index");

        var columns = new OverrideColumns(row, isOverride);
        type = columns.Int("type");
        value1 = columns.Int("value1");
        value2 = columns.Int("value2");
        value3 = columns.Int("value3");
        value4 = columns.Int("value4");
        value5 = columns.Int("value5");
        value6 = columns.Int("value6");
        value7 = columns.Int("value7");
        value8 = columns.Int("value8");
        value9 = columns.Int("value9");
        value10 = columns.Int("value10");
    }

    /// <summary>Merges a level override, unless it has been merged before.</summary>
    public void ChangeData(DataBattleRound change)
    {
        // A plain sum, so two different overrides can count as one. Battles depend on it.
        if (!(data_level_up_check ??= []).Add(change.index + change.change_level))
            return;

        // The type names a rule and is replaced, not summed: adding 1 to From, which is 3, would
        // turn it into Until.
        type = Replaced(type, change.type);
        value1 = Added(value1, change.value1);
        value2 = Added(value2, change.value2);
        value3 = Added(value3, change.value3);
        value4 = Added(value4, change.value4);
        value5 = Added(value5, change.value5);
        value6 = Added(value6, change.value6);
        value7 = Added(value7, change.value7);
        value8 = Added(value8, change.value8);
        value9 = Added(value9, change.value9);
        value10 = Added(value10, change.value10);
    }

    /// <summary>
    /// Unused values stay in the list, so one left at 0 matches round 0.
    /// </summary>
    bool IsListed(int round)
    {
        ReadOnlySpan<int> rounds = [value1, value2, value3, value4, value5, value6, value7, value8, value9, value10];
        return rounds.Contains(round);
    }

    /// <summary>
    /// With value1 = 2 and value2 = 3 the rounds are 2, 5, 8 and so on up to 32; 35 is past the
    /// last repeat. A value2 of 0 leaves only round value1.
    /// </summary>
    bool IsRepeat(int round)
    {
        for (var repeat = 0; repeat <= LastRepeat; repeat++)
        {
            // Large table values wrap around here instead of throwing, even where arithmetic is
            // checked by default.
            if (round == unchecked(value1 + repeat * value2))
                return true;
        }
        return false;
    }
}
