/*
 * Checks how the slots of a side relate to each other and which units a hero, a pet or a neutral
 * unit finds through them. The expected tables describe three lines: slots 1 to 3 in front, 4 and
 * 5 in the middle, 6 to 8 at the back. The constructor runs anew for each test, fills all eight
 * allied slots and adds one enemy before Ready, so a test may move units freely.
 */
namespace Ostrel.BattleLogic.Tests;

public class BoardTests
{
    readonly Arena _arena = new();
    readonly BattleLogHero[] _allies;

    public BoardTests()
    {
        // Index i holds the unit that starts in slot i + 1. The array keeps this order when units
        // change slots, so an index names a unit and not a place.
        _allies = [.. Enumerable.Range(1, 8).Select(slot => _arena.Add(1, slot))];
        _arena.Add(2, 1);
        _arena.Ready();
    }

    // Side | Front | Back | Near | Line | LineFront | LineBack | FrontStraight | BackStraight, slot by slot.
    [Theory]
    [InlineData(1, "2|-|4|2,4|1,2,3|-|4,5|-|4,6")]
    [InlineData(2, "1,3|-|4,5|1,3,4,5|1,2,3|-|4,5|-|4,5,7")]
    [InlineData(3, "2|-|5|2,5|1,2,3|-|4,5|-|5,8")]
    [InlineData(4, "5|1,2|6,7|1,2,5,6,7|4,5|1,2,3|6,7,8|1,2|6,7")]
    [InlineData(5, "4|2,3|7,8|2,3,4,7,8|4,5|1,2,3|6,7,8|2,3|7,8")]
    [InlineData(6, "7|4|-|4,7|6,7,8|4,5|-|1,4|-")]
    [InlineData(7, "6,8|4,5|-|4,5,6,8|6,7,8|4,5|-|2,4,5|-")]
    [InlineData(8, "7|5|-|5,7|6,7,8|4,5|-|3,5|-")]
    [InlineData(1001, "-|-|-|-|6,7,8|4,5|-|-|-")]
    [InlineData(0, "-|-|-|-|6,7,8|4,5|-|-|-")]
    public void A_slot_relates_to_these_slots_of_its_side(int slot, string expected)
    {
        // One unit is put into every slot in turn. Slots 0 and 1001 lie off the board, and there
        // the unit sees lines as if it stood at the back.
        var unit = _allies[0];
        unit.Position = slot;
        Func<int, bool>[] tests =
        [
            unit.IsSidePosition,
            unit.IsFrontPosition,
            unit.IsBackPosition,
            unit.IsNearPosition,
            unit.IsLinePosition,
            unit.IsLineFrontPosition,
            unit.IsLineBackPosition,
            unit.IsFrontStraightPosition,
            unit.IsBackStraightPosition,
        ];
        // Each test is asked about slots 1 to 8, and the answers are joined in the order of the
        // array above, which must match the columns of the expected strings.
        var found = tests.Select(test =>
            Enumerable.Range(1, 8).Where(test).ToArray() is { Length: > 0 } slots ? string.Join(',', slots) : "-"
        );
        Assert.Equal(expected, string.Join('|', found));
    }

    [Fact]
    public void A_pet_sees_its_side_from_the_back_line_and_a_neutral_unit_sees_no_one()
    {
        var pet = _arena.Battle.GetBattlePet(1);
        var neutral = _arena.Battle.GetNeutralActiveHero(1);

        Assert.Equal([6, 7, 8], pet.GetLineHero().Select(unit => unit.Position));
        Assert.Equal([4, 5], pet.GetLineFrontHero().Select(unit => unit.Position));
        Assert.Equal(8, pet.GetAnotherHero().Count);
        Assert.Empty(pet.GetNearHero());
        Assert.Empty(neutral.GetAnotherHero());
        Assert.Empty(neutral.GetLineHero());
    }

    [Fact]
    public void Neighbours_follow_a_change_of_slots_but_keep_the_order_of_the_side()
    {
        _allies[1].ActionPositionChange(_allies[6], _allies[6]);

        Assert.Equal([_allies[0], _allies[2]], _allies[6].GetSideHero());
        Assert.Equal([_allies[1], _allies[5], _allies[7]], _allies[5].GetLineHero());
    }

    [Fact]
    public void The_tile_priority_starts_from_the_facing_slot()
    {
        // _allies[4] stands in slot 5 and starts from slot 2, while _allies[3] in slot 4 starts
        // from slot 1.
        Assert.Equal([2, 3, 1, 5, 4, 7, 8, 6], _allies[4].GetTilePriority());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], _allies[3].GetTilePriority());
        Assert.Equal(0.0955, BattleLogHero.GetPositionDistanceRate(2, 1), 4);
        Assert.Equal(0.0955, BattleLogHero.GetPositionDistanceRate(2, 3), 4);
    }
}
