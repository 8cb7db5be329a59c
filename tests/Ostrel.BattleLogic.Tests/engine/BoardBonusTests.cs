/*
 * Checks which species bonus row a side earns from the tribes of its heroes, and how that bonus
 * shows in its rates and in deck power. Board loads the tables, fills slots from 1 upwards and
 * gives each hero its tribe index; the tests then read the pair of largest and second group from
 * GetSameTribe, where 0 and 0 mean no bonus. Answers can depend on what earlier calls have read
 * from the tables, so the order of the calls is part of several tests.
 */
using static Ostrel.BattleLogic.Tests.Arena;

namespace Ostrel.BattleLogic.Tests;

public class BoardBonusTests
{
    // A hero's index names its tribe: the flags 32 to 4 are the regular tribes, 2 and 1 join the largest group.
    const string Tribes = "Character: key, / id,tribe_type / 1,1 / 2,10 / 4,100 / 8,1000 / 16,10000 / 32,100000";
    /// <summary>
    /// The first two columns are the key, the sizes of the two groups, so "3,2" grants 0.1 attack
    /// and 0.2 health to a side with groups of 3 and 2.
    /// </summary>
    const string Bonuses =
        "SpeciesBonus: key,key,, / condition_1,condition_2,atk_bonus,hp_bonus / 3,2,0.1,0.2 / 4,2,0.3,0.3 / 5,0,0.5,0.6";

    static Arena Board(int[] tribes, params string[] tables)
    {
        var arena = new Arena(EBattleType.Chapter, [Tribes, .. tables]);
        foreach (var (slot, tribe) in tribes.Index())
            arena.Add(1, slot + 1).Info!.Index = tribe;
        return arena;
    }

    /// <summary>
    /// In the second case the three 8s gain the lone 1 and make 4, beside the two 4s, which gives
    /// the row 4,2. A group of 8 has no row and falls back to 5,0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 32, 32, 32, 32, 32, 16, 16, 16 }, 5, 0)] // no row for 3 beside 5: the best smaller one
    [InlineData(new[] { 8, 8, 8, 4, 4, 1 }, 4, 2)]
    [InlineData(new[] { 16, 16, 16, 8, 8, 8 }, 3, 2)] // two largest groups
    [InlineData(new[] { 32, 32, 32, 32, 32, 32, 32, 32 }, 5, 0)] // beyond the table: its largest group
    [InlineData(new[] { 32, 16, 8, 4 }, 0, 0)] // smaller than any group of the table
    [InlineData(new[] { 16, 8, 8, 8, 8 }, 0, 0)] // 4 and 1: the one row for 4 asks for 2 beside it
    public void A_side_earns_the_bonus_row_of_its_two_largest_tribes(int[] tribes, int largest, int second)
    {
        var arena = Board(tribes, Bonuses);

        Assert.Equal([largest, second], arena.Battle.GetSameTribe(Side.Ally));
    }

    [Fact]
    public void Without_bonus_rows_no_side_earns_a_bonus()
    {
        var arena = Board([32, 32, 32]);

        Assert.Equal([0, 0], arena.Battle.GetSameTribe(Side.Ally));
        Assert.Equal([0f, 0f, 0f], arena.Battle.GetSameTribeRate(Side.Ally));
    }

    [Fact]
    public void The_bonus_skill_grants_the_largest_bonus_only_once_the_table_has_been_read()
    {
        var arena = Board([32], Bonuses);
        arena.Teach(arena.Battle.GetNeutralPassiveHero(Side.Ally), EBattleApplyTiming.Spc_TribeBonus, Self);

        var beforeBounds = arena.Battle.GetSameTribe(Side.Ally);
        // The first ally query answers 0 and -1. After this further query the same question gives
        // 5 and 0, although the side has a single hero.
        arena.Battle.GetSameTribe(Side.Enemy);

        Assert.Equal([0, -1], beforeBounds);
        Assert.Equal([5, 0], arena.Battle.GetSameTribe(Side.Ally));
        Assert.Equal([0.5f, 0f, 0.6f], arena.Battle.GetSameTribeRate(Side.Ally));
        arena.Battle.SetDeckHero(0, arena.Battle.GetBattleHero(Side.Ally, 1).Info);
        // Attack 100 and a sixth of 1000 health, with no bonus.
        Assert.Equal(100 + 166, arena.Battle.GetDeckPower());
    }

    [Fact]
    public void A_row_that_matches_exactly_wins_even_beyond_the_bounds_read_before()
    {
        var arena = Board([32, 32, 32, 32, 32, 16, 16, 16], "SpeciesBonus: key,key,, / condition_1,condition_2 / 3,0");
        Assert.Equal([3, 0], arena.Battle.GetSameTribe(Side.Ally));

        // The result is dropped because the call itself swaps the tables under the existing
        // battle. The bounds read before ended at 3, yet groups of 5 and 3 must now find the new
        // row.
        TestTables.Of(Tribes, "SpeciesBonus: key,key,, / condition_1,condition_2 / 3,0 / 5,3");

        Assert.Equal([5, 3], arena.Battle.GetSameTribe(Side.Ally));
    }

    [Fact]
    public void An_enemy_side_is_shown_stronger_by_a_single_precision_factor()
    {
        var arena = new Arena();
        arena.Add(2, 1, attack: 100000000, health: 0);

        Assert.Equal(100000000, arena.Battle.GetPower(Side.Enemy, power_increase: false));
        // This fits a factor of 1.05, which as a float is about 1.04999995. Floats near 100
        // million lie 8 apart, so the product lands on 104999992 and not on 105000000.
        Assert.Equal(104999992, arena.Battle.GetPower(Side.Enemy, power_increase: true));
    }
}
