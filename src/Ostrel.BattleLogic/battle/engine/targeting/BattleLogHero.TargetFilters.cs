using System.Globalization;
using static Ostrel.BattleLogic.EBattleTarget;

namespace Ostrel.BattleLogic;

// A selector's condition. It drops the members that fail it, and leaves what it measured in their sort keys.
public sealed partial class BattleLogHero
{
    const double AnyButMagic = 4;

    void Filter(List<BattleLogHero> list, DataBattleTarget selector)
    {
        var condition = selector.Condition;
        if (
            condition is < MarkingSend or > HealthPercent2
            || (condition is CharacterTribe or CharacterJob && selector.select_value1 < 0)
        )
            return;

        // Stats are compared as an action would meet them, with the action-before skills applied.
        var opensAction = condition is StatValue or StatValueProvider && !_creator.IsActionBeforeProcess;
        if (opensAction)
            _creator.ActionBefore(null);
        var total = 0;
        // No member's judgement touches another's, so the walk from the end keeps what a walk from the front keeps.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!Passes(list[i], selector, ref total))
                list.RemoveAt(i);
        }
        if (opensAction)
            _creator.ActionEnded();

        var comparesTotal = condition is >= MarkingTotalSend and <= MyMarkingTotalRecv;
        if (comparesTotal && !CompareCode.Holds(selector.select_compare, total, selector.select_value4))
            list.Clear();
    }

    bool Passes(BattleLogHero member, DataBattleTarget selector, ref int markingTotal)
    {
        var (value1, value2, compare) = (selector.select_value1, selector.select_value2, selector.select_compare);
        switch (selector.Condition)
        {
            case MarkingSend or MarkingRecv or MyMarkingRecv:
                return MarkingHolds((int)member.Keyed(CountMarkingsOf(member, selector)), selector);
            case MarkingTotalSend or MarkingTotalRecv or MyMarkingTotalRecv:
                var count = CountMarkingsOf(member, selector);
                markingTotal += count;
                return member.Keyed(count) != 0;
            case HaveActionKey or HaveActionType:
                member.SetSortValues(0);
                return CompareCode.Holds(compare, CountEffectsOn(member, selector), value2);
            case StatValue:
                member.SetSortValues(member.GetStat((EStat)Numeric.ToInt(value1)));
                return true;
            case StatValueProvider:
                var stat = (EStat)Numeric.ToInt(value1);
                return CompareCode.Holds(compare, member.Keyed(member.GetStat(stat)), GetStat(stat));
            case MeterValue:
                member.SetSortValues(member.ReadMeter(value1));
                return true;
            case Dead or CharacterIndex or CharacterType:
                member.SetSortValues(0);
                return member.IsOfKind(selector.Condition, value1, value2);
            default:
                return member.MeetsMeasure(selector.Condition, value1, value2, compare);
        }
    }

    bool MeetsMeasure(EBattleTarget condition, double value1, double value2, int compare)
    {
        var ignoreNew = value2 == 0;
        return condition switch
        {
            HealthPercent1 => CompareCode.Holds(compare, Keyed(GetHealthPercent(), CurrentHealth), (float)value1)
                && !IsCurrentActionDead,
            HealthPercent2 => CompareCode.Holds(
                compare,
                Keyed(GetTurnHealthPercent(), CurrentTurnHealth),
                (float)value1
            )
                && CurrentHealth != 0,
            HealthBetweenPercent => IsBetween(Keyed(GetHealthPercent())),
            EnergyPercent => CompareCode.Holds(compare, Keyed(GetEnergyPercent()), (float)value1),
            EnergyBetweenPercent => IsBetween(Keyed(GetEnergyPercent())),
            EnergyValue => CompareCode.Holds(compare, Keyed(CurrentEnergy), value1),
            EnergyBetweenValue => IsBetween(Keyed(CurrentEnergy)),
            Buff => CompareCode.Holds(compare, Keyed(GetBuffCount(ignoreNew)), value1),
            Debuff => CompareCode.Holds(compare, Keyed(GetDebuffCount(ignoreNew)), value1),
            CC => CompareCode.Holds(compare, Keyed(GetCCCount(ignoreNew)), value1),
            CharacterTribe => IsWithinFlags((int)Keyed(Record.Tribe), value1),
            CharacterJob => IsWithinFlags((int)Keyed(Record.Job), value1),
            CharacterAttribute => Keyed(Record.Attribute) == value1
                || (value1 == AnyButMagic && Record.Attribute != (int)EAttribute.Magic),
            _ => true,
        };

        bool IsBetween(double value) => value1 < value && value <= value2;
    }

    bool IsOfKind(EBattleTarget condition, double value1, double value2) =>
        condition switch
        {
            CharacterIndex => Record.Index == value1,
            CharacterType => Record.CharacterType == value1,
            _ => HasBeenDead(rounds: value1, evenIfLocked: value2 != 0),
        };

    bool HasBeenDead(double rounds, bool evenIfLocked) =>
        !IsLive && (evenIfLocked || !IsReviveLock) && (rounds <= 0 || DeadRound <= _creator.RoundCur - rounds);

    /// <summary>Leaves a measure in the sort keys and hands it on.</summary>
    double Keyed(double measure, double tieBreak = 0)
    {
        SetSortValues(measure, tieBreak);
        return measure;
    }

    int CountMarkingsOf(BattleLogHero member, DataBattleTarget selector)
    {
        var span = (EBattleMarkingTiming)Numeric.ToInt(selector.select_value1);
        var type = (EBattleAction)Numeric.ToInt(selector.select_value2);
        var detail = Numeric.ToInt(selector.select_value3);
        return selector.Condition switch
        {
            MarkingSend or MarkingTotalSend => member.GetMarkingSend(span, type, detail),
            MarkingRecv or MarkingTotalRecv => member.GetMarkingRecv(span, type, detail),
            MyMarkingRecv or MyMarkingTotalRecv => member.GetMyMarkingRecv(Key, span, type, detail),
            _ => 0,
        };
    }

    static bool MarkingHolds(int count, DataBattleTarget selector)
    {
        var type = (EBattleAction)Numeric.ToInt(selector.select_value2);
        var threshold = HealthMarking.IsScaled(type)
            ? selector.select_value4 * HealthMarking.Scale
            : selector.select_value4;
        return HealthMarking.IsPacked(type)
            ? CompareCode.HoldsForChange(selector.select_compare, count, threshold)
            : CompareCode.Holds(selector.select_compare, count, threshold);
    }

    int CountEffectsOn(BattleLogHero member, DataBattleTarget selector)
    {
        var named = Numeric.ToInt(selector.select_value1);
        var ignoreNew = selector.select_value3 == 0;
        var provider = selector.select_value4 == 1 ? this : null;
        return selector.Condition == HaveActionKey
            ? member.GetEffectListInActionKey(named, ignoreNew, provider).Count
            : member.GetEffectListInActionType((EBattleAction)named, ignoreNew, provider).Count;
    }

    // The tables write a mask in binary digits: 110000 stands for the flags 32 and 16.
    static bool IsWithinFlags(int flags, double digits) =>
        (flags & ~Convert.ToInt32(Numeric.ToInt(digits).ToString(CultureInfo.InvariantCulture), fromBase: 2)) == 0;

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
}
