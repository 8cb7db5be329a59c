namespace Ostrel.BattleLogic;

// The order of a selector's candidates.
public sealed partial class BattleLogHero
{
    const int HighestFirst = 1;
    const int LowestFirst = 2;
    const double PriorityWeight = 100;
    const int PetShuffleRange = 1000;
    const int SlotTieBase = 10;
    const float SlotTieStep = 0.00001f;

    /// <summary>
    /// The sort keys. The turn order and every selection share them, and a selection without a condition sorts by
    /// whatever was left in them.
    /// </summary>
    public double sort_value1;
    public double sort_value2;

    // Scripts call it on the searching unit, so it stays a member of the unit although it reads nothing of it. The list
    // is taken by reference, so that a script that sorts a table of its own gets the sorted list back.
    public void SortTarget(ref List<BattleLogHero> findList, int sort_type) =>
        IntroSort.Sort(findList, sort_type == LowestFirst ? BattleLogic.SortFunc1 : CompareSortValues);

    internal static int CompareSortValues(BattleLogHero a, BattleLogHero b) =>
        a.sort_value1 != b.sort_value1
            ? a.sort_value1.CompareTo(b.sort_value1)
            : a.sort_value2.CompareTo(b.sort_value2);

    void Rank(List<BattleLogHero> list, DataBattleTarget selector)
    {
        var sign = selector.select_sort == HighestFirst ? 1 : -1;
        if (selector is { select_sort: >= 1, select_prior_type: >= 1 })
        {
            foreach (var member in list)
                member.sort_value1 += sign * member.PriorityTerm(selector);
        }
        foreach (var member in list)
        {
            if (IsPet)
                Shuffle(member, selector);
            else
                BreakTieBySlot(member, selector, sign);
        }
        SortTarget(ref list, selector.select_sort);
    }

    // A pet stands nowhere, so it prefers no slot.
    void Shuffle(BattleLogHero member, DataBattleTarget selector)
    {
        if (selector.select_sort == 0)
            member.sort_value1 = 0;
        member.sort_value2 = _creator.GetRandom(0, PetShuffleRange);
    }

    void BreakTieBySlot(BattleLogHero member, DataBattleTarget selector, int sign)
    {
        var rank = BoardSlots.PriorityFrom(Position).IndexOf(member.Position);
        if (rank < 0)
            return;
        if (selector.select_sort < 1)
            member.SetSortValues(selector.select_count == 0 ? rank : -rank);
        else
            member.sort_value2 += sign * ((SlotTieBase - rank) * SlotTieStep);
    }

    double PriorityTerm(DataBattleTarget selector)
    {
        var measure = (Priority)selector.select_prior_type switch
        {
            Priority.Health => GetHealthPercent(),
            Priority.Energy => GetEnergyPercent(),
            Priority.Attack => GetStat(EStat.Attack),
            Priority.Defence => GetStat(EStat.Defend),
            Priority.MaximumHealth => GetStat(EStat.Health),
            Priority.Speed => GetStat(EStat.Speed),
            Priority.Buffs => GetBuffCount(true),
            Priority.Debuffs => GetDebuffCount(true),
            Priority.CrowdControl => GetCCCount(true),
            _ => 0,
        };
        if (!(measure > 0))
            return measure;
        return selector.select_prior_sort switch
        {
            HighestFirst => measure * PriorityWeight,
            LowestFirst => measure * -PriorityWeight,
            _ => PriorityWeight,
        };
    }

    void SetSortValues(double first, double second = 0) => (sort_value1, sort_value2) = (first, second);

    enum Priority
    {
        Health = 1,
        Energy = 2,
        Attack = 3,
        Defence = 4,
        MaximumHealth = 5,
        Speed = 6,
        Buffs = 7,
        Debuffs = 8,
        CrowdControl = 9,
    }
}
