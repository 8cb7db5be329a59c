namespace Vorlund.Client.Tests;

/// <summary>
/// A reply part that cannot be read in full is passed over as far as it must be, and the steps after it still write
/// their part of the reply; the last step's partition stands for them.
/// </summary>
public sealed class UnreadablePartTests
{
    const string LastStep = "novice_boost_info: {expiration_time_stamp: 5}";

    static void AssertLastStepWritten(ResolveHost game) =>
        game.AssertRecord("UD_novice_boost_info", "expiration_time_stamp=5");

    [Theory]
    [InlineData(
        "server_list: {server_list_for_registered: {1: {entries: ['3', 'x', '']}}, latest_service: {1: '4', 2: 'new'}}",
        "UD_get_server_list 1",
        "3=3 x=none =none"
    )]
    [InlineData("server_list: {latest_service: {1: '4', 2: 'new'}}", "UD_get_server_list", "1=4 2=none")]
    [InlineData(
        "champions_arena_battle_area_info: {match_list: [{match_id: 'final_1', idx: 9}, {match_id: '2_7', idx: 4}]}",
        "UD_arena_champions_last_battle_area_info 2 7",
        "idx=4"
    )]
    [InlineData(
        "champions_arena_cheering_info: {cheering_list: [{match_id: '1_3', ranker_uid: 5}, {match_id: 'x_2'}]}",
        "UD_arena_champions_cheering_info",
        "last_cheering_round=1"
    )]
    [InlineData(
        "champions_arena_claim_reward: {champion_reward_info: {reward_id: 'gem', reward_amount: 3}, cheering_reward_info: {reward_id: '12'}}",
        "UD_arena_champions_claim_reward",
        "champion_reward_id=0 champion_reward_amount=3 cheering_reward_id=12"
    )]
    [InlineData(
        "sanctum_pass_user_data: {now_sessionId: 1, rewardClaimStatusMap: ['-1_2', 'x_1', '1_1', '0_2']}",
        "UD_sanctum_pass_info",
        "reward_count_1=1 reward_count_2=1 reward_count_3=0"
    )]
    public void A_text_that_is_no_number_is_passed_over(string part, string place, string expected)
    {
        using var game = new ResolveHost("PassSeason: k, / id,season_id / 1,31");

        game.Resolve($"{part}, {LastStep}");

        game.AssertRecord(place, expected);
        AssertLastStepWritten(game);
    }

    [Theory]
    [InlineData(
        "advanced_arena_user_info: {seasonId: 4, RemainingTime: 60}",
        "UD_adventure_info",
        "grade=0 battle_power=0 season_id=4 season_timer=60"
    )]
    [InlineData(
        "casual_field_info: {plunder_info_list: [{defense_user: {usid: 8, total_power: 90}}, {dungeon: {dungeon_id: 'd2'}}]}",
        "UD_casual_field_plunder 1",
        "dungeon_id= state=0 usid=8 deck_power=90"
    )]
    public void A_missing_message_reads_as_one_with_every_field_0(string part, string place, string expected)
    {
        using var game = new ResolveHost();

        game.Resolve($"{part}, {LastStep}");

        game.AssertRecord(place, expected);
        AssertLastStepWritten(game);
    }

    [Fact]
    public void A_shop_listed_twice_keeps_its_later_line_and_a_reply_replaces_all_shops_or_none()
    {
        using var game = new ResolveHost();
        game.Resolve("town_shop_info: [{user_shop_id: 1}, {user_shop_id: 2}]");

        game.Resolve(
            $"town_shop_info: [{{user_shop_id: 3, reset_count: 4}}, {{user_shop_id: 3, reset_count: 5}}], {LastStep}"
        );
        game.Resolve("town_shop_info: []");

        Assert.Equal([(3L, 5)], game.Player.DictTownShop.Select(shop => (shop.Key, shop.Value.reset_count)));
        AssertLastStepWritten(game);
    }

    [Theory]
    [InlineData("DimensionInfo: k, / id,mst_dimension_level")]
    [InlineData("DimensionInfo: k, / id,level / 1,1")]
    public void A_rift_whose_levels_are_not_known_opens_none(string table)
    {
        using var game = new ResolveHost(table);

        game.Resolve($"dimensional_rift_info: {{cycle_no: 2, max_clear_level: 3}}, {LastStep}");

        game.AssertRecord("UD_dimensional_rift_info", "server_cycle_no=2 open_map_last_difficulty=0");
        AssertLastStepWritten(game);
    }

    [Fact]
    public void An_armour_piece_whose_row_gives_no_element_is_still_held()
    {
        using var game = new ResolveHost("Item: k,, / mst_item_id,local_id_name,mst_item_category / 9099,x,9");

        game.Resolve($"item_updating: {{update: ['5,77,9099,2,0,1,0,0,0,0']}}, {LastStep}");

        Assert.Equal(2, game.Player.DictItem[5].Count);
        AssertLastStepWritten(game);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("eJyLjgUAARUAuQ==")]
    public void Server_kept_preferences_that_cannot_be_read_stay_as_they_were(string text)
    {
        using var game = new ResolveHost();
        game.Resolve(
            $"client_data: {{client_data: '{Ostrel.BattleLogic.VorUtil.ZipCompress("""{"p-day2": true}""")}'}}"
        );

        game.Resolve($"client_data: {{client_data: '{text}'}}, {LastStep}");

        Assert.True(game.Player.GetServerPrefsToBool("p-day2"));
        AssertLastStepWritten(game);
    }
}
