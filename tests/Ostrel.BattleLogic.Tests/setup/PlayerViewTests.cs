/*
 * Checks what UserDataManager answers when a battle asks it for waves, records and powers, over a
 * RunnerParameters input and the snapshot in its userData. Each test builds its own input, either
 * a bare view or a full sample battle, and asserts the outcome for a present, an absent or a null
 * record. TestTables also installs its tables in GlobalInventory, so making a view changes static
 * state as well.
 */
namespace Ostrel.BattleLogic.Tests;

public sealed class PlayerViewTests
{
    [Fact]
    public void Only_the_waves_up_to_the_selected_one_keep_a_log_and_powers()
    {
        var view = new UserDataManager(new RunnerParameters(), TestTables.Of("T: k / a / 1"));
        // No wave is set up yet, so this text is dropped without an error, and it does not come
        // back once InitBattleWave has run.
        view.SetBattleWaveBattleLog(1, "before");
        Assert.Equal(("", 0L), (view.GetBattleWaveBattleLog(1), view.GetBattleWaveBattlePower(1, 1)));

        // Makes room for waves 1 and 2. Beyond them the two setters differ: a log for wave 3 is
        // ignored, while a power for wave 3 throws.
        view.InitBattleWave(2);
        view.SetBattleWaveBattleLog(3, "beyond");
        view.SetBattleWaveBattlePower(2, 2, 700);

        Assert.Equal(("", ""), (view.GetBattleWaveBattleLog(1), view.GetBattleWaveBattleLog(3)));
        // The 700 stored under (2, 2) must leave (1, 2) at 0, which shows that waves do not share
        // their powers.
        Assert.Equal((0L, 700L), (view.GetBattleWaveBattlePower(1, 2), view.GetBattleWaveBattlePower(2, 2)));
        Assert.ThrowsAny<Exception>(() => view.SetBattleWaveBattlePower(3, 1, 1));
        Assert.ThrowsAny<Exception>(() => view.InitBattleWave(-1));
    }

    [Fact]
    public void A_lookup_that_needs_an_absent_record_fails_and_one_that_may_do_without_gives_none()
    {
        var view = new UserDataManager(
            new RunnerParameters { userId = 1UL << 63, userData = new() },
            TestTables.Of("T: k / a / 1")
        );

        // An id of 1UL << 63 has only its top bit set, which reads as long.MinValue once it is
        // signed.
        Assert.True(view.Usid < 0);
        // An argument of 0 gives 0 even on an empty snapshot, while GetSpecialBossBuffId(1)
        // further down needs its record and throws.
        Assert.Equal((0, 0), (view.GetTileDungeonUserBuffId(0), view.GetSpecialBossBuffId(0)));
        Assert.Equal(0, view.GetDimensionDungeonTileType());
        Assert.Null(view.GetDimensionUserCharacterData(1));
        // The chain is null only if all three lookups are, so a single record found would fail the
        // test.
        Assert.Null(view.GetSkinData(2) ?? view.GetTalentData(2) ?? (object?)view.GetNoaGrowthData(2));
        Assert.ThrowsAny<Exception>(() => view.GetPetData(2));
        Assert.ThrowsAny<Exception>(() => view.GetSpecialBossBuffId(1));
        Assert.ThrowsAny<Exception>(() => view.GetTileDungeonUserOpenedTile());
        Assert.ThrowsAny<Exception>(() => view.GetTileDungeonData(1, 1));
    }

    [Fact]
    public void A_sanctuary_lookup_tells_a_mercenary_from_an_own_hero_of_the_same_id()
    {
        var view = new UserDataManager(
            new RunnerParameters
            {
                userData = new()
                {
                    UD_SS_user_character_data =
                    [
                        new()
                        {
                            user_character_id = 5,
                            character_type = 1,
                            character_hp = 0.1,
                        },
                        new()
                        {
                            user_character_id = 5,
                            character_type = 2,
                            character_hp = 0.2,
                        },
                    ],
                },
            },
            TestTables.Of("T: k / a / 1")
        );

        // The mercenary stands second, so a lookup by id 5 alone would stop at the own hero and
        // give 0.1.
        Assert.Equal(0.2, view.GetSsUserCharacterData(5, isMercenary: true)!.character_hp);
        Assert.Equal(0.1, view.GetSsUserCharacterData(5, isMercenary: false)!.character_hp);
    }

    [Theory]
    [InlineData("defender_deck_list")]
    [InlineData("slot_info")]
    [InlineData("UD_soul_chain_slot_info")]
    public void A_null_among_the_records_that_a_side_is_built_from_is_named(string list)
    {
        var input = SampleBattles.Read("full");
        var user = input.userData!;
        var defender = user.defender_data!;
        user.UD_soul_chain_info = defender.soul_chain_info = new() { soul_chain_mode = 1, soul_chain_level = 2 };
        // With one entry in the slot list, the null inserted at index 1 lands right behind it.
        user.UD_soul_chain_slot_info = [new() { user_character_id = 1, slot_no = 1 }];
        defender.slot_info = [new() { user_character_id = 106, slot_no = 1 }];
        (
            list switch
            {
                "defender_deck_list" => (System.Collections.IList)defender.defender_deck_list!,
                "slot_info" => defender.slot_info,
                _ => user.UD_soul_chain_slot_info,
            }
        ).Insert(1, null);

        var failure = Assert.Throws<InvalidDataException>(() => input.SetUp(TestTables.Sample()));

        // The message counts from one, so index 1 is reported as entry 2.
        Assert.Equal($"The entry 2 of {list} is null, where the battle needs a record.", failure.Message);
    }

    /// <summary>
    /// The null stands first in each list, so the wanted record is reached only by stepping over
    /// it. A null placed last would prove nothing, as the search would already have ended.
    /// </summary>
    [Fact]
    public void A_lookup_in_a_list_of_the_snapshot_passes_over_a_null_entry()
    {
        var view = new UserDataManager(
            new RunnerParameters
            {
                userData = new()
                {
                    UD_SS_map_data = new()
                    {
                        map_info =
                        [
                            null!,
                            new()
                            {
                                x_point = 1,
                                y_point = 2,
                                map_value_01 = 3,
                            },
                        ],
                    },
                    UD_SS_user_character_data = [null!, new() { user_character_id = 5, character_type = 1 }],
                    UD_dimensional_rift_info = new() { character_list = [null!, new() { user_character_id = 6 }] },
                    UD_dimensional_rift_try_info = new() { enemy_info = [null!, new() { position_no = 4 }] },
                },
            },
            TestTables.Of("T: k / a / 1")
        );

        Assert.Equal(3, view.GetTileDungeonMapValue01(1, 2));
        Assert.NotNull(view.GetSsUserCharacterData(5, isMercenary: false));
        Assert.NotNull(view.GetDimensionUserCharacterData(6));
        Assert.NotNull(view.GetDimensionEnemyCharacterData(4));
    }
}
