/*
 * Checks how UserDataManager builds the opponent's heroes and pet, either from a recorded player
 * or from a bot in the tables. PlayerOf wires up a player for a given input, and the tests then
 * call the Create methods, which choose the opponent from the battle itself, or the Get methods,
 * which are told which kind to use. The value 2 stands for a recorded opponent and -1 for a bot.
 * Null means there is nothing to build, which differs from a pet whose index is 0.
 */
using Ostrel.BattleLogicRunner;
using Ostrel.BattleLogicRunner.Server;

namespace Ostrel.BattleLogic.Tests;

public sealed class OpponentTests
{
    static readonly DataManager Tables = TestTables.Sample();

    [Fact]
    public void A_battle_without_an_opponent_builds_neither_heroes_nor_pet_whatever_the_snapshot_holds()
    {
        var player = PlayerOf(SampleBattles.Of((int)EBattleType.ArenaDefend, 2));

        Assert.Null(player.CreateDefenderHeroInfo());
        Assert.Null(player.CreateDefenderPetInfo());
    }

    // The sample's first bots: the arena bot's own rows per hero, the advanced bot's one grade for all in each wave.
    [Theory]
    [InlineData(
        EBattleType.ArenaAttack,
        1,
        new[] { 101, 0, 102, 0, 0, 103, 105, 104 },
        new[] { 4, 0, 3, 0, 0, 3, 3, 4 }
    )]
    [InlineData(
        EBattleType.ArenaAdvancedAttack,
        2,
        new[] { 106, 0, 107, 0, 0, 104, 110, 109 },
        new[] { 3, 0, 3, 0, 0, 3, 3, 3 }
    )]
    public void A_bot_fills_the_places_that_its_row_names_with_heroes_of_no_unique_id(
        EBattleType type,
        int wave,
        int[] heroes,
        int[] grades
    )
    {
        // The value -1 asks for a bot. The board has eight places, and the zeros in the expected
        // lists are places its row leaves empty. A bot still gets a pet record, but one with index
        // 0.
        var input = SampleBattles.Of((int)type, -1);
        input.wave = wave;
        var player = PlayerOf(input);

        var board = player.CreateDefenderHeroInfo()!;

        Assert.Equal(heroes, board.Select(hero => hero?.Index ?? 0));
        Assert.Equal(grades, board.Select(hero => hero?.Grade ?? 0));
        Assert.All(board.OfType<InfoHero>(), hero => Assert.Equal((0, 1), (hero.Unique, hero.EngravingLevel)));
        Assert.Equal(0, player.CreateDefenderPetInfo()!.Index);
    }

    [Fact]
    public void A_later_entry_for_a_place_replaces_the_earlier_and_every_call_builds_new_records()
    {
        var input = SampleBattles.Of((int)EBattleType.ArenaAttack, 2);
        // The eighth entry now claims place 3 as well. It comes later in the list, so its hero 103
        // wins, and place 8 is left empty.
        input.userData!.defender_data!.defender_deck_list![7].position_index_no = 3;
        var player = PlayerOf(input);

        var third = player.GetDefenderHeroInfo(2, 3)!;

        Assert.Equal(103, third.Index);
        Assert.Null(player.GetDefenderHeroInfo(2, 8));
        Assert.NotSame(third, player.GetDefenderHeroInfo(2, 3));
        // Places outside 1 to 8 give null, whereas a kind of opponent that is not known throws.
        Assert.Null(player.GetDefenderHeroInfo(2, 0));
        Assert.Null(player.GetDefenderHeroInfo(2, 9));
        Assert.Throws<NotSupportedException>(() => player.GetDefenderHeroInfo(3, 1));
        Assert.Throws<NotSupportedException>(() => player.GetDefenderPetInfo(-2));
    }

    /// <summary>
    /// A null index here means no pet at all, and 0 a pet record without content. The case "without
    /// a place" also puts a null entry first, which has to be passed over without failing, and then
    /// takes the position from the real entry, now second.
    /// </summary>
    [Theory]
    [InlineData("absent", null)]
    [InlineData("empty", 0)]
    [InlineData("without a place", 0)]
    [InlineData("sound", 502)]
    public void An_opponent_s_pet_is_none_without_a_list_and_empty_without_a_placed_entry(string list, int? index)
    {
        var input = SampleBattles.Of((int)EBattleType.ArenaAttack, 2);
        var defender = input.userData!.defender_data!;
        if (list == "absent")
            defender.deck_position_pet_info_list = null;
        else if (list == "empty")
            defender.deck_position_pet_info_list!.Clear();
        else if (list == "without a place")
            defender.deck_position_pet_info_list!.Insert(0, null);
        if (list == "without a place")
            defender.deck_position_pet_info_list![1]!.position_info = null;

        Assert.Equal(index, PlayerOf(input).CreateDefenderPetInfo()?.Index);
    }

    /// <summary>
    /// The order matters: the battle is initialised and given its player first, and the player gets
    /// its Lua2Native last, because that object needs both of them.
    /// </summary>
    static UserDataManager PlayerOf(RunnerParameters input)
    {
        var player = new UserDataManager(input, Tables);
        var battle = new BattleLogic();
        battle.Init(8, "");
        battle.SetUserData(player);
        player.SetLua2Native(new Lua2Native(player, Tables, battle));
        return player;
    }
}
