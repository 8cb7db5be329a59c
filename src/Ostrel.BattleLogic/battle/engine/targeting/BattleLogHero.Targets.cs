/*
 * Resolves a chain of target selectors into one list of units, as seen from the searching unit.
 * GetTarget starts with an empty list and FindTarget handles one selector: it searches a side,
 * filters, ranks, picks, mirrors, applies the second list stage and combines the outcome with what
 * the chain found so far. It then calls itself for the next selector, handing on the same ref
 * list. Picking relies on the ranking before it, since the best candidates stand at the end.
 */
namespace Ostrel.BattleLogic;

// Turning a selector into an ordered list of units. The unit here is the one that searches. Whether a step edits
// its list or replaces it matters, because a "select" link works on the chain's own result list.
public sealed partial class BattleLogHero
{
    const int DeadAdded = 1;
    const int DeadLeftOut = 2;
    const int BossesLeftOut = 1;
    const int FoundLeftOut = 2;
    const int InvisibleAdded = 3;
    const int Mirrored = 1;
    const int PickWithRepeats = 2;

    public List<BattleLogHero> GetTarget(DataBattleTarget? data, bool is_motion = false, bool is_aggro_check = false)
    {
        List<BattleLogHero> found = [];
        FindTarget(data, ref found, is_motion, is_aggro_check, ChainLogic.None, is_before_die_find: false);
        return found;
    }

    /// <summary>The slots at which the unit's normal attack, or its active skill, would aim now.</summary>
    /// <remarks>The unit of an empty slot has no skills, so it aims at none.</remarks>
    public List<int> GetTargetPosition(bool normal) =>
        GetTarget(normal ? Info?.TargetNormal : Info?.TargetActive).ConvertAll(unit => unit.Position);

    public void FindTarget(
        DataBattleTarget? data,
        ref List<BattleLogHero> findList,
        bool is_motion,
        bool is_aggro_check,
        ChainLogic current_logic,
        bool is_before_die_find
    )
    {
        // A null selector or index 0 ends the chain and leaves findList as it was. A taunt that
        // applies fills findList with the taunter alone and skips the rest of the chain.
        if (data is null || data.index == 0 || (is_aggro_check && FollowTaunt(data, findList)))
            return;

        var findsDead = is_before_die_find || SeeksDead(data);
        // A Select link shares the list object with findList, so in-place edits by the following
        // steps change the chain's result directly.
        var list = current_logic == ChainLogic.Select ? findList : Search(data, findsDead, findList, is_motion);
        Filter(list, data);
        Rank(list, data);
        Pick(list, data);
        if (data.result_symmetry == Mirrored)
            SettingSymmetry(ref list);
        // Cover is set again only if this selector mirrored or could have narrowed the list;
        // otherwise the cover made during the search stands.
        if (is_motion && (data.select_type >= 1 || data.result_symmetry != 0 || data.select_count >= 1))
            CoverOnly(list);
        SettingTargetList(first: false, is_motion, ListStage.Second(data), ref list);
        Combine(ref findList, list, current_logic, data);

        // Later links run without motion and without the taunt check, so both apply to the first
        // selector only. The search for dead units carries over to an And link, since its
        // intersection would otherwise lose the dead units found here.
        var next = (ChainLogic)data.next_logic;
        if (next != ChainLogic.None)
            FindTarget(
                data.next_target,
                ref findList,
                is_motion: false,
                is_aggro_check: false,
                next,
                findsDead && next == ChainLogic.And
            );
        // Select and Not can change the final result after the cover was set, and the next link
        // ran with is_motion false, so the cover is renewed here from findList.
        if (is_motion && next is ChainLogic.Select or ChainLogic.Not)
            CoverOnly(findList);
    }

    public List<BattleLogHero> GetTargetTeam(DataBattleTarget target, bool die_add, List<BattleLogHero> findList)
    {
        // Each case builds a new list, so later steps can remove units without touching the
        // remembered timing targets. Those cases and My skip the IsTargetEnable check that whole
        // teams go through.
        List<BattleLogHero> list = target.Searched switch
        {
            EBattleTeam.My => [this],
            EBattleTeam.TimingLastTarget => [.. _timingLastTargets ?? []],
            EBattleTeam.TimingAllTarget => [.. _timingAllTargets ?? []],
            EBattleTeam.TimingTarget when _timingTarget is not null => [_timingTarget],
            EBattleTeam.ActionProvider when _actionProvider is not null => [_actionProvider],
            _ => [],
        };
        if (target.Searched is EBattleTeam.Ally or EBattleTeam.Every)
            AddTargetable(list, _allyTeam, target, die_add);
        if (target.Searched is EBattleTeam.Enemy or EBattleTeam.Every)
            AddTargetable(list, _enemyTeam, target, die_add);

        if (target.team_ignore == BossesLeftOut)
            list.RemoveAll(unit => unit.Record.IsBoss || unit.Record.IsNormalBoss);
        else if (target.team_ignore == FoundLeftOut)
            list.RemoveAll(findList.Contains);
        return list;
    }

    /// <summary>Replaces each member by the unit that faces it on the other side.</summary>
    /// <remarks>Scripts call it on the searching unit, so it stays a member of the unit although it reads nothing of it.</remarks>
    public void SettingSymmetry(ref List<BattleLogHero> findList)
    {
        List<BattleLogHero> mirrored = [];
        // The other side is taken from each member's own enemy team, so a list with units of both
        // sides is mirrored correctly in both directions. A member that nobody targetable faces
        // leaves no entry, and a unit found twice is kept once.
        foreach (var member in findList)
            AppendMissing(
                mirrored,
                member._enemyTeam.HeroList.FindAll(other => member.IsSymmetryPosition(other) && other.IsTargetEnable())
            );
        findList = mirrored;
    }

    /// <summary>
    /// Tells whether the selector's condition can only be met, or may be met, by dead units.
    /// Marking conditions count when they ask for Marking_Die or look at the current turn or
    /// action.
    /// </summary>
    static bool SeeksDead(DataBattleTarget selector) =>
        selector.Condition switch
        {
            EBattleTarget.Dead => true,
            >= EBattleTarget.MarkingSend and <= EBattleTarget.MyMarkingTotalRecv => selector.select_value2
                == (int)EBattleAction.Marking_Die
                || selector.select_value1
                    is (int)EBattleMarkingTiming.CurrentTurn
                        or (int)EBattleMarkingTiming.CurrentAction,
            _ => false,
        };

    static void AddTargetable(List<BattleLogHero> list, BattleLogTeam team, DataBattleTarget selector, bool findsDead)
    {
        list.EnsureCapacity(list.Count + team.HeroList.Count);
        foreach (var hero in team.HeroList)
        {
            if (
                hero.IsTargetEnable(
                    findsDead || selector.team_die_add == DeadAdded,
                    selector.team_ignore == InvisibleAdded,
                    selector.team_die_add == DeadLeftOut
                )
            )
                list.Add(hero);
        }
    }

    bool FollowTaunt(DataBattleTarget selector, List<BattleLogHero> result)
    {
        // A selector for the unit itself that is then mirrored ends up on the enemy side, so a
        // taunt redirects it as well.
        var aimsAtEnemy =
            selector.Searched == EBattleTeam.Enemy
            || (selector.Searched == EBattleTeam.My && selector.result_symmetry == Mirrored);
        if (!aimsAtEnemy || GetAggroHero() is not { } taunter)
            return false;
        result.Clear();
        result.Add(taunter);
        CoverOnly(result);
        return true;
    }

    List<BattleLogHero> Search(
        DataBattleTarget selector,
        bool findsDead,
        List<BattleLogHero> foundSoFar,
        bool hasMotion
    )
    {
        var stage = ListStage.First(selector);
        var list = GetTargetTeam(selector, findsDead, foundSoFar);
        SettingTargetList(first: true, hasMotion, stage, ref list);
        // Only a first stage that takes the whole side without a count covers the full board side.
        // A band value of 0 also leaves the list whole but does not match here.
        if (hasMotion && stage is { Band: SlotBand.All, Count: 0 })
        {
            if (selector.Searched is EBattleTeam.Ally or EBattleTeam.Every)
                CoverSide(_allyTeam);
            if (selector.Searched is EBattleTeam.Enemy or EBattleTeam.Every)
                CoverSide(_enemyTeam);
        }
        return list;
    }

    // Without chance the picks come from the end of the sorted list.
    void Pick(List<BattleLogHero> list, DataBattleTarget selector)
    {
        if (selector.select_count < 1)
            return;
        // The candidates are copied and the same list object is refilled, which keeps a Select
        // link's result list in step.
        List<BattleLogHero> candidates = [.. list];
        list.Clear();
        while (list.Count < selector.select_count && candidates.Count > 0)
        {
            var unit = selector.select_count_rnd == 0 ? candidates[^1] : Draw(candidates);
            // With repeats the unit stays a candidate, so one candidate and a count of 3 give that
            // unit three times. Otherwise the sorted list A, B, C with a count of 2 and no chance
            // gives C, then B.
            if (selector.select_count_rnd != PickWithRepeats)
                candidates.Remove(unit);
            list.Add(unit);
        }
    }

    static void Combine(
        ref List<BattleLogHero> result,
        List<BattleLogHero> list,
        ChainLogic logic,
        DataBattleTarget selector
    )
    {
        // Select has no case: its in-place edits are already in result, and a list that a step
        // replaced is not taken over. Not with earlier finds also falls through and keeps them.
        switch (logic)
        {
            case ChainLogic.None:
            case ChainLogic.Not when result.Count == 0:
                result = list;
                break;
            case ChainLogic.And:
                // The new list decides the order of the units that both have.
                result = list.FindAll(result.Contains);
                break;
            case ChainLogic.Or:
                AppendMissing(result, list);
                break;
            case ChainLogic.Prior:
                // The first positive count is the total size to fill up to, not the number to add:
                // with 1 unit found and 3 wanted, at most 2 join. If none is positive, nothing is
                // added.
                var wanted =
                    selector.result_value1_cnt > 0 ? selector.result_value1_cnt
                    : selector.select_count > 0 ? selector.select_count
                    : selector.team_value1_cnt;
                AppendMissing(result, list, upTo: wanted);
                break;
        }
    }

    static void AppendMissing(List<BattleLogHero> list, List<BattleLogHero> units, int upTo = int.MaxValue)
    {
        foreach (var unit in units)
        {
            // Checks against the growing list, so duplicates inside units are dropped too.
            if (list.Count < upTo && !list.Contains(unit))
                list.Add(unit);
        }
    }

    /// <summary>
    /// The list must not be empty, because indexing it would throw; the loops that call this check
    /// the count first.
    /// </summary>
    T Draw<T>(List<T> from) => from[_creator.GetRandom(0, from.Count)];
}
