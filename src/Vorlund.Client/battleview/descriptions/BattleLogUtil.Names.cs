/*
 * Translates the numbers in skill data into Korean names by looking them up in fixed tables. The
 * numbers count from 1 while the arrays count from 0, so lookups subtract one or tell Pick the
 * first number; moving or inserting an entry renames the ones after it. Timings, battle types and
 * marking timings have a fallback text for numbers outside their table. GetMarkingDesc joins a
 * timing with an action name and serves both the action and the target descriptions.
 */
using static BattleLogConfig.Wording;

namespace BattleLogConfig;

public static partial class BattleLogUtil
{
    /// <summary>
    /// Lies beyond the end of Timings, so it has to be tested before the lookup or it would get the
    /// fallback text.
    /// </summary>
    const int CustomTiming = 99;
    const string UnknownType = "Unknown type";

    static readonly string[] Timings =
    [
        "일반 행동 시",
        "액티브 행동 시",
        "라운드 시작 시",
        "모든 영웅 행동 시작 시",
        "모든 영웅 행동 종료 후",
        "모든 영웅 효과 적용 후",
        "라운드 종료 시",
        "모든 영웅 액션 직전",
        "모든 영웅 액션 직후",
        "본인 죽기 직전",
        "모든 영웅 피격 직전",
        "전투 종료",
        "분노 행동 시",
        "본인 사망 시",
        "모든 영웅 피격 직전(쉴드 제거 후)",
        "모든 영웅 액션 직전2",
        "모든 영웅 액션 직후2",
        "모든 영웅 피격 직후",
        "모든 영웅 치유 직전",
        "모든 영웅 치유 직후",
        "전투 시작",
        "본인 행동 시작 시",
        "본인 행동 종료 후",
        "본인 효과 적용 후",
        "본인 액션 직전",
        "본인 액션 직후",
        "모든 영웅 죽기 직전",
        "본인 피격 직전",
        "모든 영웅 사망 시",
        "본인 피격 직전(쉴드 제거 후)",
        "본인 액션 직전2",
        "본인 액션 직후2",
        "본인 피격 직후",
        "본인 치유 직전",
        "본인 치유 직후",
    ];

    /// <summary>What an action's amount is a share of, in runs that each start at their own number.</summary>
    static readonly (int First, string[] Names)[] Bases =
    [
        (
            1,
            [
                "시전자 공격력",
                "시전자 최대체력",
                "시전자 현재체력",
                "시전자 마지막 가해량",
                "시전자 마지막 피해량",
                "대상자 공격력",
                "대상자 최대체력",
                "대상자 현재체력",
                "대상자 마지막 가해량",
                "대상자 마지막 피해량",
                "시전자 직전 행동 총 가해량",
                "시전자 직전 행동 총 피해량",
                "대상자 직전 행동 총 가해량",
                "대상자 직전 행동 총 피해량",
                "이번 행동 영웅의 마지막 가해량",
                "이번 행동 영웅의 총 가해량",
                "시전자 방어력",
                "대상자 방어력",
            ]
        ),
        (
            21,
            [
                "시전자 마지막 유효 가해량",
                "시전자 마지막 유효 피해량",
                "시전자 직전 행동 총 유효 가해량",
                "시전자 직전 행동 총 유효 피해량",
                "대상자 마지막 유효 가해량",
                "대상자 마지막 유효 피해량",
                "대상자 직전 행동 총 유효 가해량",
                "대상자 직전 행동 총 유효 피해량",
                "이번 행동 영웅의 마지막 유효 가해량",
                "이번 행동 영웅의 총 유효 가해량",
            ]
        ),
        (
            51,
            [
                "시전자 마지막 보낸 치유량",
                "시전자 마지막 받은 치유량",
                "시전자 직전 행동 총 보낸 치유량",
                "시전자 직전 행동 총 받은 치유량",
                "대상자 마지막 보낸 치유량",
                "대상자 마지막 받은 치유량",
                "대상자 직전 행동 총 보낸 치유량",
                "대상자 직전 행동 총 받은 치유량",
            ]
        ),
        (
            61,
            [
                "시전자 마지막 보낸 오버 치유량",
                "시전자 마지막 받은 오버 치유량",
                "시전자 직전 행동 총 보낸 오버 치유량",
                "시전자 직전 행동 총 받은 오버 치유량",
                "대상자 마지막 보낸 오버 치유량",
                "대상자 마지막 받은 오버 치유량",
                "대상자 직전 행동 총 보낸 오버 치유량",
                "대상자 직전 행동 총 받은 오버 치유량",
            ]
        ),
        (101, ["시전자 쌓인 받은 피해량", "시전자 쌓인 받은 회복량", "시전자 쌓인 흡수한 회복량"]),
    ];

    /// <summary>
    /// The unknown entries hold the places of types 8, 9 and 15; without them the later names would
    /// move, and type 10 would no longer be the stone cave.
    /// </summary>
    static readonly string[] BattleTypes =
    [
        "탐험",
        "영혼의 탑",
        "선조의 무덤(인간)",
        "선조의 무덤(야수)",
        "선조의 무덤(엘프)",
        "선조의 무덤(언데드)",
        "선조의 무덤(빛과 어둠)",
        UnknownType,
        UnknownType,
        "동굴 (돌)",
        "동굴 (늑대)",
        "동굴 (나무)",
        "성소",
        "아레나",
        UnknownType,
        "차원의 틈",
        "고급 아레나",
    ];

    static readonly string[] MarkingTimings =
    [
        "전투 전체",
        "이전 라운드",
        "현재 라운드",
        "이전 행동",
        "현재 행동",
        "현재 액션",
    ];

    /// <summary>
    /// Timing 3 reads index 2, "라운드 시작 시". A timing of 0 asks for index -1, for which
    /// ElementAtOrDefault gives null rather than throwing, and so becomes "전투 전".
    /// </summary>
    public static string GetSkillExecuteTimingDesc(DataNewSkill skill_data) =>
        skill_data.execute_timing == CustomTiming
            ? "커스텀 액션"
            : Timings.ElementAtOrDefault(skill_data.execute_timing - 1) ?? "전투 전";

    /// <summary>
    /// Asks every run and joins the answers, which relies on Pick giving nothing for a number
    /// outside its run. The runs must not overlap, or two names would be glued together. Type 53 is
    /// the third name of the run from 51, "시전자 직전 행동 총 보낸 치유량"; type 19 falls in the gap between
    /// two runs.
    /// </summary>
    public static string GetSkillTargetValueDesc(int type) =>
        string.Concat(Bases.Select(run => Pick(type, run.First, run.Names)));

    public static string GetBattleTypeName(int type) => BattleTypes.ElementAtOrDefault(type - 1) ?? UnknownType;

    public static string GetMarkingTiming(int timing) => MarkingTimings.ElementAtOrDefault(timing - 1) ?? "?";

    /// <summary>
    /// The outer braces are literal text. Pass the result to Say or When as an argument, not as the
    /// format, where they would be taken for placeholders.
    /// </summary>
    public static string GetMarkingDesc(int key1, int key2, int key3) =>
        "{" + GetMarkingTiming(key1) + " 중 " + GetActionName(key2, key3) + "}";

    static string GetAttributeText(int attribute) => Pick(attribute, 1, "힘", "민", "지", "힘+민");

    static string GetCharacterTypeText(int type) => Pick(type, 1, "캐릭터", "보스", "쫄", "상자");
}
