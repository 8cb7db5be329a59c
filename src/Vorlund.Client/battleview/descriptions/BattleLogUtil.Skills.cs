/*
 * Builds the text of whole skills from the pieces that describe timings, targets and actions. The
 * public entries select rows from a hero's ListNewSkill or load one by index, number and level,
 * and end in the GetSkillDesc overload that takes a DataNewSkill. That one puts the parts in a
 * fixed order: limits, timing, flags, rounds, triggers, chance, then one or two deeds. Limits and
 * rounds of 0 mean "not set" and leave no text.
 */
using System.Text;
using static BattleLogConfig.Wording;

namespace BattleLogConfig;

// One line for a skill: when it fires, under which limits, on whom and to what effect.
public static partial class BattleLogUtil
{
    /// <summary>
    /// DefaultIfEmpty supplies a 0 when the hero has no skill of the group; Max would throw on an
    /// empty sequence of numbers.
    /// </summary>
    public static int GetSkillLevel(InfoHero info, int skill_group) =>
        info
            .ListNewSkill.Where(skill => skill.group == skill_group)
            .Select(skill => skill.level)
            .DefaultIfEmpty()
            .Max();

    public static string GetSkillDesc(InfoHero info, int skill_group) =>
        string.Join(
            '\n',
            info.ListNewSkill.Where(skill => skill.group == skill_group).Select(skill => GetSkillDesc(skill))
        );

    /// <summary>With number 0, all skills under their indexes; otherwise those of that number of the first index.</summary>
    public static string GetSkillDescByIndex(InfoHero info, int number)
    {
        var text = new StringBuilder();
        int? index = null;
        foreach (var skill in info.ListNewSkill)
        {
            // A heading is written whenever the index differs from the previous row's, so rows of
            // one index must be adjacent in the list. With number 0, the indexes 1, 1, 2 give two
            // headings with a blank line between the blocks.
            if (skill.index != index)
            {
                if (index != null && number > 0)
                    break;
                text.Append(When(index != null, "\n")).Append(Say("<size=38>index - {0}</size>", skill.index));
                text.Append(When(number != 0, "<size=38>, number : {0}</size>", number)).Append('\n');
                index = skill.index;
            }
            if (number == 0 || number == skill.number)
                text.Append(GetSkillDesc(skill)).Append('\n');
        }
        // Drops the last line break. Max covers a hero without skills, where the length would
        // otherwise be -1 and ToString would throw.
        return text.ToString(0, Math.Max(0, text.Length - 1));
    }

    public static string GetSkillDesc(long skill_index, int skill_num, int level) =>
        GetSkillDesc(new DataNewSkill(skill_index, skill_num, level));

    public static string GetSkillDesc(DataNewSkill? skill_data)
    {
        if (skill_data is not { } skill)
            return "";
        if (skill.execute_timing == (int)EBattleApplyTiming.Spc_TribeBonus)
            return "종족 보너스 최대치로 적용";
        var priority = When(skill.priority != 0, "<size=24>(priority : {0})</size>", skill.priority);
        // Limits and rounds can be empty and so go through BracketedIfAny, while the timing has a
        // fallback and is never empty. The second deed needs both a target and at least one
        // action, because Deed prints its fixed words even around empty parts.
        return BracketedIfAny("#ff5555", GetSkillExecuteLimitDesc(skill))
            + Bracketed("#ffaaaa", GetSkillExecuteTimingDesc(skill) + priority)
            + When(skill.execute_dead, "<color=#ffaa00>[죽어있어도 발동]</color>")
            + When(skill.execute_without_target, "<color=#ffaa00>[타겟이 없어도 중단되지 않음]</color>")
            + BracketedIfAny("#55ff55", GetSkillRoundDesc(skill.trigger_round))
            + Triggers(skill)
            + When(skill.action_prob < 1, " {0:F1}% 확률로 ", skill.action_prob * 100)
            + Deed(skill.action_target, skill.action_actions)
            + (
                skill is { action2_target: not null, action2_actions.Count: > 0 }
                    ? Deed(skill.action2_target, skill.action2_actions)
                    : ""
            );
    }

    /// <summary>
    /// Arguments are evaluated before When tests its condition, so GetBattleTypeName also runs for
    /// type 0 and has to cope with it.
    /// </summary>
    public static string GetSkillExecuteLimitDesc(DataNewSkill skill_data) =>
        When(skill_data.execute_battle_type > 0, "[{0}] 전투에서", GetBattleTypeName(skill_data.execute_battle_type))
        + Limits(skill_data.execute_limit_battle, skill_data.execute_limit_round, skill_data.execute_limit_turn)
        + When(skill_data.execute_limit_target > 0, "타겟 당 {0}회", skill_data.execute_limit_target);

    public static string GetSkillTriggetLimitDesc(int no, DataNewSkill skill_data) =>
        no == 1
            ? Limits(skill_data.trigger1_limit_battle, skill_data.trigger1_limit_round, skill_data.trigger1_limit_turn)
            : Limits(skill_data.trigger2_limit_battle, skill_data.trigger2_limit_round, skill_data.trigger2_limit_turn);

    /// <summary>
    /// A null round matches no number and gives an empty text. Type 2 with 1 and 3 means from round
    /// 1 on, every 3 rounds.
    /// </summary>
    public static string GetSkillRoundDesc(DataBattleRound? round) =>
        round?.type switch
        {
            1 => ListedRounds(round) + " 라운드에",
            2 => Say("{0} 라운드 부터 {1} 라운드 마다", round.value1, round.value2),
            3 => Say("{0} 라운드 부터", round.value1),
            4 => Say("{0} 라운드 까지", round.value1),
            5 => Say("{0} ~ {1} 라운드에", round.value1, round.value2),
            _ => "",
        };

    static string ListedRounds(DataBattleRound round)
    {
        int[] later =
        [
            round.value2,
            round.value3,
            round.value4,
            round.value5,
            round.value6,
            round.value7,
            round.value8,
            round.value9,
            round.value10,
        ];
        // Later rounds bring their own comma and zeros are skipped, so 1, 0, 4 gives "1,4".
        return When(round.value1 > 0, "{0}", round.value1)
            + string.Concat(later.Select(number => When(number > 0, ",{0}", number)));
    }

    static string Limits(int battle, int round, int turn) =>
        When(battle > 0, "전투 당 {0}회", battle)
        + When(round > 0, "라운드 당 {0}회", round)
        + When(turn > 0, "행동 당 {0}회", turn);

    static string Triggers(DataNewSkill skill)
    {
        var first = Trigger(1, skill.trigger1_target, skill.trigger1_compare, skill.trigger1_count);
        var second = Trigger(2, skill.trigger2_target, skill.trigger2_compare, skill.trigger2_count);
        // The second condition hangs on the first: if the first is empty, the whole clause is left
        // out.
        return When(first != "", "{0}{1} 하였다면 ", first, When(second != "", " 그리고 {0}", second));

        // An empty target description means the trigger is not used. Compare 1 asks for at least
        // the count, 0 for exactly the count, and other values for at most the count; 1 with a
        // count of 2 gives " 2명 이상 발생".
        string Trigger(int number, DataBattleTarget? target, int compare, int count) =>
            GetSkillTargetDesc(target) is { Length: > 0 } who
                ? Bracketed("#aaffaa", who)
                    + BracketedIfAny("#aaff00", GetSkillTriggetLimitDesc(number, skill))
                    + Say(
                        compare switch
                        {
                            1 => " {0}명 이상 발생",
                            0 => " {0}명만 발생",
                            _ => " {0}명 이하 발생",
                        },
                        count
                    )
                : "";
    }

    static string Deed(DataBattleTarget? target, List<DataBattleAction> actions) =>
        Bracketed("#5555ff", GetSkillTargetDesc(target))
        + "에게 "
        + Bracketed("#aaaaff", GetSkillActionDesc(actions))
        + " 적용";
}
