namespace Ostrel.BattleLogic.Tests;

public sealed class PlayerViewTests
{
    [Fact]
    public void Only_the_waves_up_to_the_selected_one_keep_a_log_and_powers()
    {
        var view = new UserDataManager(new RunnerParameters(), TestTables.Of("T: k / a / 1"));
        view.SetBattleWaveBattleLog(1, "before");
        Assert.Equal(("", 0L), (view.GetBattleWaveBattleLog(1), view.GetBattleWaveBattlePower(1, 1)));

        view.InitBattleWave(2);
        view.SetBattleWaveBattleLog(3, "beyond");
        view.SetBattleWaveBattlePower(2, 2, 700);

        Assert.Equal(("", ""), (view.GetBattleWaveBattleLog(1), view.GetBattleWaveBattleLog(3)));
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

        Assert.True(view.Usid < 0);
        Assert.Equal((0, 0), (view.GetTileDungeonUserBuffId(0), view.GetSpecialBossBuffId(0)));
        Assert.Equal(0, view.GetDimensionDungeonTileType());
        Assert.Null(view.GetDimensionUserCharacterData(1));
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

        Assert.Equal(0.2, view.GetSsUserCharacterData(5, isMercenary: true)!.character_hp);
        Assert.Equal(0.1, view.GetSsUserCharacterData(5, isMercenary: false)!.character_hp);
    }
}
