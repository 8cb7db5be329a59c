/*
 * Turns a battle action's type and four values into Korean rich text for the battle log. The main
 * GetSkillActionDesc overload packs them into an ActionValues and hands it to Instant, Lasting or
 * Special, depending on the range the type falls in. What a value means depends on that branch and
 * on the type, so the formatters name the values anew when they take the record apart. Effect
 * flags, attack flags and the growth rule are read straight from the row and follow in small grey
 * text.
 */
using Vorlund.Client;
using static BattleLogConfig.Wording;
using static Ostrel.BattleLogic.EBattleAction;

namespace BattleLogConfig;

public static partial class BattleLogUtil
{
    /// <summary>
    /// Second argument of GetActionName when the type alone is to be named; elsewhere it carries a
    /// value that belongs to the type, such as the stat of a steal effect.
    /// </summary>
    const int NoDetail = -1;
    /// <summary>
    /// Debuff_Glare brings an amount but no stat number, so the stat to name is fixed here.
    /// </summary>
    const int GlareStat = 10;

    /// <summary>The stats up to this one are plain amounts; the later ones are percentages.</summary>
    const int LastPlainStat = 4;

    public static string GetSkillActionDesc(DataDynamic row) => GetSkillActionDesc(new DataBattleAction(row));

    public static string GetSkillActionDesc(List<DataBattleAction> actions) =>
        string.Join(", ", actions.Select(action => GetSkillActionDesc(action)));

    public static string GetSkillActionDesc(DataBattleAction action)
    {
        // With both numbers set the row describes a change to another action, so its own type,
        // chance and options are not printed. If one of them is below 1, the row is described as
        // usual.
        if (action is { find_id: >= 1, find_no: >= 1 })
            return Say("{0}, {1} 액션을 변경한다.", action.find_id, action.find_no);
        var values = new ActionValues(
            (EBattleAction)action.action_type,
            action.action_value1,
            action.action_value2,
            action.action_value3,
            action.action_value4
        );
        return When(action.action_prob < 1, "{0:F1}% 확률로 ", action.action_prob * 100)
            + values.Type switch
            {
                < BuffStart => Instant(values),
                <= StatusEnded => Lasting(values),
                _ => Special(values),
            }
            + When(action.action_key >= 1, " [key: {0}]", action.action_key)
            + $"<color=#aaaaaa><size=24>{EffectOptions(action)}{AttackOptions(action)}{Growth(action)}</size></color>";
    }

    static string BasisOf(double value) => GetSkillTargetValueDesc((int)value);

    static string Instant(ActionValues action)
    {
        // For Attk and Heal the first value is a basis number and the second a ratio: 1 and 1.5
        // give "시전자 공격력의 150%로 공격". EffectKinds is indexed by the distance from DeleteBuff, so the
        // three delete types must stay consecutive and in that table's order.
        var (type, a1, a2, _, _) = action;
        return type switch
        {
            Attk => Say("{0}의 {1}%로 공격", BasisOf(a1), a2 * 100),
            Heal => Say("{0}의 {1}%로 치유", BasisOf(a1), a2 * 100),
            Revive => Restored("생명력", a1) + Restored("에너지", a2) + "상태로 부활",
            DeleteBuff or DeleteDebuff or DeleteCC => Removed(EffectKinds[type - DeleteBuff], a1),
            EnergyAdd => Changed("에너지", "증가"),
            EnergySub => Changed("에너지", "감소"),
            EnergyAbsorb => Changed("에너지", "흡수"),
            AngerAdd => Changed("분노", "증가"),
            AngerSub => Changed("분노", "감소"),
            PositionPush or PositionPull => action.Name + When(a1 >= 1, " [끝까지]"),
            DamageDiv => Say("{0} {1}%", action.Name, a1 * 100),
            DeleteActionType => Removed(GetActionName((int)a1, NoDetail), a2),
            _ => action.Name,
        };

        // Up to and including 1 the amount is a share, above it a plain number: 0.3 gives "생명력의
        // 30% " and 500 gives "생명력 500 ". The trailing space lets Revive join two results
        // directly.
        static string Restored(string what, double amount) =>
            amount <= 1 ? Say("{0}의 {1}% ", what, amount * 100) : Say("{0} {1} ", what, amount);

        static string Removed(string what, double count) =>
            count != 0 ? Say("{0} {1}개 제거", what, count) : what + " 전부 제거";

        string Changed(string what, string how)
        {
            // Both ends must be at most 1 to count as shares, which keeps them in one unit: 0.2
            // and 0.4 give 20% ~ 40%, while 1 and 3 give 1 ~ 3.
            var isShare = a1 <= 1 && a2 <= 1;
            var (low, high) = isShare
                ? (Say("{0}%", a1 * 100), Say("{0}%", a2 * 100))
                : (Say("{0}", a1), Say("{0}", a2));
            return a2 <= 0 ? $"{what} {low} {how}" : $"{what} {low} ~ {high} 랜덤 {how}";
        }
    }

    static string Lasting(ActionValues action)
    {
        // In this range the first value is the number of turns, which shifts the rest by one
        // against Instant: Share finds the basis in the second value and the ratio in the third.
        var (type, turns, a2, a3, a4) = action;
        if (type is Buff_Bomb or Debuff_Bomb)
            return Say(
                "{0}턴 {1}. 턴 종료 시 발동 : [action_id {2}], 해제 시 발동 : [action_id {3}]",
                turns,
                action.Name,
                a2,
                a3
            );
        // Units differ between the arms. Ratios are multiplied by 100, but the HealthRateStat and
        // EnergyRateStat types print their two amounts as they come and add a percent sign for
        // stats above LastPlainStat. Debuff_EnergyMax takes exactly 1 as a plain amount, unlike
        // Changed, where 1 is still a share.
        return Say("{0}턴 동안 ", turns)
            + type switch
            {
                Buff_Stat => StatChange(action, "증가"),
                Debuff_Stat => StatChange(action, "감소"),
                Buff_Heal or Status_Heal => Share("치유"),
                Debuff_Attk or Status_Attk => Share("공격"),
                Buff_Shield or Status_Shield => Share(action.Name),
                Buff_IgnoreActionID or Buff_IgnoreActionKey => Say("[{0} : {1}]", action.Name, (int)a2),
                Buff_DamageEdit => Say("[{0} : {1}%]", action.Name, a2 * 100),
                Buff_StealStat1 or Buff_StealStat2 => GetActionName((int)type, (int)a2)
                    + When(a3 > 0, " [{0}% 적용]", a3 * 100)
                    + When(
                        a4 > 0,
                        "<color=#aaaaaa><size=24> [최대치 제한 : 내 {0}의 {1}%]</size></color>",
                        DataMgr.GetStatName(a2),
                        a4 * 100
                    ),
                Buff_HealthRateStat or Buff_EnergyRateStat or Debuff_HealthRateStat or Debuff_EnergyRateStat => Say(
                    a2 <= LastPlainStat ? "{0} {1} ~ {2}" : "{0} {1}% ~ {2}%",
                    GetActionName((int)type, (int)a2),
                    a3,
                    a4
                ),
                Buff_ActionKeyDamageSend => Say("[{0} Action] 보내는 데미지 {1:F0}% 증가", a2, a3 * 100),
                Buff_ActionKeyDamageRecv => Say("[{0} Action] 받는 데미지 {1:F0}% 감소", a2, a3 * 100),
                Debuff_ActionKeyDamageSend => Say("[{0} Action] 보내는 데미지 {1:F0}% 감소", a2, a3 * 100),
                Debuff_ActionKeyDamageRecv => Say("[{0} Action] 받는 데미지 {1:F0}% 증가", a2, a3 * 100),
                Buff_IgnoreStatDebuff => DataMgr.GetStatName(a2) + " 디버프 무시",
                Debuff_IgnoreStatBuff => DataMgr.GetStatName(a2) + " 버프 무시",
                Debuff_CurseOfHeal => Say("{0} {1}%", action.Name, a2 * 100),
                Debuff_Glare => Say("{0}. {1} {2}% 감소", action.Name, DataMgr.GetStatName(GlareStat), a2 * 100),
                Debuff_EnergyMax => a2 < 1
                    ? Say("에너지 {0:F0}% 초과 불가", a2 * 100)
                    : Say("에너지 {0} 초과 불가", (int)a2),
                Status_EnergyUse => Say(
                    "초과된 에너지의 비율 만큼 액티브 계수를 {0}% 증가시킵니다. [증가 공식 : 기본 계수 + (초과 에너지 비율 * {1}])",
                    a2 * 100,
                    a2
                ),
                _ => action.Name,
            };

        string Share(string deed) => Say("{0}의 {1}%로 {2}", BasisOf(a2), a3 * 100, deed);
    }

    static string StatChange(ActionValues action, string way)
    {
        var (_, _, stat, amount, source) = action;
        // The amount is a ratio of a hero's stat when the stat is a plain one and the fourth value
        // is exactly 1, 2, 3 or 4, which says whose stat it is: 0.2 with source 2 means 20% of the
        // caster's. Other combinations are worded by GetStatDescription.
        return (int)stat <= LastPlainStat && source is 1 or 2 or 3 or 4
            ? Say(
                "{0} {1}의 {2}% 만큼 {3}",
                Pick((int)source, 1, "대상자", "시전자", "이번턴에 행동한 영웅", "트리거 영웅"),
                DataMgr.GetStatName(stat),
                amount * 100,
                way
            )
            : $"{DataMgr.GetStatDescription(stat, amount)} {way}";
    }

    static string Special(ActionValues action)
    {
        var (type, a1, a2, a3, a4) = action;
        // The marking types use the first three values as the marking's keys, and the Sub and Add
        // ones the fourth as a count. Changes by action_key read key, step, limit. The buff,
        // debuff and CC turn changes have no key and read step, limit, scope; they index
        // EffectKinds by distance, so they must stay consecutive.
        return type switch
        {
            Etc_SendMarking_Clear => Say("보낸 {0}: 초기화", Marking()),
            Etc_RecvMarking_Clear => Say("받은 {0}: 초기화", Marking()),
            Etc_SendMarking_Sub => Say("보낸 {0}: {1} 감소", Marking(), (int)a4),
            Etc_RecvMarking_Sub => Say("받은 {0}: {1} 감소", Marking(), (int)a4),
            Etc_SendMarking_Add => Say("보낸 {0}: {1} 증가", Marking(), (int)a4),
            Etc_RecvMarking_Add => Say("받은 {0}: {1} 증가", Marking(), (int)a4),
            Etc_Effect_ActionKey_Delete => Say(
                a2 <= 0 ? "[action_key : {0:F0}] 효과를 전부 제거" : "[action_key : {0:F0}] 효과를 {1}개 제거",
                a1,
                a2
            ),
            Etc_Effect_ActionKey_ValueChange => Say("[action_key : {0:F0}] 효과의 수치에 {1} 더하기", a1, a2)
                + Bound(a2, a3),
            Etc_Effect_TurnChange_ActionKey => Say("[action_key : {0:F0}] 효과의 턴에 {1} 더하기", a1, a2)
                + Bound(a2, a3),
            Etc_Effect_TurnChange_Buff or Etc_Effect_TurnChange_Debuff or Etc_Effect_TurnChange_CC => When(
                a3 == 1,
                "[나의 효과]"
            )
                + When(a3 == 2, "[나의 효과 중 이번 행동에 추가된 효과]")
                + Say("[모든 {0} 효과의 턴에 {1} 더하기", EffectKinds[type - Etc_Effect_TurnChange_Buff], a1)
                + Bound(a1, a2),
            Etc_ReceiveDamageEdit1 => Say("피해량을 (현재 생명력 - {0})로 변경함", a1),
            // An amount up to 1 is a share of the current health, as the battle takes it.
            Etc_HealthDecerease => a1 <= 1 ? Say("현재 생명력 {0}% 감소", a1 * 100) : Say("현재 생명력 {0} 감소", a1),
            Etc_ReceiveDamageEdit2 => Say("피해량이 최대 생명력 {0}%를 넘지 않음", a1 * 100),
            _ => action.Name,
        };

        string Marking() => GetMarkingDesc((int)a1, (int)a2, (int)a3);

        // The sign of the step tells which way the limit works: a step of 2 is held by a maximum,
        // a step of -2 by a minimum.
        static string Bound(double step, double limit) => Say(step > 0 ? "[최대치 {0}]" : "[최소치 {0}]", limit);
    }

    static string EffectOptions(DataBattleAction action) =>
        When(action.effect_ignoreDelete_enable, "[해제되지 않음]")
        + When(
            action.effect_ignoreDie_enable,
            action.bundle_key >= 1 ? "[{0}]" : "[죽어도 해제되지 않음]",
            action.bundle_key
        )
        + When(
            action.effect_stack_enable,
            action.effect_stack_value == 0 ? "[무한 중첩]" : "[최대 {0} 중첩]",
            action.effect_stack_value
        )
        + When(action.effect_deleteRound_enable, "[라운드 종료 시 턴 감소]")
        + When(action.effect_deleteTurn_enable, "[행동 종료 시 제거]")
        + When(action.effect_compulsion_add, "[대상이 죽어 있어도 적용]")
        + When(action.effect_deleteProviderDie_enable, "[제공자 사망 시 제거]")
        + When(action.effect_applyProviderLive_enable, "[제공자 생존 시 적용]");

    static string AttackOptions(DataBattleAction action)
    {
        // The later types bring their own comma and zeros are skipped, so 5, 0, 7, 0 gives "5, 7".
        int[] later =
        [
            action.attack_action_ignore_effect_type2,
            action.attack_action_ignore_effect_type3,
            action.attack_action_ignore_effect_type4,
        ];
        var ignored =
            When(action.attack_action_ignore_effect_type1 > 0, "{0}", action.attack_action_ignore_effect_type1)
            + string.Concat(later.Select(type => When(type > 0, ", {0}", type)));
        // The list of ignored types appears only if attack_action_ignore_effect is set, whatever
        // it holds. The distance logic is picked from -1: -1 subtracts, 0 multiplies, 1 adds.
        return When(
                action.attack_action_ignore_defend,
                "(방어력 {0}% 무시)",
                action.attack_action_ignore_defend_rate * 100
            )
            + When(
                action.attack_action_cri_ignore_defend,
                "(치명타 시 방어력 {0}% 무시)",
                action.attack_action_cri_ignore_defend_rate * 100
            )
            + When(
                action.attack_action_penetration,
                "(관통한 수치의 {0}% 만큼 공격력 증가)",
                action.attack_action_penetration_rate * 100
            )
            + When(action.attack_action_ignore_effect, "({0} 효과 무시)", ignored)
            + When(action.attack_action_ignore_all, "(절대값 공격)")
            + When(
                action.attack_action_distance_enable,
                "(대상과의 거리에 따라 {0}% ~ {1}% 배율로{2}",
                action.attack_action_distance_min * 100,
                action.attack_action_distance_max * 100,
                Pick(action.attack_action_distance_logic, -1, " 빼기)", " 곱하기)", " 더하기)")
            )
            + When(
                action.change_damage_enable,
                "[{0}]",
                When(
                    action.change_damage_type == 1,
                    "[{0} {1}%] 를 초과하지 않는다",
                    BasisOf(action.change_damage_value1),
                    action.change_damage_value2 * 100
                )
            );
    }

    static string Growth(DataBattleAction action)
    {
        if (!action.change_action_enable)
            return "";
        var who = $"[{GetSkillTargetDesc(action.change_action_target)}]";
        var basis = action.change_action_type switch
        {
            1 => "스킬 사용 횟수",
            2 => who + " 의 타겟 수",
            3 => who
                + " 의"
                + Pick((int)action.change_action_condition, 1, "버프 개수", "디버프 개수", "CC 개수", "디버프+CC 개수"),
            4 => who,
            5 => Say("나의 {0} 효과 개수", action.change_action_condition),
            6 => Say("타겟의 {0} 효과 개수", action.change_action_condition),
            _ => "",
        };
        // Types 5 and 6 show no step, just the maximum count. Otherwise the sign of the value
        // decides the wording: type 1 with 0.1 and 0.5 reads "스킬 사용 횟수에 따라 0.1 씩 증가 [최대 수치 :
        // 0.5]".
        var growth =
            action.change_action_type is 5 or 6 ? "에 따라 증가 [최대 개수 : {1}]"
            : action.change_action_value > 0 ? "에 따라 {0} 씩 증가 [최대 수치 : {1}]"
            : "에 따라 {0} 씩 감소 [최소 수치 : {1}]";
        // The basis stays outside Say because a target description can hold literal braces from
        // GetMarkingDesc, which must not be read as placeholders.
        return $"[{basis}{Say(growth, action.change_action_value, action.change_action_max_value)}]";
    }

    readonly record struct ActionValues(EBattleAction Type, double A1, double A2, double A3, double A4)
    {
        public string Name => GetActionName((int)Type, NoDetail);
    }
}
