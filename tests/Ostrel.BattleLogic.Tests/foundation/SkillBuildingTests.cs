/*
 * Builds skills, actions, rounds and target selectors from tiny text tables and checks how the
 * rows combine. Each table test passes rows to TestTables.Of, written as a table name, key
 * columns, headings and then rows parted by slashes, and reads the result back through
 * GetSkillList with a skill id and a numeric key. The shared Skill constant points skill 7 at
 * action 70 and target 5, so a test only has to supply the rows it varies.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class SkillBuildingTests
{
    const string Skill =
        "CharacterSkill: k,k / mst_skill_id,number,group,action_target,trigger_round,action_index / 7,1,1,5,3,70";
    const string Actions =
        "CharacterSkillAction: k,k / mst_action_id,number,level,action_type,action_value1,action_value2,change_action_id,change_action_number / ";

    /// <summary>
    /// The tens digit of the key is the unlocked level of group 1. Key 19 gives level 1, so
    /// action_value2 stays 1 and two targets are selected; key 20 gives level 2, whose rows add
    /// 0.5, one more target and 0.1 of probability. Key 9 has a zero there, so the skill is left
    /// out.
    /// </summary>
    [Theory]
    [InlineData(19, 1.0, 2, 1f)]
    [InlineData(20, 1.5, 3, 1f + 0.1f)]
    public void The_digit_of_a_skill_group_unlocks_its_overrides(long key, double rate, int targets, float chance)
    {
        var tables = TestTables.Of(
            Skill,
            Actions + "70,1,1,101,1,1,, / 70,2,2,,,0.5,70,1",
            "CharacterSkillTarget: k,k / mst_target_id,level,change_level,change_index,team_type,select_count / 5,0,,,3,2 / 5,1,2,5,,1",
            "CharacterSkillExecute: k,k,k / id,number,level,action_prob / 7,1,2,0.1"
        );

        var skill = Assert.Single(tables.GetSkillList(7, key));

        Assert.Equal(rate, Assert.Single(skill.action_actions).action_value2);
        Assert.Equal((3, targets), (skill.action_target.team_type, skill.action_target.select_count));
        Assert.Equal(chance, skill.action_prob);
        Assert.Empty(tables.GetSkillList(7, 9));
    }

    /// <summary>
    /// Type 10002 comes first and has no action before it, so it stays an action. The later options
    /// fold into 101 and share one rate slot, where 0.6 replaces 0.3.
    /// </summary>
    [Fact]
    public void Options_fold_into_the_action_before_them_and_share_its_slots()
    {
        var tables = TestTables.Of(
            Skill,
            Actions + "70,1,,10002,,,, / 70,2,,101,,,, / 70,3,,10101,0.3,,, / 70,4,,10104,0.6,,, / 70,5,,10999,,,,"
        );

        var actions = tables.GetSkillList(7, 10)[0].action_actions;

        Assert.Equal([10002, 101], actions.Select(action => action.action_type));
        Assert.True(
            actions[1]
                is {
                    attack_action_ignore_defend: true,
                    attack_action_cri_ignore_defend: true,
                    effect_ignoreDie_enable: false
                }
        );
        Assert.Equal(0.6f, actions[1].attack_action_ignore_defend_rate);
    }

    /// <summary>
    /// The level 1 override raises the bundle's 2 to 3, and that 3 also replaces the 9 of its
    /// effect 2001.
    /// </summary>
    [Fact]
    public void A_bundle_brings_its_effects_for_as_long_as_it_lasts()
    {
        var tables = TestTables.Of(
            Skill,
            Actions + "70,1,,2000,2,80,, / 70,2,1,,1,,70,1 / 80,1,,2001,9,,, / 80,2,,101,,,,"
        );

        var actions = tables.GetSkillList(7, 10)[0].action_actions;

        Assert.Equal(
            [(2000, 3.0, false), (2001, 3.0, true)],
            actions.Select(a => (a.action_type, a.action_value1, a.effect_ignoreDie_enable))
        );
    }

    /// <summary>
    /// The rule gives 3 + 4n for n from 0 to 10, so 43 is the last round and 47 is refused although
    /// the range reaches it.
    /// </summary>
    [Fact]
    public void A_repeating_round_rule_stops_after_eleven_rounds()
    {
        var rule = new DataBattleRound
        {
            type = 2,
            value1 = 3,
            value2 = 4,
        };

        Assert.Equal([3, 7, 11, 15, 19, 23, 27, 31, 35, 39, 43], Enumerable.Range(0, 60).Where(rule.IsEnableRound));
    }

    [Fact]
    public void A_selector_chain_that_loops_fails_without_ending_the_process()
    {
        // The row names itself as its next target. The result is dropped because the constructor
        // below takes only an id and finds its row through what this call leaves behind.
        TestTables.Of("CharacterSkillTarget: k,k / mst_target_id,level,next_target_logic,next_target_id / 5,0,or,5");

        Assert.Throws<InsufficientExecutionStackException>(() => new DataBattleTarget(5));
    }
}
