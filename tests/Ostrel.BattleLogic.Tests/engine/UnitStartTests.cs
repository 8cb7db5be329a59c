/*
 * Checks a unit's health and energy as Arena.Ready leaves them, and how a unit that has just died
 * answers searches and marking queries.
 */
namespace Ostrel.BattleLogic.Tests;

/// <summary>
/// A tiny share still gives 1 health: 0.0000001 of 1000 is 0.0001 and is raised to 1. An amount is
/// cut down instead, so 0.9 gives 0 and a dead unit. Both kinds stop at the maximum of 1000.
/// </summary>
public sealed class UnitStartTests
{
    // Carried as a share of 1000 health when the type is 1, else as an amount.
    [Theory]
    [InlineData(1, 0.0000001, 1, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(1, 0.5, 500, true)]
    [InlineData(1, 2, 1000, true)]
    [InlineData(0, 1500, 1000, true)]
    [InlineData(0, 0.9, 0, false)]
    public void A_hero_starts_with_the_health_it_carries_and_no_health_before(
        int carriedType,
        double carried,
        long health,
        bool isLive
    )
    {
        var arena = new Arena();
        var unit = arena.Add(1, 2, health: 1000);
        arena.Add(2, 1);
        (unit.Info!.Info_CurrentType, unit.Info.Info_CurrentHealth) = (carriedType, carried);

        arena.Ready();

        Assert.Equal((health, isLive, 0L), (unit.CurrentHealth, unit.IsLive, unit.BeforeHealth));
        Assert.Equal(100, unit.MaximumEnergy);
    }

    /// <summary>
    /// The last two calls differ only in the third argument, which alone turns the fallen unit
    /// away.
    /// </summary>
    [Fact]
    public void A_unit_that_died_in_this_action_can_still_be_found_unless_the_dead_are_ignored()
    {
        var arena = new Arena();
        var unit = arena.Add(1, 2);
        var foe = arena.Add(2, 1);
        arena.Ready();

        unit.ActionDead(foe, EBattleValueType.Dot);

        Assert.Equal(
            (true, false, true),
            (
                unit.IsTargetEnable(false, false, false),
                unit.IsTargetEnable(true, false, true),
                unit.IsTargetEnable(true, false, false)
            )
        );
        // The death is filed under its cause, Dot, and under Any, but not under Plain, so a query
        // with the plain detail misses it.
        Assert.Equal(
            [0, 1, 1],
            new long[] { MarkingDetail.Plain, MarkingDetail.Any, (long)EBattleValueType.Dot }.Select(detail =>
                unit.GetMarkingRecv(EBattleMarkingTiming.CurrentAction, EBattleAction.Marking_Die, detail)
            )
        );
    }
}
