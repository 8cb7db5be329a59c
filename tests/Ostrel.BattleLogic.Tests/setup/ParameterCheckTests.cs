/*
 * Checks ParameterCheck.FaultOf, which looks at a battle's input against the tables before it is
 * played and returns null, or a sentence naming what is wrong. The tests take a sound sample
 * battle, spoil one part of it and look for the words that name that part. Two tests guard the
 * other direction: the sample battles, and rows of the least allowed length, must give no fault. A
 * change to what the set-up reads from a row therefore has to be matched in the check and here.
 */
using Ostrel.BattleLogicRunner;
using Ostrel.BattleLogicRunner.Server;

namespace Ostrel.BattleLogic.Tests;

public sealed class ParameterCheckTests
{
    readonly DataManager tables = TestTables.Sample();

    [Fact]
    public void Every_battle_that_the_sample_tables_give_is_allowed()
    {
        // A check that is too strict would turn away battles that can be played, so both the
        // generated selections and the stored samples have to pass.
        foreach (var (type, value1, value2, value3) in SampleBattles.Selections)
            Assert.Null(ParameterCheck.FaultOf(SampleBattles.Of(type, value1, value2, value3), tables));
        foreach (var name in (string[])["arena", "boss", "full", "rift", "stage"])
            Assert.Null(ParameterCheck.FaultOf(SampleBattles.Read(name), tables));
    }

    // The sample's heroes have 6 grades, and 40 levels with 5 soul-chain levels above them.
    [Theory]
    [InlineData("type", 9999, "no battle type 9999")]
    [InlineData("wave", 0, "The wave 0 is not the battle's one wave.")]
    [InlineData("wave", 100000, "wave 100000 is not the battle's one wave")]
    [InlineData("wave", int.MaxValue, "wave 2147483647 is not the battle's one wave")]
    [InlineData("wave of three", 4, "The wave 4 is not one of the battle's 3 waves.")]
    [InlineData("waveCount", 0, "needs at least one")]
    [InlineData("places", 1000, "names 1000 places, and a side has 8")]
    [InlineData("places", 1, "names 1 place, and a side has 8")]
    [InlineData("twice", 0, "places the hero 1 more than once")]
    [InlineData("stage", 999, "The table Map has no row 999")]
    [InlineData("second wave", 2, "of the table Map has no enemies in wave 2")]
    [InlineData("star", 7, "has 7 stars")]
    [InlineData("star", int.MaxValue, "has 2147483647 stars")]
    [InlineData("star", 0, "has 0 stars")]
    [InlineData("level", 46, "level 46; the tables have levels 1 to 45")]
    [InlineData("level", int.MaxValue, "level 2147483647")]
    [InlineData("level", -5, "level -5")]
    [InlineData("opponent's level", 0, "The opponent's hero 106 has the level 0")]
    [InlineData("opponent's grade", int.MaxValue, "The opponent's hero 106 has 2147483647 stars")]
    public void A_battle_that_the_tables_do_not_give_is_named(string part, int value, string fault)
    {
        // Only the full sample is used for the opponent's cases, which need a defender with a
        // deck. The highest level allowed is 40 + 5 = 45, so 46 is the first one refused. The
        // largest int is tried as well, because such a value must end in a message and not in an
        // overflow or a huge loop.
        var input = SampleBattles.Read(part.StartsWith("opponent", StringComparison.Ordinal) ? "full" : "stage");
        var hero = input.userData!.UD_character_list![0];
        var defender = input.userData.defender_data?.defender_deck_list?[0];
        switch (part)
        {
            case "type":
                input.type = value;
                break;
            case "wave":
                input.wave = value;
                break;
            case "waveCount":
                input.waveCount = value;
                break;
            case "places":
                // The list repeats hero 1, yet the fault looked for is the wrong number of places.
                input.heroUnique = [.. Enumerable.Repeat(1L, value)];
                break;
            case "twice":
                input.heroUnique![1] = input.heroUnique[0];
                break;
            case "stage":
                input.value1 = value;
                break;
            case "wave of three":
                (input.wave, input.waveCount) = (value, 3);
                break;
            // The wave and the count both become 2, so the wave number itself is in order and the
            // fault lies with the table row, which has no enemies there.
            case "second wave":
                (input.wave, input.waveCount) = (value, value);
                break;
            case "star":
                hero.star = value;
                break;
            case "level":
                hero.level = value;
                break;
            case "opponent's level":
                defender!.character_level = value;
                break;
            case "opponent's grade":
                defender!.character_grade = value;
                break;
        }

        Assert.Contains(fault, ParameterCheck.FaultOf(input, tables));
    }

    // The player's rows are searched for their wearer at position 6; equipment is read up to position 9.
    [Theory]
    [InlineData(
        "select",
        "13,1,9013,1,0,2",
        "The item row 3 of the player (13, 1, 9013, 1, 0, 2) has 6 positions; an item row needs 7."
    )]
    [InlineData(
        "select",
        "13,1,9013,1,0,2,1,0,2",
        "The item row 3 of the player (13, 1, 9013, 1, 0, 2, 1, 0, 2) has 9 positions; a row of equipment needs 10."
    )]
    [InlineData("select", "", "The item row 3 of the player has 0 positions; an item row needs 7.")]
    [InlineData(
        "option",
        "11,3",
        "The option row 1 of the player (11, 3) has 2 positions; an option row is an item's id"
    )]
    [InlineData("option", "", "The option row 1 of the player has 0 positions;")]
    [InlineData(
        "opponent select",
        "1061,1,9011",
        "The item row 1 of the opponent's hero 106 (1061, 1, 9011) has 3 positions; an item row needs 4."
    )]
    [InlineData(
        "opponent select",
        "1061,1,9011,1,0,2,106",
        "of the opponent's hero 106 (1061, 1, 9011, 1, 0, 2, 106) has 7 positions; a row of equipment needs 10."
    )]
    [InlineData(
        "opponent option",
        "1061,3,101,5",
        "The option row 1 of the opponent's hero 106 (1061, 3, 101, 5) has 4 positions;"
    )]
    public void A_row_too_short_for_what_the_set_up_reads_of_it_is_named(string list, string row, string fault)
    {
        // The least length depends on who reads the row. A player's item needs 7 values, up to its
        // wearer; an opponent's needs only 4, since it is already listed under its hero; equipment
        // needs 10 on both sides. An option row is an id followed by pairs, so even lengths such
        // as 2 and 4 are refused, as is an empty row.
        var input = SampleBattles.Read("full");
        var items = input.userData!.UD_item_list!;
        var opponent = input.userData.defender_data!.defender_deck_list![0];
        // Splitting an empty string gives one empty piece, which long.Parse refuses, so the empty
        // row is made separately.
        var values = new Int64Array { items = row.Length == 0 ? [] : [.. row.Split(',').Select(long.Parse)] };
        switch (list)
        {
            case "select":
                // The index 2 is the third row, and the messages count rows from 1.
                items.select![2] = values;
                break;
            case "option":
                items.option = [values];
                break;
            case "opponent select":
                opponent.equip_item_info![0] = values;
                break;
            case "opponent option":
                opponent.equip_item_option = [values];
                break;
        }

        Assert.Contains(fault, ParameterCheck.FaultOf(input, tables));
    }

    /// <summary>
    /// These are the shortest rows that pass: 7 values for an item that is not equipment, an option
    /// row with no pair and one with a single pair, and 4 values for the opponent's item. The
    /// battle is then really played, which shows that the check lets through nothing here that the
    /// set-up would trip over.
    /// </summary>
    [Fact]
    public void Rows_as_long_as_what_is_read_of_them_are_allowed_and_played()
    {
        var input = SampleBattles.Read("full");
        var items = input.userData!.UD_item_list!;
        items.select!.Add(new() { items = [99, 1, 1001, 5, 0, 0, 1] });
        items.option = [new() { items = [11] }, new() { items = [12, 1, 1] }];
        input.userData.defender_data!.defender_deck_list![0].equip_item_info!.Add(new() { items = [2, 1, 1001, 5] });

        Assert.Null(ParameterCheck.FaultOf(input, tables));
        Assert.NotNull(input.Run(tables).BattleLog);
    }
}
