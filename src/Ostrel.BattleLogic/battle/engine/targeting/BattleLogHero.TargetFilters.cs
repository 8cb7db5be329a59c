using static Ostrel.BattleLogic.EBattleTarget;

namespace Ostrel.BattleLogic;

// A selector's condition. Each filter is called on the unit that searches, drops from the list the members that
// fail it, and leaves what it measured in the sort keys of the members it looked at. Scripts call them by name.
public sealed partial class BattleLogHero
{
    const double AnyButMagic = 4;
    const int ProviderOnly = 1;

    void Filter(List<BattleLogHero> list, DataBattleTarget selector)
    {
        var (value1, value2, value3, value4) = (
            selector.select_value1,
            selector.select_value2,
            selector.select_value3,
            selector.select_value4
        );
        var compare = selector.select_compare;
        switch (selector.Condition)
        {
            case MarkingSend:
                SetTargetMarkingSend(value1, value2, value3, value4, compare, list);
                break;
            case MarkingRecv:
                SetTargetMarkingRecv(value1, value2, value3, value4, compare, list);
                break;
            case MyMarkingRecv:
                SetTargetMyMarkingRecv(value1, value2, value3, value4, compare, list);
                break;
            case MarkingTotalSend:
                SetTargetMarkingTotalSend(value1, value2, value3, value4, compare, list);
                break;
            case MarkingTotalRecv:
                SetTargetMarkingTotalRecv(value1, value2, value3, value4, compare, list);
                break;
            case MyMarkingTotalRecv:
                SetTargetMyMarkingTotalRecv(value1, value2, value3, value4, compare, list);
                break;
            case HealthPercent1:
                SetTargetHealthPercent1(value1, compare, list);
                break;
            case HealthBetweenPercent:
                SetTargetHealthBetweenPercent(value1, value2, list);
                break;
            case EnergyPercent:
                SetTargetEnergyPercent(value1, compare, list);
                break;
            case EnergyBetweenPercent:
                SetTargetEnergyBetweenPercent(value1, value2, list);
                break;
            case EnergyValue:
                SetTargetEnergyValue(value1, compare, list);
                break;
            case EnergyBetweenValue:
                SetTargetEnergyBetweenValue(value1, value2, list);
                break;
            case StatValue:
                SetTargetStatValueDefault(value1, list);
                break;
            case StatValueProvider:
                SetTargetStatValue(value1, compare, list);
                break;
            case Buff:
                SetTargetBuff(value1, value2, compare, list);
                break;
            case Debuff:
                SetTargetDebuff(value1, value2, compare, list);
                break;
            case CC:
                SetTargetCC(value1, value2, compare, list);
                break;
            case Dead:
                SetTargetDead(list, value1, value2);
                break;
            case CharacterTribe:
                SetTargetTribe(value1, list);
                break;
            case CharacterAttribute:
                SetTargetAttribute(value1, list);
                break;
            case HaveActionKey:
                SetHaveActionKey(value1, value2, value3, value4, compare, list);
                break;
            case HaveActionType:
                SetHaveActionType(value1, value2, value3, value4, compare, list);
                break;
            case CharacterJob:
                SetTargetJob(value1, list);
                break;
            case CharacterIndex:
                SetTargetIndex(value1, list);
                break;
            case CharacterType:
                SetTargetType(value1, list);
                break;
            case MeterValue:
                SetMeterValue(value1, list);
                break;
            case HealthPercent2:
                SetTargetHealthPercent2(value1, compare, list);
                break;
        }
    }

    /// <summary>Keeps the members whose count of a sent marking (timing, kind, detail) meets value4.</summary>
    public void SetTargetMarkingSend(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    ) => KeepMarked(list, new(MarkingSide.Sent, value1, value2, value3), value4, compare);

    /// <summary>Keeps the members whose count of a received marking (timing, kind, detail) meets value4.</summary>
    public void SetTargetMarkingRecv(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    ) => KeepMarked(list, new(MarkingSide.Received, value1, value2, value3), value4, compare);

    /// <summary>Keeps the members whose count of a marking received from this unit meets value4.</summary>
    public void SetTargetMyMarkingRecv(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    ) => KeepMarked(list, new(MarkingSide.ReceivedFromMe, value1, value2, value3), value4, compare);

    /// <summary>Keeps the members with a sent marking, or none when their counts together fail value4.</summary>
    public void SetTargetMarkingTotalSend(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    ) => KeepMarkedIfTotal(list, new(MarkingSide.Sent, value1, value2, value3), value4, compare);

    /// <summary>Keeps the members with a received marking, or none when their counts together fail value4.</summary>
    public void SetTargetMarkingTotalRecv(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    ) => KeepMarkedIfTotal(list, new(MarkingSide.Received, value1, value2, value3), value4, compare);

    /// <summary>
    /// Keeps the members with a marking from this unit, or none when their counts together fail value4.
    /// </summary>
    public void SetTargetMyMarkingTotalRecv(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    ) => KeepMarkedIfTotal(list, new(MarkingSide.ReceivedFromMe, value1, value2, value3), value4, compare);

    // The share and its comparison are single precision, as the health bars show them.
    public void SetTargetHealthPercent1(double value1, int compare, List<BattleLogHero> list) =>
        Keep(
            list,
            member =>
                CompareCode.Holds(compare, member.Keyed(member.GetHealthPercent(), member.CurrentHealth), (float)value1)
                && !member.IsCurrentActionDead
        );

    public void SetTargetHealthPercent2(double value1, int compare, List<BattleLogHero> list) =>
        Keep(
            list,
            member =>
                CompareCode.Holds(
                    compare,
                    member.Keyed(member.GetTurnHealthPercent(), member.CurrentTurnHealth),
                    (float)value1
                )
                && member.CurrentHealth != 0
        );

    public void SetTargetHealthBetweenPercent(double value1, double value2, List<BattleLogHero> list) =>
        Keep(list, member => IsBetween(member.Keyed(member.GetHealthPercent()), value1, value2));

    public void SetTargetEnergyPercent(double value1, int compare, List<BattleLogHero> list) =>
        Keep(list, member => CompareCode.Holds(compare, member.Keyed(member.GetEnergyPercent()), (float)value1));

    public void SetTargetEnergyBetweenPercent(double value1, double value2, List<BattleLogHero> list) =>
        Keep(list, member => IsBetween(member.Keyed(member.GetEnergyPercent()), value1, value2));

    public void SetTargetEnergyValue(double value1, int compare, List<BattleLogHero> list) =>
        Keep(list, member => CompareCode.Holds(compare, member.Keyed(member.CurrentEnergy), value1));

    public void SetTargetEnergyBetweenValue(double value1, double value2, List<BattleLogHero> list) =>
        Keep(list, member => IsBetween(member.Keyed(member.CurrentEnergy), value1, value2));

    /// <summary>Drops no one; the members' stat value1 becomes their sort key.</summary>
    public void SetTargetStatValueDefault(double value1, List<BattleLogHero> list)
    {
        var stat = (EStat)Numeric.ToInt(value1);
        InAction(() => KeyAll(list, member => member.GetStat(stat)));
    }

    /// <summary>Keeps the members whose stat value1 compares with this unit's own.</summary>
    public void SetTargetStatValue(double value1, int compare, List<BattleLogHero> list)
    {
        var stat = (EStat)Numeric.ToInt(value1);
        InAction(() =>
            Keep(list, member => CompareCode.Holds(compare, member.Keyed(member.GetStat(stat)), GetStat(stat)))
        );
    }

    /// <summary>Compares the members' buffs with value1; with value2 at 0, this action's new ones do not count.</summary>
    public void SetTargetBuff(double value1, double value2, int compare, List<BattleLogHero> list) =>
        Keep(list, member => CompareCode.Holds(compare, member.Keyed(member.GetBuffCount(value2 == 0)), value1));

    /// <inheritdoc cref="SetTargetBuff"/>
    public void SetTargetDebuff(double value1, double value2, int compare, List<BattleLogHero> list) =>
        Keep(list, member => CompareCode.Holds(compare, member.Keyed(member.GetDebuffCount(value2 == 0)), value1));

    /// <inheritdoc cref="SetTargetBuff"/>
    public void SetTargetCC(double value1, double value2, int compare, List<BattleLogHero> list) =>
        Keep(list, member => CompareCode.Holds(compare, member.Keyed(member.GetCCCount(value2 == 0)), value1));

    /// <summary>
    /// Keeps the dead that fell at least value1 rounds ago, or all of them for value1 ≤ 0; unless value2 is 0 this
    /// includes those locked from revival.
    /// </summary>
    public void SetTargetDead(List<BattleLogHero> list, double value1, double value2) =>
        Keep(list, member => member.Unkeyed().HasBeenDead(rounds: value1, evenIfLocked: value2 != 0));

    /// <summary>
    /// Keeps the members whose tribe flags all lie in the mask value1, written in binary digits. A mask below 0
    /// leaves the list and its keys alone.
    /// </summary>
    public void SetTargetTribe(double value1, List<BattleLogHero> list) =>
        KeepWithinFlags(list, value1, member => member.Record.Tribe);

    /// <summary>As <see cref="SetTargetTribe"/>, with the job flags.</summary>
    public void SetTargetJob(double value1, List<BattleLogHero> list) =>
        KeepWithinFlags(list, value1, member => member.Record.Job);

    /// <summary>Keeps the members of attribute value1; 4 stands for any attribute but Magic.</summary>
    public void SetTargetAttribute(double value1, List<BattleLogHero> list) =>
        Keep(
            list,
            member =>
                member.Keyed(member.Record.Attribute) == value1
                || (value1 == AnyButMagic && member.Record.Attribute != (int)EAttribute.Magic)
        );

    public void SetTargetIndex(double value1, List<BattleLogHero> list) =>
        Keep(list, member => member.Unkeyed().Record.Index == value1);

    public void SetTargetType(double value1, List<BattleLogHero> list) =>
        Keep(list, member => member.Unkeyed().Record.CharacterType == value1);

    /// <summary>Drops no one; the meter that value1 names becomes the members' sort key.</summary>
    public void SetMeterValue(double value1, List<BattleLogHero> list) =>
        KeyAll(list, member => member.ReadMeter(value1));

    /// <summary>
    /// Compares with value2 how many effects of action key value1 a member holds: with value3 at 0 leaving out
    /// those gained this action, with value4 at 1 counting only those this unit gave.
    /// </summary>
    public void SetHaveActionKey(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    )
    {
        var (key, ignoreNew, provider) = (Numeric.ToInt(value1), value3 == 0, value4 == ProviderOnly ? this : null);
        Keep(
            list,
            member =>
                CompareCode.Holds(
                    compare,
                    member.Unkeyed().GetEffectListInActionKey(key, ignoreNew, provider).Count,
                    value2
                )
        );
    }

    /// <summary>As <see cref="SetHaveActionKey"/>, with an action type for value1.</summary>
    public void SetHaveActionType(
        double value1,
        double value2,
        double value3,
        double value4,
        int compare,
        List<BattleLogHero> list
    )
    {
        var (type, ignoreNew, provider) = (
            (EBattleAction)Numeric.ToInt(value1),
            value3 == 0,
            value4 == ProviderOnly ? this : null
        );
        Keep(
            list,
            member =>
                CompareCode.Holds(
                    compare,
                    member.Unkeyed().GetEffectListInActionType(type, ignoreNew, provider).Count,
                    value2
                )
        );
    }

    /// <summary>Walks the list from the front and takes out each member that fails at once.</summary>
    static void Keep(List<BattleLogHero> list, Func<BattleLogHero, bool> keeps)
    {
        var index = 0;
        while (index < list.Count)
        {
            if (keeps(list[index]))
                index++;
            else
                list.RemoveAt(index);
        }
    }

    static void KeyAll(List<BattleLogHero> list, Func<BattleLogHero, double> measure)
    {
        foreach (var member in list)
            member.SetSortValues(measure(member));
    }

    // Stats are compared as an action would meet them, with the action-before skills applied.
    void InAction(Action walk)
    {
        var opens = !_creator.IsActionBeforeProcess;
        if (opens)
            _creator.ActionBefore(null);
        walk();
        if (opens)
            _creator.ActionEnded();
    }

    void KeepMarked(List<BattleLogHero> list, MarkingQuery query, double value4, int compare)
    {
        var threshold = HealthMarking.IsScaled(query.Type) ? value4 * HealthMarking.Scale : value4;
        var packed = HealthMarking.IsPacked(query.Type);
        Keep(
            list,
            member =>
            {
                var count = (int)member.Keyed(query.CountOn(member, this));
                return packed
                    ? CompareCode.HoldsForChange(compare, count, threshold)
                    : CompareCode.Holds(compare, count, threshold);
            }
        );
    }

    void KeepMarkedIfTotal(List<BattleLogHero> list, MarkingQuery query, double value4, int compare)
    {
        var total = 0;
        Keep(
            list,
            member =>
            {
                var count = query.CountOn(member, this);
                total += count;
                return member.Keyed(count) != 0;
            }
        );
        if (!CompareCode.Holds(compare, total, value4))
            list.Clear();
    }

    // The tables write a mask in binary digits: 110000 stands for the flags 32 and 16.
    static void KeepWithinFlags(List<BattleLogHero> list, double digits, Func<BattleLogHero, int> flagsOf)
    {
        // An empty list reads no mask, so a mask that the tables wrote wrong is met only where it would judge someone.
        if (digits < 0 || list.Count == 0)
            return;
        var mask = Numeric.FromBinaryDigits(Numeric.ToInt(digits));
        Keep(list, member => ((int)member.Keyed(flagsOf(member)) & ~mask) == 0);
    }

    static bool IsBetween(double value, double above, double upTo) => above < value && value <= upTo;

    bool HasBeenDead(double rounds, bool evenIfLocked) =>
        !IsLive && (evenIfLocked || !IsReviveLock) && (rounds <= 0 || DeadRound <= _creator.RoundCur - rounds);

    /// <summary>Leaves a measure in the sort keys and hands it on.</summary>
    double Keyed(double measure, double tieBreak = 0)
    {
        SetSortValues(measure, tieBreak);
        return measure;
    }

    BattleLogHero Unkeyed()
    {
        SetSortValues(0);
        return this;
    }

    long ReadMeter(double meter) =>
        meter switch
        {
            1 => MeterSendDamage,
            2 => MeterRecvDamage,
            3 => MeterSendHeal,
            4 => MeterRecvHeal,
            5 => MeterSendKill,
            6 => MeterRecvKill,
            _ => 0,
        };

    /// <summary>On one member, the count of the marking that a marking selector names; 0 for other selectors.</summary>
    int CountMarkingsOf(BattleLogHero member, DataBattleTarget selector)
    {
        MarkingSide? side = selector.Condition switch
        {
            MarkingSend or MarkingTotalSend => MarkingSide.Sent,
            MarkingRecv or MarkingTotalRecv => MarkingSide.Received,
            MyMarkingRecv or MyMarkingTotalRecv => MarkingSide.ReceivedFromMe,
            _ => null,
        };
        return side is { } counted
            ? new MarkingQuery(counted, selector.select_value1, selector.select_value2, selector.select_value3).CountOn(
                member,
                this
            )
            : 0;
    }

    enum MarkingSide
    {
        Sent,
        Received,
        ReceivedFromMe,
    }

    /// <summary>A marking counter named by a selector's timing, kind and detail, read as whole numbers.</summary>
    readonly record struct MarkingQuery(MarkingSide Side, EBattleMarkingTiming Timing, EBattleAction Type, int Detail)
    {
        public MarkingQuery(MarkingSide side, double timing, double type, double detail)
            : this(
                side,
                (EBattleMarkingTiming)Numeric.ToInt(timing),
                (EBattleAction)Numeric.ToInt(type),
                Numeric.ToInt(detail)
            ) { }

        public int CountOn(BattleLogHero member, BattleLogHero searcher) =>
            Side switch
            {
                MarkingSide.Sent => member.GetMarkingSend(Timing, Type, Detail),
                MarkingSide.Received => member.GetMarkingRecv(Timing, Type, Detail),
                _ => member.GetMyMarkingRecv(searcher.Key, Timing, Type, Detail),
            };
    }
}
