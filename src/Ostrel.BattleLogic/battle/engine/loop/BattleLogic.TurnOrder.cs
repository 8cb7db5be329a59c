namespace Ostrel.BattleLogic;

// Who acts next, and how many turns lie ahead.
public sealed partial class BattleLogic
{
    const double AllyPrecedence = 200000;
    const double OtherPrecedence = 100000;

    // The turns that the units ahead of each place take in all, and of those the ones that are still due.
    int[] _turnsBefore = [];
    int[] _dueTurnsBefore = [];
    bool _hasTurnCensus;

    /// <summary>Orders the units and their priority skills: faster first, then allies, then the lower slot.</summary>
    public void ResortingList()
    {
        ResetPetStat();
        foreach (var unit in _allHero)
        {
            unit.sort_value1 = unit.GetStat(EStat.Speed);
            unit.sort_value2 = (unit.Team == Side.Ally ? AllyPrecedence : OtherPrecedence) - unit.Position;
        }
        IntroSort.Sort(_allHero, SortFunc1);
        SortPrioritySkills(_dataPreSkill);
        SortPrioritySkills(_dataPostSkill);
    }

    public static int SortFunc1(BattleLogHero a, BattleLogHero b) => BattleLogHero.CompareSortValues(b, a);

    public static int SortFunc2(PrioritySkillData a, PrioritySkillData b) =>
        a.priority != b.priority ? a.priority.CompareTo(b.priority)
        : a.sort_value1 != b.sort_value1 ? b.sort_value1.CompareTo(a.sort_value1)
        : b.sort_value2.CompareTo(a.sort_value2);

    /// <summary>Anger comes first, then a ready pet, then the regular turns, which dead heroes are given too.</summary>
    public BattleLogHero? findAttackHero() =>
        _allHero.Find(unit => unit.IsAngerEnable && unit.Index != 0)
        ?? _allHero.Find(unit => unit.IsPet && unit.IsActiveEnable)
        ?? _allHero.Find(unit => !unit.IsBehavior && unit.Index != 0);

    public void ResetBehaviorInsertSkip()
    {
        foreach (var unit in _allHero)
            unit.IsBehaviorInsertSkip = false;
    }

    public void TurnStart()
    {
        foreach (var unit in _allHero)
            unit.TurnStart();
    }

    public void ClearTurnStatus()
    {
        foreach (var unit in _allHero)
            unit.ClearTurnStatus();
    }

    /// <summary>The unit turns until an effect that counts down with that hero runs out in so many rounds.</summary>
    public int BetweenBehaviourCount(BattleLogHero? providerHero, int round, bool is_new)
    {
        if (round == 0)
            return 1;
        var turns = TurnsUntilCountDown(providerHero, is_new);
        return round < 2 ? turns : turns + CountTurns(1, _allHero.Count, onlyDue: false) * (round - 1);
    }

    int TurnsUntilCountDown(BattleLogHero? provider, bool isNew)
    {
        var end = _allHero.Count;
        if (provider is null)
            return CountTurns(0, end, onlyDue: true);

        var place = provider.Index == 0 ? -1 : _allHero.IndexOf(provider);
        var aheadEnd = place < 0 ? end : place;
        if (!provider.IsBehavior)
            return 1 + CountTurns(0, aheadEnd, onlyDue: true);
        var ownTurns = provider == lastPlayHero && !isNew ? 2 : 1;
        return ownTurns + CountTurns(place + 1, end, onlyDue: true) + CountTurns(0, aheadEnd, onlyDue: false);
    }

    int CountTurns(int start, int end, bool onlyDue)
    {
        if (_hasTurnCensus)
        {
            var before = onlyDue ? _dueTurnsBefore : _turnsBefore;
            return before[end] - before[start];
        }
        var turns = 0;
        for (var i = start; i < end; i++)
        {
            var (takesTurn, isDue) = TurnOf(_allHero[i]);
            if (takesTurn && (isDue || !onlyDue))
                turns++;
        }
        return turns;
    }

    (bool TakesTurn, bool IsDue) TurnOf(BattleLogHero unit) =>
        (unit.Index != 0 && (unit.IsLive || unit.IsCurrentTurnDead), !unit.IsBehavior || unit == lastPlayHero);

    /// <summary>
    /// Counts the turns ahead of each place in the turn order once, for a stretch in which nobody moves, acts or
    /// dies, so that <see cref="CountTurns"/> subtracts two counts instead of walking the units.
    /// </summary>
    void TakeTurnCensus()
    {
        var places = _allHero.Count + 1;
        if (_turnsBefore.Length < places)
            (_turnsBefore, _dueTurnsBefore) = (new int[places], new int[places]);
        for (var i = 0; i < _allHero.Count; i++)
        {
            var (takesTurn, isDue) = TurnOf(_allHero[i]);
            _turnsBefore[i + 1] = _turnsBefore[i] + (takesTurn ? 1 : 0);
            _dueTurnsBefore[i + 1] = _dueTurnsBefore[i] + (takesTurn && isDue ? 1 : 0);
        }
        _hasTurnCensus = true;
    }

    static void SortPrioritySkills(Dictionary<int, List<PrioritySkillData>> table)
    {
        foreach (var entries in table.Values)
        {
            foreach (var entry in entries)
                (entry.sort_value1, entry.sort_value2) = (entry.hero.sort_value1, entry.hero.sort_value2);
            IntroSort.Sort(entries, SortFunc2);
        }
    }
}
