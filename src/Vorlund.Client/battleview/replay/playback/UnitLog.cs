/*
 * Turns battle events into Korean sentences and files them with the units concerned, under the
 * round and turn given at construction. Each event method supplies the wordings and values, then
 * passes them to a helper that decides who gets a line: BothOrSelf and OfEffect split off the case
 * of a unit acting on itself, Both writes to the two units, and About addresses one. Everything
 * ends in Write, which formats the text and calls the unit's AddLog. Lines built by About number
 * their own values from {2}, lines given straight to Write from {0}.
 */
namespace Vorlund.Client;

/// <summary>
/// Writes what happens in one turn into the units' own logs, which developers read. In a line, {0} and {1} are the
/// team and the position of the other unit.
/// </summary>
/// <remarks>
/// These are the replay director's writers (<see cref="BattleViewer"/> hands out one for its current round and turn),
/// kept apart so that each line carries them: only the director's playback writes unit logs, and no script does.
/// </remarks>
internal readonly struct UnitLog(int round, int turn)
{
    /// <summary>
    /// Both does not compare the units, so one that damages itself gets the two lines. On a plain
    /// hit {3} and {5} are empty strings and vanish from the sentence. The amount comes from the
    /// caller and not from the damage record.
    /// </summary>
    public void AddLog_Attack(BattleViewerHero provider, BattleViewerHero target, long shown, in HealthChange damage) =>
        Both(
            provider,
            target,
            "[{0},{1}]에게 {2:F0} {3}{4} 피해를 입혔습니다.{5}",
            "[{0},{1}]에게 {2:F0} {3}{4} 피해를 당했습니다.{5}",
            shown,
            damage.IsCritical ? " 치명타" : "",
            NameOf((int)damage.ValueType),
            damage.IsDodged ? " (회피)" : ""
        );

    /// <summary>
    /// Goes straight to Write, so {0} and {1} are the two health figures here and no other unit is
    /// named.
    /// </summary>
    public void AddLog_Refresh(BattleViewerHero target, long health, long maxHealth) =>
        Write(target, "체력이 {0} / {1} 로 변경되었습니다", health, maxHealth);

    /// <summary>
    /// The self wording also starts at {2}, because BothOrSelf sends it through About, which puts
    /// team and position in front.
    /// </summary>
    public void AddLog_Heal(BattleViewerHero provider, BattleViewerHero target, in HealthChange heal) =>
        BothOrSelf(
            provider,
            target,
            "[{0},{1}]에게 {2:F0} {3} 치유를 했습니다.",
            "[{0},{1}]에게 {2:F0} {3} 치유를 받았습니다.",
            "{2:F0} {3} 치유를 했습니다",
            heal.Shown,
            NameOf((int)heal.ValueType)
        );

    /// <summary>
    /// The result appears only in the lines between two units; the self wording uses the amount
    /// alone.
    /// </summary>
    public void AddLog_EnergyAdd(BattleViewerHero provider, BattleViewerHero target, int amount, int result) =>
        BothOrSelf(
            provider,
            target,
            "[{0},{1}]의 에너지를 ({2}) 증가 시켰습니다. [변경 후 에너지 {3}]",
            "[{0},{1}] 유닛이 에너지를 ({2}) 증가 시켰습니다. [변경 후 에너지 {3}]",
            "에너지가 증가 했습니다. {2}",
            amount,
            result
        );

    /// <summary>
    /// The wording carries the direction and the amount is printed as given, so a negative amount
    /// would show its minus sign in a sentence about a decrease.
    /// </summary>
    public void AddLog_EnergySub(BattleViewerHero provider, BattleViewerHero target, int amount, int result) =>
        BothOrSelf(
            provider,
            target,
            "[{0},{1}]의 에너지를 ({2}) 감소 시켰습니다. [변경 후 에너지 {3}]",
            "[{0},{1}] 유닛이 에너지를 ({2}) 감소 시켰습니다. [변경 후 에너지 {3}]",
            "에너지가 감소 했습니다. {2}",
            amount,
            result
        );

    public void AddLog_EnergyAbsorb(
        BattleViewerHero provider,
        BattleViewerHero target,
        (int Amount, int Result) gained,
        (int Amount, int Result) lost
    )
    {
        // Two separate lines instead of Both, since each side has its own figures. If the provider
        // gains 20 and ends at 80 while the target loses 20 and ends at 30, the provider reads 20
        // and 80, the target 20 and 30.
        About(
            provider,
            target,
            "[{0},{1}]의 에너지를 ({2}) 흡수 했습니다. [변경 후 에너지 {3}]",
            gained.Amount,
            gained.Result
        );
        About(
            target,
            provider,
            "[{0},{1}] 유닛이 에너지를 ({2}) 흡수 했습니다. [변경 후 에너지 {3}]",
            lost.Amount,
            lost.Result
        );
    }

    /// <summary>
    /// Health and energy are shown to the revived unit only; the provider's wording has no place
    /// for them.
    /// </summary>
    public void AddLog_Revive(BattleViewerHero provider, BattleViewerHero target, long health, int energy) =>
        BothOrSelf(
            provider,
            target,
            "[{0},{1}] 유닛을 부활시켰습니다.",
            "[{0},{1}]에게 부활 받았습니다. (생명력 {2}, 에너지 {3})",
            "부활 했습니다. (생명력 {2}, 에너지 {3})",
            health,
            energy
        );

    public void AddLog_HealthDiv(BattleViewerHero provider, BattleViewerHero target, long health)
    {
        // The resulting health is written only when the unit is its own provider. Otherwise the
        // target learns who shared out the health, without a figure, and the provider gets no line
        // from this call.
        if (provider == target)
            Write(target, "생명력 분배를 하였습니다. [결과 체력 : {0}]", health);
        else
            About(target, provider, "[{0},{1}] 유닛이 생명력 분배를 하였습니다.");
    }

    /// <summary>
    /// By the wording the provider is the unit that resisted, and the target is the one whose
    /// effect was resisted.
    /// </summary>
    public void AddLog_CCImmune(BattleViewerHero provider, BattleViewerHero target) =>
        Both(
            provider,
            target,
            "[{0},{1}]의 상태이상 효과를 저항했습니다.",
            "[{0},{1}] 유닛이 상태이상 효과를 저항했습니다."
        );

    /// <summary>
    /// The roles are as in AddLog_CCImmune: the provider resisted, the target attacked.
    /// </summary>
    public void AddLog_HitImmune(BattleViewerHero provider, BattleViewerHero target, int valueType) =>
        Both(
            provider,
            target,
            "[{0},{1}]의 {2} 공격을 저항했습니다.",
            "[{0},{1}] 유닛이 {2} 공격을 저항했습니다.",
            NameOf(valueType)
        );

    /// <summary>
    /// The self wording has no placeholders, so the kind of attack is left out when a unit kills
    /// itself.
    /// </summary>
    public void AddLog_Dead(BattleViewerHero provider, BattleViewerHero target, int valueType) =>
        BothOrSelf(
            provider,
            target,
            "[{0},{1}] 유닛을 {2} 공격으로 죽였습니다.",
            "[{0},{1}] 유닛이 {2} 공격으로 죽였습니다.",
            "자폭했습니다.",
            NameOf(valueType)
        );

    /// <summary>
    /// The target is passed as its own counterpart, which fills {0} and {1} with its team and
    /// position. The wording skips them, and the energy stands at {2}.
    /// </summary>
    public void AddLog_EnergyChange(BattleViewerHero target, int energy) =>
        About(target, target, "변경 후 에너지 {2}", energy);

    /// <summary>
    /// Only the change is logged here; the resulting anger has its own line in AddLog_AngerChange.
    /// </summary>
    public void AddLog_AngerAdd(BattleViewerHero provider, BattleViewerHero target, int amount) =>
        BothOrSelf(
            provider,
            target,
            "[{0},{1}]의 분노를 증가 시켰습니다. ({2})",
            "[{0},{1}] 유닛이 분노를 증가 시켰습니다. ({2}).",
            "분노가 증가 했습니다. {2}",
            amount
        );

    public void AddLog_AngerSub(BattleViewerHero provider, BattleViewerHero target, int amount) =>
        BothOrSelf(
            provider,
            target,
            "[{0},{1}]의 분노를 감소 시켰습니다. ({2})",
            "[{0},{1}] 유닛이 분노를 감소 시켰습니다. ({2}).",
            "분노가 감소 했습니다. {2}",
            amount
        );

    public void AddLog_AngerChange(BattleViewerHero target, int anger) =>
        About(target, target, "변경 후 분노 {2}", anger);

    /// <summary>
    /// The name is {2} in the first two wordings but {0} in the last, because OfEffect writes the
    /// self line without team and position.
    /// </summary>
    public void AddLog_EffectAdd(BattleViewerHero provider, BattleViewerHero target, string name) =>
        OfEffect(
            provider,
            target,
            "[{0},{1}]에게 {2} 효과를 걸었습니다.",
            "[{0},{1}]에게 {2} 효과를 받았습니다.",
            "{0} 효과를 걸었습니다",
            name
        );

    /// <summary>
    /// The kind matters only when provider and target are the same unit: zero reads as an effect
    /// that ended, any other number as one that was removed. Between two units the line speaks of
    /// removal whatever the kind.
    /// </summary>
    public void AddLog_EffectDelete(BattleViewerHero provider, BattleViewerHero target, string name, int kind) =>
        OfEffect(
            provider,
            target,
            "[{0},{1}]의 {2} 효과를 제거했습니다.",
            "[{0},{1}] 유닛이 {2} 효과를 제거했습니다.",
            kind != 0 ? "{0} 효과가 제거되었습니다." : "{0} 효과가 종료되었습니다.",
            name
        );

    /// <summary>
    /// The new count is {3} between two units and {1} in the self line, always directly after the
    /// name.
    /// </summary>
    public void AddLog_EffectChangeTurn(BattleViewerHero provider, BattleViewerHero target, string name, int count) =>
        OfEffect(
            provider,
            target,
            "[{0},{1}]의 {2} 효과 턴을 변경했습니다. (변경 후 {3})",
            "[{0},{1}] 유닛이 {2} 효과 턴을 변경했습니다. (변경 후 {3})",
            "{0}의 턴이 변경되었습니다. (변경 후 {1})",
            name,
            count
        );

    public void AddLog_EffectChangeStack(BattleViewerHero provider, BattleViewerHero target, string name, int count) =>
        OfEffect(
            provider,
            target,
            "[{0},{1}]의 {2} 효과 중첩을 변경했습니다. (변경 후 {3})",
            "[{0},{1}] 유닛이 {2} 효과 중첩을 변경했습니다. (변경 후 {3})",
            "{0}의 중첩이 변경되었습니다. (변경 후 {1})",
            name,
            count
        );

    /// <summary>
    /// The number is made into text before formatting, so the placeholder inserts it as it stands.
    /// </summary>
    public void AddLog_EffectChangeValue(
        BattleViewerHero provider,
        BattleViewerHero target,
        string name,
        float value
    ) =>
        OfEffect(
            provider,
            target,
            "[{0},{1}]의 {2} 효과의 수치를 변경했습니다. (변경 후 {3})",
            "[{0},{1}] 유닛이 {2} 효과의 수치를 변경했습니다. (변경 후 {3})",
            "{0} 효과의 수치가 변경되었습니다. (변경 후 {1})",
            name,
            NumberText.General(value)
        );

    static string NameOf(int valueType) => BattleLogUtil.GetBattleValueTypeName(valueType);

    void BothOrSelf(
        BattleViewerHero provider,
        BattleViewerHero target,
        string did,
        string suffered,
        string self,
        params ReadOnlySpan<object?> values
    )
    {
        // Compares the unit objects themselves. The self line still goes through About, so its
        // wording must count from {2} like the others.
        if (provider == target)
            About(target, target, self, values);
        else
            Both(provider, target, did, suffered, values);
    }

    /// <summary>The line about an effect that a unit has on itself takes no team and position.</summary>
    void OfEffect(
        BattleViewerHero provider,
        BattleViewerHero target,
        string did,
        string suffered,
        string self,
        params ReadOnlySpan<object?> values
    )
    {
        // The span is copied into an array because Write takes one. With nothing put in front, the
        // first value is {0}.
        if (provider == target)
            Write(target, self, [.. values]);
        else
            Both(provider, target, did, suffered, values);
    }

    void Both(
        BattleViewerHero provider,
        BattleViewerHero target,
        string did,
        string suffered,
        params ReadOnlySpan<object?> values
    )
    {
        // The provider's line comes first. In each line the bracketed pair names the other unit,
        // never the reader.
        About(provider, target, did, values);
        About(target, provider, suffered, values);
    }

    /// <summary>
    /// Puts the other unit's team and position before the values. For a unit of team 1 at position
    /// 3 and the value 250, the format receives 1, 3, 250, so 250 is {2}.
    /// </summary>
    void About(BattleViewerHero reader, BattleViewerHero other, string format, params ReadOnlySpan<object?> values) =>
        Write(reader, format, [other.ViewerHero_Team, other.ViewerHero_Pos, .. values]);

    /// <summary>
    /// The one place where lines reach a unit's log, so round and turn are attached here for all of
    /// them.
    /// </summary>
    void Write(BattleViewerHero reader, string format, params object?[] values) =>
        reader.AddLog(round, turn, VorUtil.Format(format, values));
}
