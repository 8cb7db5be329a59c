/*
 * Turns a battle action's number and its detail number into a Korean label. GetActionName looks
 * the action up in ActionNames, fills the text it finds with four readings of the same detail, and
 * for some actions adds a bracketed kind such as normal, active or anger. The placeholders in the
 * table decide which reading is shown, so a new action needs an entry there, and its place among
 * the enum values decides whether it also gets a kind.
 */
using Vorlund.Client;
using static BattleLogConfig.Wording;
using static Ostrel.BattleLogic.EBattleAction;

namespace BattleLogConfig;

public static partial class BattleLogUtil
{
    /// <summary>The detail stands for {0} as a number, {1} as a value type, {2} as an action key and {3} as a stat.</summary>
    static readonly Dictionary<EBattleAction, string> ActionNames = new()
    {
        [Marking_ActionKey] = "{2}",
        [Marking_Critical] = "{1} 공격 크리티컬",
        [Marking_Patience] = "{1} 공격을 인내",
        [Marking_Precision] = "{1} 공격을 명중",
        [Marking_Die] = "{1} 공격으로 죽음",
        [Marking_Immune_Hit] = "{1} 공격을 피격 저항",
        [Marking_Immune_Cri] = "{1} 공격을 크리티컬 저항",
        [Marking_Immune_CC] = "상태이상 저항",
        [Marking_Buff] = "버프 획득",
        [Marking_Debuff] = "디버프 획득",
        [Marking_CC] = "상태이상 획득",
        [Marking_HealCritical] = "{1} 치유 크리티컬",
        [Marking_HpActionDecrease] = "생명력 변화 (액션 기준)",
        [Marking_Behavior] = "행동",
        [Marking_ReBehavior] = "재행동",
        [Marking_Target] = "타겟 설정",
        [Marking_EffectAttk] = "{2} 지속 공격",
        [Marking_EffectHeal] = "{2} 지속 치유",
        [Marking_EffectDelete] = "{2} 효과 제거",
        [Marking_Round] = "지나간 라운드",
        [Marking_Turn] = "지난간 턴",
        [Marking_Behavior_Cri_Attk] = "치명타 공격 행동",
        [Marking_Behavior_Cri_Heal] = "치명타 회복 행동",
        [Marking_EffectEnded] = "{2} 효과 종료",
        [Marking_EffectDeleteBuff] = "{2} 버프 효과 제거",
        [Marking_EffectDeleteDebuff] = "{2} 디버프 효과 제거",
        [Marking_EffectDeleteCC] = "{2} 상태이상 효과 제거",
        [Marking_HitReady] = "{1} 피격 예정",
        [Marking_HpActionDiffPercent] = "피격 데미지 생명력% (액션 기준)",
        [Marking_HitReady_ActionKey] = "{2} 피격 예정",
        [Marking_ProviderEffectDelete] = "{0} 효과 제거 발동",
        [Marking_ProviderEffectDeleteBuff] = "{0} 버프 효과 제거 발동",
        [Marking_ProviderEffectDeleteDebuff] = "{0} 디버프 효과 제거 발동",
        [Marking_ProviderEffectDeleteCC] = "{0} 상태이상 효과 제거 발동",
        [Marking_HpTurnDecrease] = "생명력 변화 (행동 기준)",
        [Marking_HpTurnDiffPercent] = "피격 데미지 생명력% (행동기준)",
        [Attk] = "{1} 공격",
        [Heal] = "{1} 치유",
        [Revive] = "부활",
        [DeleteBuff] = "버프 제거",
        [DeleteDebuff] = "디버프 제거",
        [DeleteCC] = "상태이상 제거",
        [EnergyAdd] = "애너지 증가",
        [EnergySub] = "에너지 감소",
        [HealthDiv] = "생명력 분배",
        [ReBehavior] = "한번 더 행동",
        [InstantKill] = "즉사",
        [AngerAdd] = "분노 증가",
        [AngerSub] = "분노 감소",
        [PositionPush] = "위치 밀기",
        [PositionPull] = "위치 당기기",
        [PositionChange] = "위치 변경 [타겟이 2명일 때만 발동]",
        [DamageDiv] = "피해 분담",
        [ReviveLock] = "부활 금지",
        [DeleteActionType] = "액션타입 제거",
        [EnergyAbsorb] = "에너지 흡수",
        [Buff_Bundle] = "커스텀 버프",
        [Buff_Stat] = "{3} 스탯 버프",
        [Buff_Heal] = "지속치유 버프",
        [Buff_Shield] = "보호막 버프",
        [Buff_IgnoreActionID] = "효과 무시(ID) 버프",
        [Buff_IgnoreActionKey] = "효과 무시(Key) 버프",
        [Buff_DamageEdit] = "피해량 최대생명력 제한 버프",
        [Buff_StealStat1] = "일반 타이밍의 현재 액션 대상에게 적용된 {3} 차이의 버프",
        [Buff_Bomb] = "폭탄 버프",
        [Buff_HealthRateStat] = "{3} 생명력 비율 스탯 버프",
        [Buff_EnergyRateStat] = "{3} 에너지 비율 스탯 버프",
        [Buff_IgnoreDebuff] = "디버프 효과 무시 버프",
        [Buff_IgnoreEnergySub] = "에너지 감소 무시 버프",
        [Buff_ActionKeyDamageSend] = "{2} 보내는 데미지 증가",
        [Buff_ActionKeyDamageRecv] = "{2} 받는 데미지 감소",
        [Buff_StealStat2] = "일반 타이밍의 모든 직전 스킬 대상들에게 적용된 {3} 차이의 총합 버프",
        [Buff_IgnoreStatDebuff] = "스탯 디버프 무시",
        [Debuff_Bundle] = "커스텀 디버프",
        [Debuff_Stat] = "{3} 스탯 디버프",
        [Debuff_Attk] = "지속피해 디버프",
        [Debuff_Silence] = "침묵 디버프",
        [Debuff_Aggro] = "도발 디버프",
        [Debuff_EnergyLock] = "에너지 잠금 디버프",
        [Debuff_CurseOfHeal] = "회복의 저주 디버프",
        [Debuff_Bomb] = "폭탄 디버프",
        [Debuff_HealthRateStat] = "{3} 생명력 비율 스탯 디버프",
        [Debuff_EnergyRateStat] = "{3} 에너지 비율 스탯 디버프",
        [Debuff_Glare] = "눈부심 디버프",
        [Debuff_IgnoreBuff] = "버프 효과 무시 디버프",
        [Debuff_ActionKeyDamageSend] = "{2} 보내는 데미지 감소",
        [Debuff_ActionKeyDamageRecv] = "{2} 받는 데미지 증가",
        [Debuff_EnergyMax] = "에너지 최대치 제한",
        [Debuff_IgnoreStatBuff] = "스탯 버프 무시",
        [CC_Lock] = "행동불가",
        [CC_Expulsion] = "추방",
        [CC_Sleep] = "수면",
        [Status_Shield] = "보호막",
        [Status_Blink] = "투명화",
        [Status_EnergyUse] = "초과 에너지 사용",
        [Status_ImmuneShield] = "피해면역 보호막",
        [Status_Heal] = "지속치유",
        [Status_Attk] = "지속피해",
        [Etc_MyDead] = "죽음",
    };

    /// <summary>
    /// Both arguments are raw numbers, and casting to EBattleAction does not check that a value is
    /// defined. An action without an entry does not fail; its own number becomes the name. What
    /// actionDetail means depends on the action: a plain number, a value type, an action key, a
    /// stat, or the kind in the suffix.
    /// </summary>
    public static string GetActionName(int actionType, int actionDetail)
    {
        // All four readings are worked out for every action in the table, even when its text uses
        // one or none, so each helper has to accept details meant for another. For example, detail
        // 9 with "{1} 공격" gives "[분노] 공격", while "부활" ignores the readings altogether. The table
        // is filled through its indexer, so two enum names of equal value would not clash; the
        // later text would replace the earlier.
        var name = ActionNames.TryGetValue((EBattleAction)actionType, out var format)
            ? Say(
                format,
                actionDetail,
                GetBattleValueTypeNameInEditor(actionDetail),
                When(actionDetail >= 1, "[{0} Action]", actionDetail),
                DataMgr.GetStatName(actionDetail)
            )
            : Say("{0}", actionType);
        // The range goes by enum value, from Revive up to but not including ChangeStart, so an
        // action placed there gets the suffix without being named, even if it has no table entry.
        // The two cases differ in their words: the range has a fifth, passive, and a different
        // first one. Both add a trailing space, which the default case does not.
        return (EBattleAction)actionType switch
        {
            Marking_Behavior
            or Marking_ReBehavior
            or Marking_Target
            or Marking_Behavior_Cri_Attk
            or Marking_Behavior_Cri_Heal => name
                + Pick(actionDetail, 0, "[일반,액티브,분노]", "[일반]", "[액티브]", "[분노]")
                + " ",
            >= Revive and < ChangeStart => name
                + Pick(actionDetail, 0, "[모든]", "[일반]", "[액티브]", "[분노]", "[패시브]")
                + " ",
            _ => name,
        };
    }

    /// <summary>
    /// Brackets are part of the result, so the table's texts put none around {1}. Type 0 joins the
    /// words of types 1 and 2, and 8 joins those of 1, 2 and 3; other numbers, except -1 and 9, go
    /// to ValueTypeText alone.
    /// </summary>
    static string GetBattleValueTypeNameInEditor(int type) =>
        type switch
        {
            -1 => "[모든]",
            0 => $"[{ValueTypeText(1)}, {ValueTypeText(2)}]",
            8 => $"[{ValueTypeText(1)}, {ValueTypeText(2)}, {ValueTypeText(3)}]",
            9 => "[분노]",
            _ => $"[{ValueTypeText(type)}]",
        };
}
