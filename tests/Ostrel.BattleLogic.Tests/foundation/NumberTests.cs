/*
 * Pins down how stored numbers convert, compare, print and combine, including odd results that the
 * rest of the battle logic has to reproduce exactly.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class NumberTests
{
    /// <summary>
    /// Halves go to the even neighbour. 0.49999999999999994 still gives 1, because adding 0.5 to it
    /// in double precision lands on exactly 1. Large values stop at the int limits, yet positive
    /// infinity gives the minimum.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(-3.5, -4)]
    [InlineData(0.49999999999999994, 1)]
    [InlineData(-0.49999999999999994, -1)]
    [InlineData(double.NaN, 0)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(-3e9, int.MinValue)]
    [InlineData(double.PositiveInfinity, int.MinValue)]
    public void A_stored_number_reads_as_the_nearest_integer(double value, int expected) =>
        Assert.Equal(expected, (int)new EncValue(value));

    /// <summary>
    /// ToLong cuts the fraction off. LongValue rounds, and at 2 to the 52nd plus 1 the added half
    /// cannot be represented, so the sum moves to the next even number.
    /// </summary>
    [Fact]
    public void Wide_conversions_keep_the_same_oddities()
    {
        Assert.Equal(long.MinValue, Numeric.ToLong(double.PositiveInfinity));
        Assert.Equal(-2, Numeric.ToLong(-2.9));
        Assert.Equal((1L << 52) + 2, new EncValue((1L << 52) + 1).LongValue);
    }

    /// <summary>
    /// Digits past the fifteenth are dropped, so 0.1 + 0.2 prints as 0.3. Fixed text rounds halves
    /// away from zero and shows no minus sign on a zero.
    /// </summary>
    [Theory]
    [InlineData(-0.0, "0", "0.0000")]
    [InlineData(0.1 + 0.2, "0.3", "0.3000")]
    [InlineData(2.00005, "2.00005", "2.0001")]
    [InlineData(-0.00001, "-1E-05", "0.0000")]
    [InlineData(0.0001, "0.0001", "0.0001")]
    [InlineData(-1234.56785, "-1234.56785", "-1234.5679")]
    [InlineData(1e15, "1E+15", "1000000000000000.0000")]
    [InlineData(1.5e30, "1.5E+30", "1500000000000000000000000000000.0000")]
    [InlineData(double.NegativeInfinity, "-Infinity", "-Infinity")]
    public void Log_numbers_have_fifteen_digits(double value, string general, string fourDecimals) =>
        Assert.Equal((general, fourDecimals), (NumberText.General(value), NumberText.Fixed(value, 4)));

    /// <summary>
    /// Equals accepts the plain number but not another EncValue of the same value; comparing two of
    /// them takes the operator.
    /// </summary>
    [Fact]
    public void Stored_numbers_are_equal_by_operator_and_stored_texts_by_their_characters()
    {
        EncValue three = 3;
        Assert.True(three == new EncValue(3));
        Assert.False(three.Equals(new EncValue(3)));
        Assert.True(three.Equals(3.0));
        Assert.True(new EncString("a").Equals("a"));
        Assert.False(new EncString("a").Equals("a".GetHashCode()));
    }

    /// <summary>
    /// Stat 3 adds. Stat 18 gives 1 - 0.75 * 0.5 = 0.625, and stat 25 mirrors it with the debuff
    /// flag reversed. Stat 44 scales by 1.5 or 0.5.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 20, false, 120)]
    [InlineData(18, 0.25, 0.5, false, 0.625)]
    [InlineData(18, 0.25, 0.5, true, 0.875)]
    [InlineData(25, 0.25, 0.5, false, 0.875)]
    [InlineData(25, 0.25, 0.5, true, 0.625)]
    [InlineData(44, 2, 0.5, false, 3)]
    [InlineData(44, 2, 0.5, true, 1)]
    [InlineData(46, 2, 0.5, false, 1)]
    [InlineData(45, 0.25, 0.5, true, 0.75)]
    public void Each_kind_of_stat_combines_by_its_own_rule(
        int stat,
        double value,
        double change,
        bool debuff,
        double expected
    ) => Assert.Equal(expected, BattleLogicUtil.CalculateStat(stat, value, change, debuff));
}
