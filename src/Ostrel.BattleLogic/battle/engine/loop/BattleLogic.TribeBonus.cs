namespace Ostrel.BattleLogic;

// Heroes of one tribe raise their side's attack and health.
public sealed partial class BattleLogic
{
    const string TribeBonusTable = "SpeciesBonus";
    const string LargestGroupColumn = "condition_1";
    const string SecondGroupColumn = "condition_2";
    const int Unset = -1;

    static readonly ETribe[] RegularTribes = [ETribe.Tribe1, ETribe.Tribe2, ETribe.Tribe3, ETribe.Tribe4];

    int _tribe_condition_1_max;
    int _tribe_condition_1_min = Unset;
    int _tribe_condition_2_max;
    int _tribe_condition_2_min = Unset;

    int[] LargestBonusKey => [_tribe_condition_1_max, _tribe_condition_2_min];

    public int[] GetSameTribe(int team) => GetSameTribe(Slots(team));

    /// <summary>The key of the bonus row that a side earns; a key without a row means no bonus.</summary>
    public int[] GetSameTribe(BattleLogHero?[] heroes)
    {
        // Before the bounds are first read this names no row. The server's battles go the same way.
        if (HasTribeBonusSkill(heroes))
            return LargestBonusKey;
        if (Tables.GetDynamicList(TribeBonusTable, 0, 0) is not { } rows)
            return [0, 0];
        if (_tribe_condition_1_max == 0 && _tribe_condition_2_max == 0)
            rows.ForEach(WidenTribeBounds);

        var (largest, second) = CountTribeGroups(heroes);
        if (largest == 0 || largest < _tribe_condition_1_min)
            return [0, 0];
        var best = BestSecondGroup(rows, largest, second);
        if (best == second)
            return [largest, second];
        // A group beyond the largest that the table knew when its bounds were read counts as that one.
        if (largest > _tribe_condition_1_max)
            return LargestBonusKey;
        return best == Unset ? [0, 0] : [largest, best];
    }

    static int BestSecondGroup(List<DataDynamic> rows, int largest, int second) =>
        rows.Where(row => row.GetIntValue(LargestGroupColumn) == largest)
            .Select(row => row.GetIntValue(SecondGroupColumn))
            .Where(needed => needed <= second)
            .Append(Unset)
            .Max();

    public float[] GetSameTribeRate(int team) => GetSameTribeRate(Slots(team));

    /// <summary>The attack, defence and health rates of a side's tribe bonus.</summary>
    public float[] GetSameTribeRate(BattleLogHero?[] heroes)
    {
        var key = GetSameTribe(heroes);
        return Tables.GetDynamicData(TribeBonusTable, key[0], key[1], false) is { } row
            ? [row.GetFloatValue("atk_bonus"), 0, row.GetFloatValue("hp_bonus")]
            : new float[DeckRate.Count];
    }

    bool HasTribeBonusSkill(BattleLogHero?[] heroes) =>
        heroes is [{ Key: >= 0 } first, ..]
        && GetNeutralPassiveHero(first.Team).IsExistTiming(EBattleApplyTiming.Spc_TribeBonus);

    void WidenTribeBounds(DataDynamic row)
    {
        Widen(ref _tribe_condition_1_min, ref _tribe_condition_1_max, row.GetIntValue(LargestGroupColumn));
        Widen(ref _tribe_condition_2_min, ref _tribe_condition_2_max, row.GetIntValue(SecondGroupColumn));

        static void Widen(ref int min, ref int max, int value)
        {
            min = min == Unset ? value : Math.Min(min, value);
            max = Math.Max(max, value);
        }
    }

    // Heroes of the last two tribes join whichever group is largest.
    static (int Largest, int Second) CountTribeGroups(BattleLogHero?[] heroes)
    {
        var tribes = RecordsOf(heroes).Select(record => (ETribe)record.Tribe).ToList();
        var groups = Array.ConvertAll(RegularTribes, regular => tribes.Count(tribe => tribe == regular));
        Array.Sort(groups);
        return (groups[^1] + tribes.Count(tribe => tribe is ETribe.Tribe5 or ETribe.Tribe6), groups[^2]);
    }

    static IEnumerable<InfoHero> RecordsOf(BattleLogHero?[] heroes) =>
        heroes.Select(hero => hero?.Info).OfType<InfoHero>();

    void GrantTribeBonus(BattleLogTeam team)
    {
        var rates = GetSameTribeRate(team.Team);
        foreach (var hero in team.HeroList)
        {
            hero.DeckBuffAttack = rates[DeckRate.Attack];
            hero.DeckBuffHealth = rates[DeckRate.Health];
        }
    }
}
