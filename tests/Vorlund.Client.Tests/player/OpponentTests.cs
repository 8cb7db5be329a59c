/*
 * Loads opponents from server messages and from bot rows, then reads the match list and the single
 * static line-up that the battle uses. A bot is filed under its negative id and its power comes
 * from its row or is measured, while a real player brings his power in the message. The other
 * tests follow hero, pet and item data from a message into the line-up. That line-up is static, so
 * a later load replaces what an earlier one put there.
 */
namespace Vorlund.Client.Tests;

/// <summary>The opponents of the player-versus-player modes, and the line-up of the one loaded.</summary>
public sealed class OpponentTests : IDisposable
{
    readonly ResolveHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_bot_in_the_duel_list_is_filed_under_minus_its_id_and_stays_loaded()
    {
        InfoBattleMatch.SetInfoArenaMatch([
            new Proto.ArenaDefenderInfo
            {
                // The bot id wins over the personal id, so this entry becomes -1 and not 99.
                MstArenaBotId = 1,
                PersonalInfo = new() { Usid = 99 },
            },
            new Proto.ArenaDefenderInfo
            {
                PersonalInfo = new() { Usid = 50 },
                BattlePower = 5,
            },
        ]);

        var bot = InfoBattleMatch.GetInfoArenaMatchByIndex(0);
        // The player entry that follows in the list does not replace the bot in the line-up.
        Assert.Equal((-1, -1), (bot.usid, InfoBattlePlayer.usid));
        Assert.InRange(bot.battle_power, 1, long.MaxValue);
        Assert.Equal(bot.battle_power, InfoPersonal.GetInfoPersonal(-1).total_power);
        Assert.Equal(
            [1, 3, 6, 7, 8],
            Enumerable.Range(1, 8).Where(position => InfoBattlePlayer.GetHeroInfo(1, position) != null)
        );
        // The player's power is taken as sent. Index 2 is past the end and reads as zeros.
        Assert.Equal((50, 5), Entry(1));
        Assert.Equal((0, 0), Entry(2));

        // A power already in the bot's row is used as it is. The value 123 shows that no new
        // measurement took its place.
        DataMgr.GetDynamicData("ArenaBot", 1)!.SetValue("arena_normal_power", 123);
        InfoBattleMatch.SetInfoArenaMatch([new Proto.ArenaDefenderInfo { MstArenaBotId = 1 }]);
        Assert.Equal(123, InfoBattleMatch.GetInfoArenaMatchByIndex(0).battle_power);

        static (long, long) Entry(int index)
        {
            var entry = InfoBattleMatch.GetInfoArenaMatchByIndex(index);
            return (entry.usid, entry.battle_power);
        }
    }

    /// <summary>
    /// The board runs from 1 to 8, so the cases lie just above it, below zero and on zero.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_bot_hero_placed_off_the_board_stays_out_and_the_others_are_loaded(int place)
    {
        DataMgr.GetDynamicData("ArenaBot", 2)!.SetValue("hero_pos_1", place);

        InfoBattleMatch.SetInfoArenaMatch([new Proto.ArenaDefenderInfo { MstArenaBotId = 2, PersonalInfo = new() }]);

        // The range starts at 0 so that a hero filed there by a bad place would be noticed.
        Assert.Equal(
            [3, 6, 7, 8],
            Enumerable.Range(0, 9).Where(position => InfoBattlePlayer.GetHeroInfo(1, position) != null)
        );
        Assert.InRange(InfoBattleMatch.GetInfoArenaMatch(-2).battle_power, 1, long.MaxValue);
    }

    [Theory]
    [InlineData(EBattleType.GuildWarDefend, true)]
    [InlineData(EBattleType.ArenaAttack, false)]
    public void Only_a_guild_war_brings_the_challengers_wounds_into_the_line_up(EBattleType deck, bool wounded)
    {
        // The pet's entry has energy but no health, and the hero's has both.
        var challenger = EndpointHost.Message<Proto.ChallengerInfo>(
            """
            deck_list: [{deck_index: 1, position_unit_info_list: [
                {position_info: {type: 1, index: 2, hp: 12.5, energy: 3}, hero_info: {uuid: 5, mst_id: 101, level: 3, grade: 3}},
                {position_info: {type: 2, index: 1001, energy: 4}, pet_info: {mst_id: 1, level: 1}}]}]
            """
        );

        InfoBattleMatch.SetInfoChallengerHeroList((int)deck, 33, challenger);

        var (hero, pet) = (InfoBattlePlayer.GetHeroInfo(1, 2)!, InfoBattlePlayer.GetPetInfo(1)!);
        // The three values are compared as one, so the arena case shows that they are not all
        // taken over, not that each one differs.
        Assert.Equal(
            wounded,
            (hero.Info_CurrentHealth, hero.Info_CurrentEnergy, pet.Info_CurrentEnergy) == (12.5, 3, 4)
        );
        // The message gives the hero id 5, but the line-up leaves his unique number at 0.
        Assert.Equal((33, 0), (InfoBattlePlayer.usid, hero.Unique));
    }

    [Fact]
    public void A_defenders_item_rows_are_read_by_position_and_each_option_row_dresses_every_worn_item_of_its_id()
    {
        // The rows differ on purpose: the second has a letter where the first has a number, and
        // the third stops after its fourth field, the count of 6. All three must still load.
        var defender = new Proto.DefenderHero
        {
            PositionIndexNo = 2,
            MstCharacterId = 101,
            UserCharacterId = 5,
            CharacterLevel = 3,
            CharacterGrade = 3,
            EquipItemInfo = { "70,9,9011,1,0,0,5,0,0,0", "71,9,8101,1,0,1,x,0,0,0", "72,9,1001,6" },
            EquipItemOption = { "71,2,11,3,12", "99,1,1", "70" },
        };

        InfoBattleMatch.SetInfoArenaMatchHeroList(50, [defender], new(), [], null, null, null, null);

        var worn = InfoBattlePlayer.GetHeroInfo(1, 2)!.ListEquipment.ToDictionary(item => item.Unique);
        Assert.Equal(
            [(1L, 1, true, true), (1L, 1, false, true), (6L, 1, false, true)],
            new[] { worn[70], worn[71], worn[72] }.Select(item =>
                (item.Count, item.EquipmentGrade, item.EquipmentAmount, item.IsClone)
            )
        );
        // After the item id the option row holds pairs of grade and option, so "2,11,3,12" reads
        // as option 11 at grade 2 and option 12 at grade 3.
        Assert.Equal(
            [(11, 2), (12, 3)],
            Enumerable
                .Range(1, worn[71].GetEquipmentRuneOptionCount())
                .Select(i => (worn[71].GetEquipmentRuneOptionIndex(i), worn[71].GetEquipmentRuneOptionGrade(i)))
        );
        // Row "70" names its item but no pair, and row "99" matches no worn item. Neither leaves
        // an option behind or stops the loading.
        Assert.Equal(0, worn[70].GetEquipmentRuneOptionCount());
    }
}
