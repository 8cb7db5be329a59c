/*
 * Checks which units a selector picks, in what order, and which board cells a skill then covers.
 * The constructor puts one hero at ally slot 3 against five foes whose health and attack follow
 * from their slots, so an expected list of slots can be worked out by hand. Parse turns a short
 * text into a chain of DataBattleTarget selectors, GetTarget runs it, and GetTargetList afterwards
 * reads the cells that the same hero's last search left behind. xUnit builds a new instance for
 * each case, so marks, deaths and health changes do not carry over.
 */
namespace Ostrel.BattleLogic.Tests;

public class TargetingTests
{
    readonly Arena _arena = new();
    readonly BattleLogHero _hero;

    public TargetingTests()
    {
        _hero = _arena.Add(1, 3);
        // Slots 3, 4 and 6 stay empty, which lets the tests tell covered cells from units found.
        int[] slots = [1, 2, 5, 7, 8];
        // Attack falls as the slot rises, from 99 at slot 1 to 92 at slot 8, the reverse of
        // health, so a sort by the wrong stat shows up.
        var foes = Array.ConvertAll(slots, slot => _arena.Add(2, slot, attack: 100 - slot));
        _arena.Ready();
        // Health is set after Ready because that call gives units their starting health. The
        // values run from 100 at slot 1 to 800 at slot 8, and the cases treat slot 5 as half full.
        foreach (var foe in foes)
            foe.CurrentHealth = foe.Position * 100;
    }

    /// <summary>
    /// Chain words join two selectors. "and" keeps the overlap; "or" appends foes not yet listed,
    /// hence 8,7 and then 5. "not" works as a fallback: the second selector counts only when the
    /// first finds nobody, so 8,7 stands but the empty search for the dead yields 2,1. "prior" puts
    /// the first result ahead and fills up from the second to its count, giving 5,2. With
    /// select_count_rnd the same foe can be drawn repeatedly, so a sole candidate comes back as
    /// 5,5,5.
    /// </summary>
    [Theory]
    [InlineData("", "2,1,5,8,7")]
    [InlineData("team_value1=2", "2")]
    [InlineData("team_value1=5", "8,7")]
    [InlineData("team_value1=9 select_count=2", "2,1")]
    [InlineData("team_value1_type=2 team_value1_cnt=1", "7")]
    [InlineData("team_value1=2 team_value1_type=1 team_value2=7", "2,5,7")]
    [InlineData("team_value1=7 result_value1_type=1 result_value2=8", "8,7,2,1")]
    [InlineData("select_type=7 select_compare=9 select_sort=2 select_count=2", "1,2")]
    [InlineData("select_type=8 select_value1=0.25 select_value2=0.75", "5,7")]
    [InlineData(
        "select_type=7 select_compare=9 select_sort=1 select_prior_type=1 select_prior_sort=2 select_count=2",
        "1,2"
    )]
    [InlineData(
        "select_type=7 select_compare=9 select_sort=1 select_prior_type=3 select_prior_sort=1 select_count=2",
        "1,2"
    )]
    [InlineData("select_type=13 select_value1=1 select_sort=2 select_count=1", "8")]
    [InlineData("team_value1=7 select_count=3 select_count_rnd=2", "5,5,5")]
    [InlineData("select_type=19", "")]
    [InlineData("team_value1=9 and team_value1=10", "5")]
    [InlineData("team_value1=8 or team_value1=10", "8,7,5")]
    [InlineData("team_value1=8 not team_value1=6", "8,7")]
    [InlineData("select_type=19 not team_value1=6", "2,1")]
    [InlineData("team_value1=7 prior select_count=2", "5,2")]
    [InlineData("team_value1=10 select select_type=7 select_value1=0.6 select_compare=2", "8,7")]
    public void A_selector_finds_these_slots_in_this_order(string selector, string slots) =>
        Assert.Equal(slots, string.Join(',', _hero.GetTarget(Parse(selector)).Select(unit => unit.Position)));

    /// <summary>
    /// Without the taunt, team_value1=1 would cover all eight cells. The taunt leaves only the
    /// taunter and its cell, index 6 for slot 7, as the list counts from 0.
    /// </summary>
    [Fact]
    public void A_taunt_replaces_the_whole_selection_and_its_cells()
    {
        var taunter = _arena.Battle.GetBattleHero(2, 7);
        Arena.Use(taunter, _hero, Arena.Row(EBattleAction.Debuff_Aggro, 2));

        Assert.Equal([taunter], _hero.GetTarget(Parse("team_value1=1"), is_motion: true, is_aggro_check: true));
        Assert.Equal([false, false, false, false, false, false, true, false], _hero.GetTargetList(2));
    }

    /// <summary>
    /// The two boards are built alike and so yield the same random sequence. One is used to learn
    /// the five draws in advance, the other runs the real search.
    /// </summary>
    [Fact]
    public void A_pet_orders_its_candidates_by_one_fresh_draw_each_in_side_order()
    {
        static Arena Board()
        {
            var arena = new Arena();
            foreach (var slot in (int[])[1, 2, 5, 7, 8])
                arena.Add(2, slot);
            arena.Battle.SetBattlePet(Side.Ally, new InfoPet { Index = 1 });
            arena.Ready();
            return arena;
        }
        var (searched, drawn) = (Board(), Board());
        // ToArray forces the five draws now; left lazy, they would happen later and mix with the
        // final comparison.
        var draws = Enumerable.Range(0, 5).Select(_ => drawn.Battle.GetRandom(0, 1000)).ToArray();
        int[] slots = [1, 2, 5, 7, 8];

        var found = searched.Battle.GetBattlePet(Side.Ally).GetTarget(Parse(""));

        // OrderBy is stable, so equal draws would keep slot order.
        Assert.Equal(
            slots.Index().OrderBy(pair => draws[pair.Index]).Select(pair => pair.Item),
            found.Select(unit => unit.Position)
        );
        // The next number matches only if the search used up exactly five draws, one for each foe.
        Assert.Equal(drawn.Battle.GetRandom(0, 1000), searched.Battle.GetRandom(0, 1000));
    }

    /// <summary>
    /// Slots 1 and 2 were under half health before the hit, and 7 and 8 are still above it
    /// afterwards. Only slot 5, starting at exactly 500, crosses the line.
    /// </summary>
    [Fact]
    public void A_health_marking_tells_when_a_hit_crossed_a_threshold()
    {
        var fellBelowHalf = Parse("select_type=2 select_value1=1 select_value2=13 select_value4=0.5 select_compare=-2");
        foreach (var foe in _arena.Battle.GetEnemyTeam().HeroList)
            Arena.Use(_hero, foe, Arena.Hit(0.5));

        Assert.Equal(5, Assert.Single(_hero.GetTarget(fellBelowHalf)).Position);
    }

    /// <summary>
    /// A plain row selector covers its cells even where nobody stands: team_value1=6 covers 1,2,3
    /// although slot 3 is empty. A search that picks single units, as by health, covers just the
    /// cells of those units.
    /// </summary>
    [Theory]
    [InlineData("", "1,2,5,7,8")]
    [InlineData("team_value1=1", "1,2,3,4,5,6,7,8")]
    [InlineData("team_value1=6", "1,2,3")]
    [InlineData("team_value1=2 team_value2=8 team_value1_type=1", "1,2,3,4,5,6,7,8")]
    [InlineData("team_value1=2 team_value2=2 team_value2_cnt=1", "2")]
    [InlineData("select_type=7 select_compare=9 select_count=1", "2")]
    public void A_skill_with_a_motion_covers_these_cells(string selector, string cells)
    {
        // The call matters for its side effect, the cell list that the hero keeps for
        // GetTargetList.
        _hero.GetTarget(Parse(selector), is_motion: true);

        // Covered cells become slot numbers counted from 1; 0 stands for an uncovered cell and is
        // filtered out.
        var covered = _hero.GetTargetList(2).Select((on, cell) => on ? cell + 1 : 0).Where(cell => cell > 0);
        Assert.Equal(cells, string.Join(',', covered));
    }

    /// <summary>
    /// The threshold of 3 is held against the sum over all foes. Two marks find nobody; the third,
    /// on slot 5, brings in the three marked foes at once, and the unmarked 7 and 8 stay out.
    /// </summary>
    [Fact]
    public void A_total_of_markings_keeps_the_marked_foes_once_it_reaches_the_threshold()
    {
        var total = Parse("select_type=5 select_value1=1 select_value2=9 select_value4=3 select_compare=1");
        Mark(1, 2);

        Assert.Empty(_hero.GetTarget(total));
        Mark(5);
        Assert.Equal([1, 2, 5], _hero.GetTarget(total).Select(unit => unit.Position).Order());
    }

    /// <summary>
    /// In round 5 with a minimum of 2, slot 1 fell two rounds ago and qualifies, while slot 2 (one
    /// round) and slot 5 (this round) do not. Without a minimum, all three are found.
    /// </summary>
    [Fact]
    public void The_dead_are_found_only_when_they_fell_long_enough_ago()
    {
        foreach (var (slot, round) in ((int, int)[])[(1, 3), (2, 4), (5, 5)])
            (Foe(slot).State, Foe(slot).DeadRound) = (0, round);
        _arena.Battle.RoundCur = 5;

        Assert.Equal([1], _hero.GetTarget(Parse("select_type=19 select_value1=2")).Select(unit => unit.Position));
        Assert.Equal([1, 2, 5], _hero.GetTarget(Parse("select_type=19")).Select(unit => unit.Position).Order());
    }

    /// <summary>
    /// State 0 takes a foe out of the living. Once slots 1 and 2 are gone slot 5 is next, and after
    /// it the back, with 8 before 7 as in the hero's usual order.
    /// </summary>
    [Fact]
    public void Without_the_front_line_the_front_first_band_falls_back_to_the_middle_then_the_back()
    {
        Foe(1).State = Foe(2).State = 0;
        Assert.Equal([5], _hero.GetTarget(Parse("team_value1=3")).Select(unit => unit.Position));
        Foe(5).State = 0;
        Assert.Equal([8, 7], _hero.GetTarget(Parse("team_value1=3")).Select(unit => unit.Position));
    }

    [Fact]
    public void A_not_yet_hit_trim_keeps_the_foes_that_the_skill_has_not_hit()
    {
        // Marked as a script marks them; the mark taken off again counts as never set.
        foreach (var slot in (int[])[1, 2, 5, 7, 8])
            Foe(slot).IsCurrentSkillHit = true;
        Foe(5).IsCurrentSkillHit = false;
        var found = _hero.GetTarget(Parse("team_value4=1"), is_motion: true);

        Assert.Equal(5, Assert.Single(found).Position);
        // The cells are trimmed along with the units, so foes already hit are not covered again.
        Assert.Equal([false, false, false, false, true, false, false, false], _hero.GetTargetList(2));
    }

    /// <summary>
    /// Decimal numerals are read as binary: mask 110000 is 32 + 16 and matches tribes 100000 and
    /// 10000, but not 1000, which is 8. Taken as decimals, 110000 and 1000 would share bits such as
    /// 256, and slot 3 would slip in. A mask of -1 has all bits set and matches everyone.
    /// </summary>
    [Theory]
    [InlineData(110000, "1,2")]
    [InlineData(1000, "3")]
    [InlineData(-1, "1,2,3")]
    public void A_tribe_condition_reads_its_flags_in_binary_digits(double mask, string slots)
    {
        var arena = new Arena(EBattleType.Chapter, "Character: key, / id,tribe_type / 1,100000 / 2,10000 / 3,1000");
        var hero = arena.Add(1, 1);
        // The Index ties each foe to the Character row with the same id, from which its tribe is
        // read.
        for (var slot = 1; slot <= 3; slot++)
            arena.Add(2, slot).Info!.Index = slot;
        arena.Ready();

        var found = hero.GetTarget(Parse(FormattableString.Invariant($"select_type=20 select_value1={mask}")));
        Assert.Equal(slots, string.Join(',', found.Select(unit => unit.Position).Order()));
    }

    /// <summary>
    /// The filters can be called directly as well as through a selector. Both ways must keep the
    /// same foes and leave the same sort_value1 on them.
    /// </summary>
    [Fact]
    public void A_filter_called_by_name_keeps_and_keys_the_foes_as_the_selection_does()
    {
        Mark(2, 5);
        (string Selector, Action<List<BattleLogHero>> Filter, string Kept)[] cases =
        [
            (
                "select_type=7 select_value1=0.45 select_compare=-1",
                list => _hero.SetTargetHealthPercent1(0.45, -1, list),
                "1,2"
            ),
            (
                "select_type=8 select_value1=0.15 select_value2=0.7",
                list => _hero.SetTargetHealthBetweenPercent(0.15, 0.7, list),
                "2,5,7"
            ),
            ("select_type=13 select_value1=1", list => _hero.SetTargetStatValueDefault(1, list), "1,2,5,7,8"),
            (
                "select_type=14 select_value1=1 select_compare=-2",
                list => _hero.SetTargetStatValue(1, -2, list),
                "1,2,5,7,8"
            ),
            (
                "select_type=5 select_value1=1 select_value2=9 select_value4=2 select_compare=0",
                list => _hero.SetTargetMarkingTotalRecv(1, 9, 0, 2, 0, list),
                "2,5"
            ),
        ];
        foreach (var (selector, filter, kept) in cases)
        {
            // The appended sort makes the search rank its finds. Slot and key are copied out at
            // once, because the keys on the units are overwritten below.
            var selected = _hero
                .GetTarget(Parse(selector + " select_sort=1"))
                .Select(Seen)
                .OrderBy(seen => seen.Slot)
                .ToList();
            // The filter removes units from the list it is handed, so it gets a copy and the
            // team's own list stays whole.
            List<BattleLogHero> list = [.. _arena.Battle.GetEnemyTeam().HeroList];
            // Wiping the keys makes sure that the ones compared later come from the filter and not
            // from the search before it.
            foreach (var foe in list)
                foe.sort_value1 = -1;

            filter(list);

            Assert.Equal(kept, string.Join(',', selected.Select(seen => seen.Slot)));
            Assert.Equal(selected, list.Select(Seen).OrderBy(seen => seen.Slot).ToList());
        }

        // Ranking by the first key adds to the second a tie-break by slot.
        static (int Slot, double Key) Seen(BattleLogHero unit) => (unit.Position, unit.sort_value1);
    }

    BattleLogHero Foe(int slot) => _arena.Battle.GetBattleHero(2, slot);

    /// <summary>
    /// Adds one mark from the hero to each slot given, so the total over all foes equals the number
    /// of slots passed.
    /// </summary>
    void Mark(params int[] slots)
    {
        foreach (var slot in slots)
            Foe(slot).SetMarkingRecv(EBattleAction.Marking_Buff, 0, _hero.Key, 1);
    }

    /// <summary>
    /// The rate is not capped at 1: from 6 to 8 it is 1.7493. Numbers that are no board slot, such
    /// as 1001 or 0, give 0 on either side. Values are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 8, 1)]
    [InlineData(6, 8, 1.7493)]
    [InlineData(1001, 3, 0)]
    [InlineData(3, 0, 0)]
    public void Distance_runs_from_facing_slots_to_far_corners_and_is_0_off_the_board(int from, int to, double rate) =>
        Assert.Equal(rate, BattleLogHero.GetPositionDistanceRate(from, to), 4);

    // Columns as "name=value"; a chain word begins the next selector.
    static DataBattleTarget Parse(string text)
    {
        DataBattleTarget NewSelector() => new() { index = 1, team_type = (int)EBattleTeam.Enemy };
        var head = NewSelector();
        var last = head;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word is a column only if the property exists. A misspelt column name falls through
            // to the enum parse and throws there, so a typing error cannot pass as a selector
            // without that condition.
            if (word.Split('=') is [var name, var value] && typeof(DataBattleTarget).GetProperty(name) is { } column)
                column.SetValue(
                    last,
                    Convert.ChangeType(value, column.PropertyType, System.Globalization.CultureInfo.InvariantCulture)
                );
            else
            {
                last.next_logic = (int)Enum.Parse<ChainLogic>(word, ignoreCase: true);
                // The new selector is linked to the old one before last moves on to it, so later
                // columns land on the new one while head still leads the chain.
                last = last.next_target = NewSelector();
            }
        }
        return head;
    }
}
