/*
 * Narrows, orders and widens a list of candidate units by where they stand, as the settings in a
 * ListStage ask. SettingTargetList runs the steps in a fixed order: band, sort, cut, cover,
 * neighbours, the searching unit itself, then the units not yet hit. Later steps work on what
 * earlier ones left, so swapping two changes the result. Some steps edit the list and others
 * return a new one, so a caller must go on with the ref argument.
 */
namespace Ostrel.BattleLogic;

// A list stage shapes a selector's candidates by where they stand.
public sealed partial class BattleLogHero
{
    static readonly Predicate<BattleLogHero> InFront = unit => BoardSlots.IsFront(unit.Position);
    static readonly Predicate<BattleLogHero> InMiddle = unit => BoardSlots.IsMiddle(unit.Position);
    static readonly Predicate<BattleLogHero> InBack = unit => BoardSlots.IsBack(unit.Position);

    internal void SettingTargetList(bool first, bool is_motion, in ListStage stage, ref List<BattleLogHero> list)
    {
        list = InBand(list, stage.Band);
        // The sort must come before the cut, because Choose then drops from the end. With nearest
        // first, a Count of 2 and distances 0.1, 0.5 and 0.9, the unit at 0.9 goes. Without an
        // order each dropped unit is drawn at random.
        if (stage.Order >= 1)
            SortByDistance(list, stage.Order);
        while (stage.Count >= 1 && list.Count > stage.Count)
            list.Remove(Choose(list, stage));
        if (is_motion)
            CoverStage(list, stage, first);
        // Neighbours are looked up for the members that survived the cut, so Count does not limit
        // how many units Widen adds.
        if (stage.Neighbours >= SlotRelation.Near)
            Widen(list, stage);
        if (stage.Self == ListStage.WithoutSelf)
            list.Remove(this);
        else if (stage.Self == ListStage.WithSelf && !list.Contains(this))
            list.Add(this);
        // Runs last, so even the searching unit added just above is dropped again if the running
        // skill has hit it.
        if (stage.NotYetHit >= 1)
            KeepNotYetHit(list, stage.NotYetHit);
    }

    List<BattleLogHero> InBand(List<BattleLogHero> list, SlotBand band) =>
        band switch
        {
            SlotBand.PreferredSlot => TakePreferred(list),
            SlotBand.FrontFirst => FirstOccupied(list, InFront, InMiddle, InBack),
            SlotBand.MiddleFirst => FirstOccupied(list, InMiddle, InFront, InBack),
            SlotBand.BackFirst => FirstOccupied(list, InBack, InMiddle, InFront),
            SlotBand.FrontOnly => list.FindAll(InFront),
            SlotBand.MiddleOnly => list.FindAll(InMiddle),
            SlotBand.BackOnly => list.FindAll(InBack),
            SlotBand.NotBack => list.FindAll(unit => InFront(unit) || InMiddle(unit)),
            SlotBand.NotFront => list.FindAll(unit => InMiddle(unit) || InBack(unit)),
            SlotBand.NotMiddle => list.FindAll(unit => InFront(unit) || InBack(unit)),
            _ => list,
        };

    static List<BattleLogHero> FirstOccupied(
        List<BattleLogHero> list,
        params ReadOnlySpan<Predicate<BattleLogHero>> lines
    )
    {
        // The first line that holds any candidate wins whole, and later lines are not looked at.
        // Candidates that stand on none of the lines give an empty list.
        foreach (var line in lines)
        {
            if (list.Exists(line))
                return list.FindAll(line);
        }
        return [];
    }

    // Every member on the board leaves the old list, which a "select" link still holds as its result.
    List<BattleLogHero> TakePreferred(List<BattleLogHero> list)
    {
        var priority = BoardSlots.PriorityFrom(Position);
        BattleLogHero? best = null;
        var bestRank = int.MaxValue;
        foreach (var unit in list)
        {
            // A lower index means a more preferred slot. A position missing from the priority list
            // gives -1 and is passed over, and on equal ranks the earlier unit stays.
            var rank = priority.IndexOf(unit.Position);
            if (rank >= 0 && rank < bestRank)
                (best, bestRank) = (unit, rank);
        }
        list.RemoveAll(unit => BoardSlots.IsOnBoard(unit.Position));
        return best is null ? [] : [best];
    }

    void SortByDistance(List<BattleLogHero> list, int order)
    {
        var sign = order == ListStage.FarthestFirst ? -1 : 1;
        IntroSort.Sort(list, (a, b) => sign * DistanceTo(a).CompareTo(DistanceTo(b)));
    }

    float DistanceTo(BattleLogHero other) => GetPositionDistanceRate(Position, other.Position);

    BattleLogHero Choose(List<BattleLogHero> from, in ListStage stage) => stage.Order >= 1 ? from[^1] : Draw(from);

    void CoverStage(List<BattleLogHero> list, in ListStage stage, bool isFirst)
    {
        if (isFirst)
            CoverOnly(list);
        // A stage with a Count adds no wider cover, and the check for an empty list guards list[0]
        // below.
        if (stage.Count != 0 || list.Count == 0)
            return;
        if (stage.Band >= SlotBand.FrontFirst)
            CoverAround(list[0], SlotRelation.Line);
        if (stage is { Neighbours: >= SlotRelation.Near, NeighbourCount: 0 })
        {
            foreach (var member in list)
                CoverAround(member, stage.Neighbours);
        }
    }

    void Widen(List<BattleLogHero> list, in ListStage stage)
    {
        List<BattleLogHero> neighbours = [];
        foreach (var member in list)
            AppendMissing(neighbours, member.Neighbours(stage.Neighbours));
        // Has to precede the Clear below: for Another the old members are thrown out, and they
        // must not come back as each other's neighbours.
        neighbours.RemoveAll(list.Contains);
        if (stage.NeighbourOrder >= 1)
            SortByDistance(neighbours, stage.NeighbourOrder);
        if (stage.Neighbours == SlotRelation.Another)
            list.Clear();

        // A count of 0 means all neighbours. The number is fixed before the loop because the loop
        // shrinks the list; it also ends early when fewer neighbours exist than wanted.
        var wanted = stage.NeighbourCount == 0 ? neighbours.Count : stage.NeighbourCount;
        for (; wanted >= 1 && neighbours.Count > 0; wanted--)
        {
            // The members' order and not the neighbours' decides whether this draws, as on the server.
            var neighbour = Choose(neighbours, stage);
            neighbours.Remove(neighbour);
            list.Add(neighbour);
        }
    }

    void KeepNotYetHit(List<BattleLogHero> list, int count)
    {
        list.RemoveAll(unit => unit.IsCurrentSkillHit);
        while (list.Count > count)
            list.RemoveAt(_creator.GetRandom(0, list.Count));
        CoverOnly(list);
    }
}
