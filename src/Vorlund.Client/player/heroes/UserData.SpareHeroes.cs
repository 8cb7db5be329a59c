/*
 * Picks out the owned heroes that can be decomposed, reset or restored. Each Find method reads
 * DictHero, rebuilds its own list and returns whether it holds anything, so a list shows the state
 * at its last call. Heroes with SoulChainEquip set are kept out of all these lists but
 * ListHeroReset.
 */
namespace Vorlund.Client;

public sealed partial class UserData
{
    const int TopGrade = 20;

    /// <summary>The grade at which a hero of the top base grade is summoned.</summary>
    const int SummonedGrade = 5;

    const int SpentFodderGrade = 8;

    public List<InfoHero> ListHeroDecompose { get; set; } = [];
    public List<InfoHero> ListHeroReset { get; set; } = [];
    public List<InfoHero> ListHeroRestore { get; set; } = [];
    public List<InfoHero> ListHeroEventRestore { get; set; } = [];

    IEnumerable<IGrouping<int, InfoHero>> CopiesOfEachHero => DictHero.Values.GroupBy(hero => hero.Index);

    /// <summary>Offers the copies of heroes at the top grade, then fodder that can rise no further, then the weakest heroes.</summary>
    public bool FindHeroDecomposeList()
    {
        // With copies at grades 20, 7 and 5, only the grade 5 one is offered; without one at 20,
        // none is.
        var needless = CopiesOfEachHero
            .Where(copies => copies.Any(hero => hero.Grade == TopGrade))
            .SelectMany(copies => copies.Where(hero => hero.Grade == SummonedGrade).OrderBy(hero => hero.Unique));
        var all = DictHero.Values.OrderByDescending(hero => hero.Index).ToList();
        var offered = needless
            .Concat(all.Where(hero => hero is { Grade: SpentFodderGrade, BaseGrade: FodderBaseGrade }))
            .Concat(all.Where(hero => hero.Grade == LowestGrade));
        // Refill empties the list before it reads the query, so the query must not draw on
        // ListHeroDecompose.
        Refill(ListHeroDecompose, offered.Where(hero => !hero.SoulChainEquip));
        return ListHeroDecompose.Count > 0;
    }

    public bool FindHeroResetList()
    {
        ListHeroReset =
        [
            .. DictHero
                .Values.Where(hero => hero.OriginLevel > 1)
                .OrderByDescending(hero => (hero.OriginLevel, hero.Index)),
        ];
        return ListHeroReset.Count > 0;
    }

    /// <summary>Offers the raised copies of each hero but the best.</summary>
    public bool FindHeroRestoreList()
    {
        // The negated id lets the lower one win a tie: of equal copies 10 and 12, 10 is kept.
        // Skipping comes before the filter below, so the best copy is held back even if it could
        // not be restored itself.
        var spare = CopiesOfEachHero.SelectMany(copies =>
            copies.OrderByDescending(hero => (hero.Grade, hero.Level, -hero.Unique)).Skip(1)
        );
        ListHeroRestore = [.. spare.Where(hero => hero.BaseGrade == InfoHero.TopBaseGrade && CanBeRestored(hero))];
        return ListHeroRestore.Count > 0;
    }

    /// <summary>
    /// Holds no best copy back and ignores the base grade, so even a hero's sole copy can be
    /// listed.
    /// </summary>
    public bool FindHeroEventRestoreList(int hero_index)
    {
        ListHeroEventRestore =
        [
            .. DictHero
                .Values.Where(hero => hero.Index == hero_index && CanBeRestored(hero))
                .OrderByDescending(hero => (hero.Grade, hero.Level, hero.EngravingLevel, -hero.Unique)),
        ];
        return ListHeroEventRestore.Count > 0;
    }

    static bool CanBeRestored(InfoHero hero) => hero is { Grade: > SummonedGrade, SoulChainEquip: false };
}
