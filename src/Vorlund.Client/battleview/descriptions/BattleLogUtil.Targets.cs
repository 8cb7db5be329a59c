/*
 * Describes in Korean how a skill finds its targets. GetSkillTargetDesc follows the order of the
 * search: team, area, filter, sorted choice, adjustment of the result, and then a further selector
 * joined by set logic. That last step calls GetSkillTargetDesc again through NextSelector, so a
 * chain of targets becomes one sentence. GetSkillTargetAddedDesc serves twice, for the area before
 * the filter and for the one after the choice. The arrays hold the words for numbered options, and
 * their order is part of the data format.
 */
using Vorlund.Client;
using static BattleLogConfig.Wording;

namespace BattleLogConfig;

public static partial class BattleLogUtil
{
    const string Descending = " 내림차순";
    const string Ascending = " 오름차순";

    static readonly string[] Teams =
    [
        "본인",
        "아군",
        "적군",
        "전체",
        "일반 타이밍의 직전 스킬 대상들",
        "일반 타이밍의 현재 액션 대상",
        "일반 타이밍의 모든 직전 스킬 대상들",
        "액션 시전자",
    ];
    static readonly string[] Areas =
    [
        "전체",
        "기본",
        "앞열 우선",
        "중열 우선",
        "뒷열 우선",
        "앞열",
        "중열",
        "뒷열",
        "뒷열 제외",
        "앞열 제외",
        "중열 제외",
    ];
    static readonly string[] Neighbours =
    [
        "주변",
        "양 옆",
        "앞",
        "뒤",
        "같은 열",
        "앞 직선",
        "뒷 직선",
        "대상을 제외한 전체",
        "앞열",
        "뒷열",
    ];
    static readonly string[] Priorities =
    [
        "생명력%",
        "에너지%",
        "공격력",
        "방어력",
        "생명력",
        "속도",
        "버프",
        "디버프",
        "행동불가",
    ];
    /// <summary>
    /// Indexed by distance from the first of three consecutive enum members: DeleteBuff,
    /// Etc_Effect_TurnChange_Buff and EBattleTarget.Buff. A change of order here has to match all
    /// three groups.
    /// </summary>
    static readonly string[] EffectKinds = ["버프", "디버프", "상태이상"];
    static readonly string[] MarkingCounts =
    [
        "보낸 중첩 수가",
        "받은 중첩 수가",
        "내가 보낸 받은 중첩 수가",
        "보낸 합산 중첩이",
        "받은 합산 중첩이",
        "내가 보낸 받은 합산 중첩이",
    ];
    /// <summary>
    /// These are formats, not finished texts: Filter picks one by the first select value and passes
    /// it on to Say.
    /// </summary>
    static readonly string[] Meters =
    [
        "{0} 누적 보낸 피해량",
        "{0} 누적 받은 피해량",
        "{0} 누적 보낸 치유량",
        "{0} 누적 받은 치유량",
        "{0} 누적 죽인 수",
    ];

    /// <summary>By the comparison, from -4 to 4.</summary>
    static readonly string[] HealthChanges =
    [
        "보다 작았다가 더 작아진",
        "보다 작거나 같았다가 더 작아진",
        "미만",
        "이하",
        "",
        "이상",
        "초과",
        "보다 크거나 같았다가 더 커진",
        "보다 컸다가 더 커진",
    ];

    public static string GetSkillTargetDesc(DataBattleTarget? target)
    {
        // The empty text has meaning for callers: Triggers takes it as "no trigger". It also ends
        // the recursion when a selector has no next target.
        if (target == null)
            return "";
        var text =
            Pick(target.team_type, 1, Teams)
            + Small(Pick(target.team_die_add, 1, "[죽은 영웅도 추가]", "[죽은 영웅은 제외]"))
            + Small(Pick(target.team_ignore, 1, "[보스 제외]", "[추가 검색 시 이전에 찾은 대상 제외]", "[투명화 무시]"))
            + GetSkillTargetAddedDesc(
                target.team_value1,
                target.team_value1_cnt,
                target.team_value1_type,
                target.team_value2,
                target.team_value2_cnt,
                target.team_value2_type,
                target.team_value3,
                target.team_value4
            );
        // A select_type of 0 means no filter. Health-change markings are split off first because
        // they compare a percentage with wording of their own, not a stack count.
        if (target.select_type > 0)
            text +=
                (text == "" ? "<color=white> 중 </color>" : " 중 ")
                + (IsHealthChange(target) ? HealthChangeFilter(target) : Filter(target));
        return text
            + (target.select_count > 0 ? Choice(target) : "")
            + When(target.result_symmetry == 1, "의 대칭 위치 영웅")
            + GetSkillTargetAddedDesc(
                target.result_value1,
                target.result_value1_cnt,
                target.result_value1_type,
                target.result_value2,
                target.result_value2_cnt,
                target.result_value2_type,
                target.result_value3,
                target.result_value4
            )
            + (target.next_logic > 0 ? NextSelector(target) : "");

        static string Small(string note) => When(note != "", "<size=20>{0}</size>", note);
    }

    public static string GetSkillTargetAddedDesc(
        int value1,
        int value1_cnt,
        int value1_type,
        int value2,
        int value2_cnt,
        int value2_type,
        int value3,
        int value4
    )
    {
        // Picks an area, then heroes placed relative to it, then adds or removes the caster. An
        // area of 3 with count 2 and order 1 gives " 앞열 우선 중 가까운 거리부터 2명"; a neighbour value of 2
        // without a count adds "의 양 옆 추가".
        return When(value1 > 0, " {0}", Pick(value1, 1, Areas))
            + Some(value1_cnt, value1_type)
            + When(value2 > 0, "의 {0}{1} 추가", Pick(value2, 1, Neighbours), Some(value2_cnt, value2_type))
            + Pick(value3, 1, " 후 본인 추가", " 후 본인 제외")
            + When(value4 > 0, "[이번 행동에 피격당한 캐릭터는 제외 후 랜덤한 {0}명]", value4);

        // The order counts from 0 here, unlike the areas: 0 is random, 1 nearest first, 2 farthest
        // first. A count of 0 means no cut, and then the order is not shown.
        static string Some(int count, int order) =>
            When(count > 0, " 중 {0} {1}명", Pick(order, 0, "랜덤", "가까운 거리부터", "먼 거리부터"), count);
    }

    /// <summary>
    /// For marking filters select_value2 is the action type, the same number MarkingOf passes on as
    /// the second key.
    /// </summary>
    static bool IsHealthChange(DataBattleTarget target) =>
        (EBattleAction)(int)target.select_value2
            is EBattleAction.Marking_HpActionDecrease
                or EBattleAction.Marking_HpActionDiffPercent
                or EBattleAction.Marking_HpTurnDecrease
                or EBattleAction.Marking_HpTurnDiffPercent;

    static string MarkingOf(DataBattleTarget target) =>
        GetMarkingDesc((int)target.select_value1, (int)target.select_value2, (int)target.select_value3);

    /// <summary>
    /// HealthChanges starts at -4, so comparison 0 falls on the empty middle entry, -1 is "이하" and
    /// 2 is "초과". Type 1 with 0.3 and comparison 1 reads "30% 이상 보낸 인원" after the marking.
    /// </summary>
    static string HealthChangeFilter(DataBattleTarget target) =>
        Say(
            Pick(
                target.select_type,
                1,
                "{0} {1}% {2} 보낸 인원",
                "{0} {1}% {2} 받은 인원",
                "{0} {1}% {2} 내가 보낸 받은 인원"
            ),
            MarkingOf(target),
            (int)(target.select_value4 * 100),
            Pick(target.select_compare, -4, HealthChanges)
        );

    static string Filter(DataBattleTarget target)
    {
        var (kind, first, second) = ((EBattleTarget)target.select_type, target.select_value1, target.select_value2);
        // The comparison runs from -2 to 2, and 0, an exact match, adds no word. For EnergyPercent
        // a first value of 0.5 with comparison 1 gives "현재 에너지가 50% 이상 인원". The Between kinds
        // ignore it and use both values as bounds.
        var compared = Pick(target.select_compare, -2, " 미만인", " 이하인", "", " 이상인", " 초과인");
        return kind switch
        {
            <= EBattleTarget.MyMarkingTotalRecv => Say(
                "{0} 유형의 {1} {2}{3} 인원",
                MarkingOf(target),
                Pick((int)kind, 1, MarkingCounts),
                target.select_value4,
                compared
            ),
            EBattleTarget.HealthPercent1 => Say("현재 생명력이 {0}%{1} 인원", first * 100, compared),
            EBattleTarget.HealthBetweenPercent => Say("현재 생명력이 {0}% ~ {1}% 사이 인원", first * 100, second * 100),
            EBattleTarget.EnergyPercent => Say("현재 에너지가 {0}%{1} 인원", first * 100, compared),
            EBattleTarget.EnergyBetweenPercent => Say("현재 에너지가 {0}% ~ {1}% 사이 인원", first * 100, second * 100),
            EBattleTarget.EnergyValue => Say("현재 에너지가 {0}{1} 인원", first, compared),
            EBattleTarget.EnergyBetweenValue => Say("현재 에너지가 {0} ~ {1} 사이 인원", first, second),
            EBattleTarget.StatValue => DataMgr.GetStatName(first) + " 스탯 기준",
            EBattleTarget.StatValueProvider => DataMgr.GetStatName(first) + " 스탯이 시전자 보다" + compared + " 인원",
            EBattleTarget.Buff or EBattleTarget.Debuff or EBattleTarget.CC => Say(
                first == 0 ? "{0} 걸린 인원" : "{0} {1}개{2} 인원",
                EffectKinds[kind - EBattleTarget.Buff],
                first,
                compared
            ),
            EBattleTarget.Dead => first > 0 ? Say("{0} 라운드 전에 죽었던", first) : "죽어 있는 인원",
            EBattleTarget.CharacterTribe => GetTribeText(Say("{0}", first)) + " 종족",
            EBattleTarget.CharacterAttribute => GetAttributeText((int)first) + " 속성",
            EBattleTarget.HaveActionKey => Bearers("[action_key : {0:F0}] {1:F0}개{2} 걸려있는 인원"),
            EBattleTarget.HaveActionType => Bearers("[action_type : {0:F0}] {1:F0}개{2} 걸려있는 인원"),
            EBattleTarget.CharacterJob => GetJobText(Say("{0}", first)) + " 직업",
            EBattleTarget.CharacterIndex => Say("{0} 캐릭터", first),
            EBattleTarget.CharacterType => GetCharacterTypeText((int)first) + " 캐릭터타입",
            EBattleTarget.MeterValue => Say(Pick((int)first, 1, Meters), first),
            EBattleTarget.HealthPercent2 => Say("액션 직전의 생명력이 {0}%{1} 인원", first * 100, compared),
            _ => "",
        };

        // The two notes work in opposite ways: a third value of 0 brings the first one, while the
        // second needs a fourth value of exactly 1.
        string Bearers(string format) =>
            Say(format, first, second, compared)
            + When(target.select_value3 == 0, " [이번 행동에 걸린건 제외]")
            + When(target.select_value4 == 1, " [내가 건 것만]");
    }

    /// <summary>
    /// Called for a select_count above 0. A priority sort other than 1 or 2 means having the thing
    /// at all: priority 7 with sort 0 gives "[우선 검색: 버프 보유한 영웅]".
    /// </summary>
    static string Choice(DataBattleTarget target) =>
        Pick(target.select_sort, 1, Descending, Ascending)
        + When(target.select_count_rnd == 1, " 랜덤")
        + Say(" {0} 명", target.select_count)
        + When(
            target.select_prior_type > 0,
            "<size=24>[우선 검색: {0}{1}]</size>",
            Pick(target.select_prior_type, 1, Priorities),
            target.select_prior_sort switch
            {
                1 => Descending,
                2 => Ascending,
                _ => " 보유한 영웅",
            }
        );

    static string NextSelector(DataBattleTarget target)
    {
        // Logic 1 and 2 open with the same word, and just the tail tells intersection from union.
        // The tail follows the whole nested description, so in a chain of three the inner tail
        // comes before the outer one.
        return White(Pick(target.next_logic, 1, "그리고", "그리고", "아니면", "우선 추가 후"))
            + GetSkillTargetDesc(target.next_target)
            + White(Pick(target.next_logic, 1, "의 교집합", "의 합집합", "", "추가 가능한 인원만 추가"));

        // Logic 3 has no tail; the test keeps an empty colour tag and its spaces out of the text.
        static string White(string word) => When(word != "", " <color=#ffffff>{0}</color> ", word);
    }
}
