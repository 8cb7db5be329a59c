namespace Vorlund.Client.Tests;

/// <summary>
/// A reply part that breaks what its step expects ends the reply there, and one that a step can still read is passed
/// over as far as it must be; the last step's partition shows whether the steps after it wrote their part.
/// </summary>
public sealed class UnreadablePartTests
{
    const string LastStep = "novice_boost_info: {expiration_time_stamp: 5}";

    static void AssertLastStepWritten(ResolveHost game) =>
        game.AssertRecord("UD_novice_boost_info", "expiration_time_stamp=5");

    // Each part breaks what its step expects of the reply, and the error names what broke it.
    [Theory]
    [InlineData("server_list: {server_list_for_registered: {1: {entries: ['3', 'x']}}}", "'x'")]
    [InlineData("server_list: {latest_service: {1: '4', 2: 'new'}}", "'new'")]
    [InlineData("champions_arena_battle_area_info: {match_list: [{match_id: 'final_1', idx: 9}]}", "'final'")]
    [InlineData("champions_arena_cheering_info: {cheering_list: [{match_id: '1_3'}, {match_id: 'x_2'}]}", "'x'")]
    [InlineData("champions_arena_claim_reward: {champion_reward_info: {reward_id: 'gem'}}", "'gem'")]
    [InlineData("sanctum_pass_user_data: {now_sessionId: 1, rewardClaimStatusMap: ['1_1', 'x_1']}", "'x'")]
    [InlineData("sanctum_pass_user_data: {now_sessionId: 1, rewardClaimStatusMap: ['-1_2']}", "names no track")]
    [InlineData("advanced_arena_user_info: {seasonId: 4, RemainingTime: 60}", "no line of the player's own")]
    [InlineData("casual_field_info: {plunder_info_list: [{defense_user: {usid: 8}}]}", "names no dungeon")]
    [InlineData("casual_field_info: {plunder_info_list: [{dungeon: {dungeon_id: 'd2'}}]}", "names no defender")]
    [InlineData("dimensional_rift_info: {cycle_no: 2, max_clear_level: 3}", "no level under way")]
    [InlineData("town_gacha_bonus_status: {status: -45}", "gives no states")]
    [InlineData("item_updating: {update: ['5,77,9099,2,0,1,0,0,0,0']}", "no element")]
    [InlineData("event_info: [{mst_event_id: 1, mst_event_no: 2}]", "no table of scheduled events")]
    public void A_part_that_breaks_what_its_step_expects_ends_its_reply(string part, string named)
    {
        // The tables that the steps read from, so that each part breaks its step only where the row says.
        using var game = new ResolveHost(
            "Item: k,, / mst_item_id,local_id_name,mst_item_category / 9099,x,9",
            "PassSeason: k, / id,season_id / 1,31"
        );
        game.Log.Expect(ResolveHost.FailureLog);

        game.Resolve($"{part}, {LastStep}");

        Assert.Empty(game.Player.GetDynamicInfoDict("UD_novice_boost_info"));
        Assert.Contains(named, Assert.Single(game.Log.Errors, error => error.Contains(ResolveHost.FailureLog)));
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

        game.Resolve(
            $"dimensional_rift_info: {{cycle_no: 2, max_clear_level: 3, ing_position_info: {{}}}}, {LastStep}"
        );

        game.AssertRecord("UD_dimensional_rift_info", "server_cycle_no=2 open_map_last_difficulty=0");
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
