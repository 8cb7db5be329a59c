using Ostrel.BattleLogicRunner;
using Ostrel.BattleLogicRunner.Server;

namespace Ostrel.BattleLogic.Tests;

public sealed class ParameterCheckTests
{
    readonly DataManager tables = TestTables.Sample();

    [Fact]
    public void Every_battle_that_the_sample_tables_give_is_allowed()
    {
        foreach (var (type, value1, value2, value3) in SampleBattles.Selections)
            Assert.Null(ParameterCheck.FaultOf(SampleBattles.Of(type, value1, value2, value3), tables));
        foreach (var name in (string[])["arena", "boss", "full", "rift", "stage"])
            Assert.Null(ParameterCheck.FaultOf(SampleBattles.Read(name), tables));
    }

    // The sample's heroes have 6 grades, and 40 levels with 5 soul-chain levels above them.
    [Theory]
    [InlineData("type", 9999, "no battle type 9999")]
    [InlineData("wave", 0, "wave 0 is not one of the battle's 1 waves")]
    [InlineData("wave", 100000, "wave 100000 is not one of")]
    [InlineData("wave", int.MaxValue, "wave 2147483647 is not one of")]
    [InlineData("waveCount", 0, "needs at least one")]
    [InlineData("places", 1000, "names 1000 places, and a side has 8")]
    [InlineData("places", 1, "names 1 places, and a side has 8")]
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
                input.heroUnique = [.. Enumerable.Repeat(1L, value)];
                break;
            case "twice":
                input.heroUnique![1] = input.heroUnique[0];
                break;
            case "stage":
                input.value1 = value;
                break;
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
}
