/*
 * Checks the pieces a battle needs to replay exactly: random draws, the order a sort leaves equal
 * keys in, and the order of a marking table. Draws and sorting are compared with the runtime's own
 * Random and List.Sort, given the same seed or the same data. The marking tables are read back by
 * enumeration or through CreateMakingData, which writes the three key parts and the value of each
 * entry in table order.
 */
using Newtonsoft.Json;

namespace Ostrel.BattleLogic.Tests;

public class DeterminismTests
{
    // The runtime's seeded generator is the same published algorithm, written by someone else.
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Draws_match_an_independent_subtractive_generator(int seed)
    {
        // Both generators take the same seed. int.MinValue is an edge case because its positive
        // counterpart does not fit in an int.
        var (ours, oracle) = (new BattleRandom(seed), new Random(seed));
        (int Min, int Max)[] ranges = [(0, 10000001), (3, 3), (-7, 9), (int.MinValue, int.MaxValue)];

        // The ranges take turns on one pair of generators, so a range that used up too many or too
        // few draws would upset the ones after it. They include an empty range, which gives 3, and
        // one wider than an int can count.
        foreach (var (min, max) in Enumerable.Repeat(ranges, 200).SelectMany(range => range))
            Assert.Equal(oracle.Next(min, max), ours.Next(min, max));
    }

    [Fact]
    public void A_share_is_drawn_in_steps_of_a_ten_millionth_and_divided_in_single_precision()
    {
        var (battle, oracle) = (new BattleLogic(), new Random(7));
        battle.SetRandomSeed(7);

        // Each round takes two draws from both sides in the same order, one for the check and one
        // for the random value. Skipping either would put the two sequences out of step.
        for (var draw = 0; draw < 2000; draw++)
        {
            var step = oracle.Next(0, 10000001);
            // 0.3 as a float is a little more than 0.3, so the three millionth step no longer passes.
            Assert.Equal(step <= 2999999, battle.IsPercentCheck(0.3));
            step = oracle.Next(5000000, 20000001);
            Assert.Equal(step / 20000000f, battle.GetRandom(0.5, 2.0));
        }
    }

    [Fact]
    public void The_sort_leaves_equal_keys_where_an_independent_introsort_does()
    {
        var random = new Random(1);
        for (var size = 0; size < 80; size++)
        {
            // Only four different keys make many ties, and the id tells tied entries apart, so the
            // comparison sees where each one ended up.
            var ours = Enumerable.Range(0, size).Select(id => (Key: random.Next(4), id)).ToList();
            var oracle = ours.ToList();

            IntroSort.Sort(ours, (a, b) => a.Key - b.Key);
            oracle.Sort((a, b) => a.Key - b.Key);

            Assert.Equal(oracle, ours);
        }
    }

    [Fact]
    public void A_marking_table_keeps_its_order_through_json()
    {
        // The key starting with 5 is written before the one starting with 1, so a table that
        // sorted its keys would fail. The middle part 1L << 40 needs more than 32 bits.
        var table = new MarkingTable { [new(5, -1, 7)] = 2, [new(1, 1L << 40, 0)] = -3 };
        var converter = new BattleMarkingKeyConverter();

        var read = JsonConvert.DeserializeObject<MarkingTable>(
            JsonConvert.SerializeObject(table, converter),
            converter
        )!;

        Assert.Equal("5,-1,7,2,1,1099511627776,0,-3", new BattleLogic().CreateMakingData(read));
    }

    [Fact]
    public void A_marking_table_tells_hundreds_of_near_keys_apart_in_the_order_written()
    {
        // Keys that differ in one small part each, enough to make the key index grow several times.
        var keys = Enumerable.Range(0, 600).Select(i => new BattleMarkingKey(i % 7, i / 7 - 40, i % 3)).ToArray();
        // i % 7 and i / 7 together identify i, so all 600 keys differ. The first part stops at 6,
        // which is why the key 7, 0, 0 must be missing.
        var table = new MarkingTable();
        for (var i = 0; i < keys.Length; i++)
            table[keys[i]] = i;

        Assert.Equal(keys.Select((key, i) => (key, i)), table.Select(entry => (entry.Key, entry.Value)));
        Assert.False(table.Contains(new(7, 0, 0)));
    }

    [Fact]
    public void A_cleared_marking_table_forgets_its_keys_and_orders_new_ones_afresh()
    {
        var (first, second) = (new BattleMarkingKey(1, 0, 0), new BattleMarkingKey(2, 0, 0));
        var table = new MarkingTable { [first] = 4, [second] = 5 };

        table.Clear();
        Assert.False(table.Contains(first));
        // Reading a missing key gives 0 and does not enter it: first is read here, yet second,
        // written next, leads the output.
        Assert.Equal(0, table[first]);
        table[second] += 1;
        table[first] += 2;

        Assert.Equal("2,0,0,1,1,0,0,2", new BattleLogic().CreateMakingData(table));
    }
}
