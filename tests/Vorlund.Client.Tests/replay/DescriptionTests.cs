/*
 * Checks the Korean descriptions that the battle log builds for actions, skills, effects and
 * masks. The host loads the sample's tables before each test, since names and phrases are looked
 * up there. Most tests build one data object by hand and compare the whole text, so a change of
 * spacing or brackets shows up too. Where only the wording matters, WithoutTags strips the colour
 * and size markup first.
 */
using System.Text.RegularExpressions;
using static BattleLogConfig.BattleLogUtil;

namespace Vorlund.Client.Tests;

public sealed class DescriptionTests : IDisposable
{
    /// <summary>
    /// An action without options still ends in this empty markup, so it is appended to each
    /// expected text.
    /// </summary>
    const string NoOptions = "<color=#aaaaaa><size=24></size></color>";

    readonly TablesHost game = new(contentFolder: SampleContent.Folder);

    public DescriptionTests() => Assert.True(game.LoadAll());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// What the detail adds depends on the type: flags in front for 101 and 2, a bracket after the
    /// name for 1002. Detail 7 is unknown to 1002 and leaves the bracket out. A type without any
    /// name, such as 12345, is written as its bare number.
    /// </summary>
    [Theory]
    [InlineData(101, 1, "[Attack] 공격")]
    [InlineData(2, 0, "[Attack, Skill] 공격 크리티컬")]
    [InlineData(1, 0, "")]
    [InlineData(1, 5, "[5 Action]")]
    [InlineData(14, -1, "행동 ")]
    [InlineData(1002, 2, "지속치유 버프[액티브] ")]
    [InlineData(1002, 7, "지속치유 버프 ")]
    [InlineData(9999, -1, "9999 ")]
    [InlineData(12345, -1, "12345")]
    public void An_action_is_named_with_its_detail(int type, int detail, string name) =>
        Assert.Equal(name, GetActionName(type, detail));

    [Fact]
    public void A_mask_names_its_tribes_and_jobs_from_the_highest_bit()
    {
        Assert.True(
            game.Load(
                "LanguageTest: key,, / mst_lang_key,en,ko / tribe_all,All, / tribe_100000,High, / character_job_100,Third,"
            )
        );

        // A full mask reads All instead of listing its names. 100001 gives the name of the highest
        // bit first and that of bit 1 last, joined by a comma, and a mask of 0 names nothing.
        Assert.Equal(
            ["All", "All", $"High,{GetTribe(1)}", "Third", ""],
            [GetTribeText("111111"), GetJobText("1111"), GetTribeText("100001"), GetJobText("100"), GetTribeText("0")]
        );
    }

    /// <summary>
    /// Null and the empty text count as no mask and pass silently. The others are reported,
    /// including the last, which has only binary digits but too many of them.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("3", true)]
    [InlineData("1.5", true)]
    [InlineData("100000000000000000000000000000000", true)]
    public void A_mask_that_is_not_written_in_base_2_names_nothing(string? digits, bool unreadable)
    {
        if (unreadable)
            game.Log.Expect($"\"{digits}\" is not a mask written in base 2");

        Assert.Equal(["", ""], [GetTribeText(digits!), GetJobText(digits!)]);
        // The tribe and the job reader each report the same text once, hence 2.
        Assert.Equal(unreadable ? 2 : 0, game.Log.Errors.Count());
    }

    /// <summary>
    /// Some types choose the wording by size: for 9203, 0.3 is written as 30% and 30 as the amount
    /// 30, and 2014 treats 0.8 and 50 alike. Others have a fixed reading, such as 113, which keeps
    /// 0.5 as it is. For the 2000s the first value is the number of turns.
    /// </summary>
    [Theory]
    [InlineData(101, 1, 0.07, 0, "시전자 공격력의 7%로 공격")]
    [InlineData(103, 0.3, 50, 0, "생명력의 30% 에너지 50 상태로 부활")]
    [InlineData(105, 0, 0, 0, "디버프 전부 제거")]
    [InlineData(107, 0.2, 0, 0, "에너지 20% 증가")]
    [InlineData(113, 0.5, 20, 0, "분노 0.5 ~ 20 랜덤 감소")]
    [InlineData(2002, 2, 7, 0.05, "2턴 동안 대상자 최대체력의 5%로 공격")]
    [InlineData(2014, 1, 0.8, 0, "1턴 동안 에너지 80% 초과 불가")]
    [InlineData(2014, 1, 50, 0, "1턴 동안 에너지 50 초과 불가")]
    [InlineData(3001, 1, 0, 0, "1턴 동안 행동불가 ")]
    [InlineData(9001, 1, 9, 0, "보낸 {전투 전체 중 버프 획득}: 초기화")]
    [InlineData(9106, -1, 1, 1, "[나의 효과][모든 디버프 효과의 턴에 -1 더하기[최소치 1]")]
    [InlineData(9203, 0.3, 0, 0, "현재 생명력 30% 감소")]
    [InlineData(9203, 30, 0, 0, "현재 생명력 30 감소")]
    public void An_actions_values_are_written_as_shares_or_amounts(
        int type,
        double first,
        double second,
        double third,
        string text
    )
    {
        var action = new DataBattleAction
        {
            action_type = type,
            action_prob = 1,
            action_value1 = first,
            action_value2 = second,
            action_value3 = third,
        };

        Assert.Equal(text + NoOptions, GetSkillActionDesc(action));
    }

    [Fact]
    public void A_skill_says_when_on_whom_and_to_what_effect()
    {
        // The fields appear in the order the text is read: limit and timing, round condition, both
        // triggers, chance, target, actions. Select compare -1 with 0.3 becomes "30% or less", and
        // trigger compare 1 with count 2 "2 or more". The second trigger sets neither, so it reads
        // "only 0". Next logic 2 joins the following target as a union.
        var skill = new DataNewSkill
        {
            execute_limit_round = 2,
            execute_timing = 3,
            trigger_round = new()
            {
                type = 1,
                value1 = 1,
                value2 = 3,
            },
            trigger1_target = new()
            {
                team_type = 2,
                select_type = 7,
                select_value1 = 0.3,
                select_compare = -1,
            },
            trigger1_compare = 1,
            trigger1_count = 2,
            trigger2_target = new()
            {
                team_type = 3,
                select_type = 1,
                select_value1 = 3,
                select_value2 = 9,
                select_value4 = 2,
            },
            trigger2_limit_battle = 1,
            action_prob = 0.25f,
            action_target = new()
            {
                team_type = 3,
                select_count = 2,
                select_count_rnd = 1,
                next_logic = 2,
                next_target = new() { team_type = 1 },
            },
            action_actions =
            {
                new() { find_id = 5, find_no = 2 },
            },
        };

        Assert.Equal(
            "[라운드 당 2회][라운드 시작 시][1,3 라운드에][아군 중 현재 생명력이 30% 이하인 인원] 2명 이상 발생 그리고 "
                + "[적군 중 {현재 라운드 중 버프 획득} 유형의 보낸 중첩 수가 2 인원][전투 당 1회] 0명만 발생 하였다면  25.0% 확률로 "
                + "[적군 랜덤 2 명 그리고 본인 의 합집합 ]에게 [5, 2 액션을 변경한다.] 적용",
            WithoutTags(GetSkillDesc(skill))
        );
    }

    /// <summary>
    /// The same 0.3 is a share for type 1013 and an amount for 1003, which also writes the maximum
    /// of 5. A hidden effect shows nothing after its name.
    /// </summary>
    [Theory]
    [InlineData(1013, false, " 30% [남은 턴 : 2][해제 되지 않음]")]
    [InlineData(1003, false, " 0.3 / 5 [남은 턴 : 2][해제 되지 않음]")]
    [InlineData(3001, true, "")]
    public void An_effects_line_has_its_values_and_unless_hidden_its_lifetime(int type, bool isHidden, string afterName)
    {
        var effect = new BattleViewerHeroEffect
        {
            ViewerEffect_ActionType = type,
            ViewerEffect_Value = 0.3f,
            ViewerEffect_ValueMax = 5,
            ViewerEffect_Count = 2,
            ViewerEffect_IsIgnoreDelete = true,
            ViewerEffect_Hidden = isHidden,
        };

        // The name ends at the first closing colour tag. Splitting into at most 2 pieces keeps
        // later tags, and the text between them, in the second piece.
        Assert.Equal(afterName, WithoutTags(GetViewerEffectDesc(effect).Split("</color>", 2)[1]));
    }

    [Fact]
    public void Every_skill_of_the_sample_is_described_without_float_noise()
    {
        var skills = DataMgr.Rows("CharacterSkill").ToList();

        Assert.NotEmpty(skills);
        Assert.All(
            skills,
            row =>
            {
                var text = GetSkillDesc(row.Key1, (int)row.Key2, level: 1);
                Assert.EndsWith(" 적용", text);
                // Five decimals in a row are the trace of a float widened to a double, as when 0.3
                // turns into 0.30000001192.
                Assert.DoesNotMatch(@"\.\d{5}", text);
            }
        );
    }

    /// <summary>
    /// Removes only the tags themselves; the text they enclose stays.
    /// </summary>
    static string WithoutTags(string text) => Regex.Replace(text, "</?(color|size)[^>]*>", "");
}
