/*
 * Checks the state that the player object keeps between screens: keyed records, content unlocks,
 * battle waves, timers, granted items, personal cards and town shops. Each test sets up its own
 * tables and records on a fresh host, changes them through the player's methods and reads the
 * result back. Many of the cases sit at an edge, such as a missing record, a wave outside the
 * battle or a paused clock, because screens read these values without checking first.
 */
namespace Vorlund.Client.Tests;

public sealed class PlayerStateTests : IDisposable
{
    const int ServerClock = (int)ETimer.UTCTimer;

    readonly TablesHost game = new();

    UserData Player => game.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Records_keep_their_order_through_removals_and_sorts()
    {
        (long, long, long)[] keys = [(3, 0, 2), (3, 1, 2), (4, 0, 0)];
        // Two records share the first and third key and differ in the second, so a removal that
        // ignored a zero key would take both.
        keys.ForEach(key => Player.Record("T", key.Item1, key.Item2, key.Item3));

        // No record has 0 as its first key, so this removes nothing. Zero is matched as a value
        // here, not as "any".
        Player.RemoveDynamicInfoDictPartial("T", 0);
        Player.RemoveDynamicInfoDictPartial("T", 3, 0, 2);
        Player.Record("T", 1);
        // The record exists already, so this sets its rank and adds no second one.
        Player.Record("T", 4).SetValue("rank", 9);

        Assert.Equal([3, 4, 1], Player.GetDynamicInfoList("T").Select(record => record.Key1));
        // The record ranked 9 moves to the front, and the two without a rank keep their order.
        Assert.Equal([4, 3, 1], Player.GetDynamicInfoList("T", 2, "rank").Select(record => record.Key1));
    }

    [Fact]
    public void A_look_up_that_may_not_create_finds_none_and_leaves_its_table_empty_in_the_store()
    {
        Assert.Null(Player.GetDynamicInfoData("T", 5));

        // The look-up returns null for the record but still registers the table, so a table's
        // presence in the store does not mean it has records.
        Assert.Empty(Assert.Contains("T", Player.DynamicDictInfo));
    }

    [Fact]
    public void A_record_never_read_goes_before_one_read_at_a_negative_tick()
    {
        // A negative tick still counts as a read. Choosing the lowest tick alone would throw away
        // this record instead of the unread one.
        Player.Record("T", 1).AccessTick = -5;
        Player.Record("T", 2);

        Player.RemoveOldDynamicInfoData("T", 1);

        Assert.Equal(1, Assert.Single(Player.GetDynamicInfoList("T")).Key1);
    }

    [Fact]
    public void A_content_opens_once_its_stage_is_behind_the_player()
    {
        // Content 1020 hangs on mission 9, whose value 2 is the id of the map that has to be
        // cleared.
        game.Load(
            "ContentsInfo: k,, / id,content_active,mst_mission_id_1 / 1020,3,9",
            "Mission: k,, / id,mission_condition_a,mission_value / 9,1,2",
            "Map: k,, / id,chapter_no,stage_no / 1,1,1 / 2,1,2 / 3,2,1"
        );
        Player.IsLoadedUserData = true;
        // The stored flag says open, yet the content stays closed until its mission is met.
        Player.Record("UD_contents_info", 1020).SetValue("open", true);

        Player.SetBattleClearIndex(EBattleType.Chapter, 1);
        Assert.Equal((false, 2), (Player.IsContentOpen(1020), Player.GetChapterMaxStage()));

        Player.SetBattleClearIndex(EBattleType.Chapter, 2);
        Assert.True(Player.IsContentOpen(1020));
    }

    [Fact]
    public void The_battle_values_keep_an_id_beyond_the_precision_of_a_double()
    {
        // This is 2^53 + 1. Passed through a double it would become 9007199254740992.
        const long Id = 9_007_199_254_740_993;
        (Player.SelectBattleValue1, Player.SelectBattleValue2, Player.SelectBattleValue3) = (Id, -Id, Id + 2);

        Assert.Equal(
            (Id, -Id, Id + 2),
            (Player.SelectBattleValue1, Player.SelectBattleValue2, Player.SelectBattleValue3)
        );
    }

    [Fact]
    public void Waves_outside_the_battle_read_as_nothing_and_wave_0_asks_whether_all_are_cleared()
    {
        Assert.Equal(
            (1, false, 1, false),
            (
                Player.GetBattleWaveCount(),
                Player.IsBattleWave(),
                Player.GetBattleWaveVoid(),
                Player.GetBattleWaveClear(1)
            )
        );
        // With no waves there is none left to clear, so the question about all of them is answered
        // with true.
        Player.InitBattleWave(0);
        Assert.Equal((0, true), (Player.GetBattleWaveCount(), Player.GetBattleWaveClear(0)));

        Player.InitBattleWave(3);
        // Wave 4 does not exist in a battle of three and is ignored, so the clear count is 2 and
        // wave 2 is the first one still open.
        new[] { 1, 3, 4 }.ForEach(Player.SetBattleWaveClear);
        Player.SetBattleWaveBattlePower(2, 3, 77);
        Player.SetBattleWaveBattleToken(4, "beyond");

        Assert.Equal(
            (2, 2, false, true, false),
            (
                Player.GetBattleWaveVoid(),
                Player.GetBattleWaveClearCount(),
                Player.GetBattleWaveClear(0),
                Player.GetBattleWaveClear(-1),
                Player.GetBattleWaveClear(4)
            )
        );
        // The power belongs to wave and second index together: changing either one gives 0.
        Assert.Equal(
            (77L, 0L, 0L),
            (
                Player.GetBattleWaveBattlePower(2, 3),
                Player.GetBattleWaveBattlePower(1, 3),
                Player.GetBattleWaveBattlePower(2, 4)
            )
        );
        // An unset log id reads as null, while tokens and logs read as empty text. The token for
        // wave 4 was never stored.
        Assert.Equal(
            (null, "", "", ""),
            (
                Player.GetBattleWaveBattleLogId(1),
                Player.GetBattleWaveBattleToken(4),
                Player.GetBattleWaveBattleLog(1),
                Player.GetBattleWaveBattleLog(0)
            )
        );
        Assert.Equal(1, Player.NextBattleTryCount());
    }

    [Fact]
    public void Paused_time_is_counted_once_and_a_full_item_holds_its_recharge()
    {
        game.Load("SettingRecharge: k,, / id,harvest_value,max_stack / 7,50,10");
        // Ten pieces are the full stack of this item, which is what holds its recharge timer.
        game.GiveItem(1, 50, count: 10);
        Player.IsLoadedUserData = true;
        (int, double)[] timers = [(5, 200), (ServerClock, 1000), (1_000_007, 3)];
        // The recharge timer's number is 1,000,000 plus the row's id, 7.
        timers.ForEach(timer => Player.SetTimer(timer.Item1, timer.Item2));

        game.SetPaused(true);
        game.Step(120);
        game.SetPaused(false);
        // The step after the pause would show a second count of the 120 seconds. Countdown 5 goes
        // from 200 to 80 and the server clock from 1000 up to 1120.
        game.Step();

        Assert.Equal(80, Player.GetTimer(5), 0.01);
        Assert.Equal(1120, Player.GetTimer(ServerClock), 0.01);
        // The held timer stops at the single-precision value of 0.01 widened to a double, hence
        // the exact comparison.
        Assert.Equal(0.009999999776482582, Player.GetTimer(1_000_007));
    }

    [Fact]
    public void Grants_are_shown_popup_by_popup_with_their_reward_ids()
    {
        game.GiveItem(1, 50);
        // The reward id is registered for a count of 10, so it belongs to the grant of 10 below.
        Player.AddRewardIdData(UserData.ItemRewardId, 1, 10, reward_id: 77);
        (long Count, int Type)[] grants = [(4, 4), (10, 1), (5, 5), (2, 1)];
        grants.ForEach(grant => Player.AddLastAddItemInfo(overlap: true, 1, grant.Count, grant.Type));

        // Each read takes one popup. The two grants of type 1 merge into 10 + 2 = 12 and keep id
        // 77, and the grant of type 4 waits for the next read.
        Assert.Equal([(12, 77), (5, 0)], Player.GetLastAddItemList().Select(item => (item.Count, item.RewardId)));
        Assert.Equal(4, Assert.Single(Player.GetLastAddItemList()).Count);
        // Grants recorded for display do not add to what the player owns.
        Assert.Equal(1, Player.GetItemCount(1));
    }

    [Fact]
    public void A_card_keeps_the_accounts_age_and_takes_an_odd_guild_icon_as_none()
    {
        // The age is set on the card from the first message. The second message is of another type
        // and must update the same card without clearing it.
        InfoPersonal.SetInfoPersonal(new Proto.PersonalInfo { Usid = 7, GuildIcon = "4" }).create_time = 500;

        var card = InfoPersonal.SetInfoPersonal(
            new Proto.PlayerInfo
            {
                Usid = 7,
                GuildIcon = "shield",
                UserNickname = "Ada",
            }
        );

        // "shield" is no number, so the icon becomes 0 and the earlier 4 does not remain.
        Assert.Equal((500, 0, "Ada"), (card.create_time, card.guild_icon, card.user_nickname));
    }

    [Fact]
    public void A_shop_reset_takes_a_ticket_if_the_player_has_one_and_else_grows_dearer()
    {
        game.Load(
            "TownshopInfo: k,,,,, / id,mst_townshop_first_reset_price_item_id,mst_townshop_first_reset_price_ini,mst_townshop_reset_price_item_id,mst_townshop_reset_price_ini,mst_townshop_reset_price_add / 1,7,1,2,50,20"
        );
        Player.AddTownShop(10, 1, reset_count: 3, [5], [99], [1], [0], 0);
        var shop = Player.GetTownShopByTownId(1)!;
        // No ticket is owned, so the price is 50 plus 20 for each of the 3 resets, 110 of item 2.
        Assert.Equal((2, 110), (shop.GetResetPayItemIndex(), shop.GetResetPay()));
        // The goods passed in have no row in a loaded table, so none are kept.
        Assert.Empty(shop.dict_item_data);

        game.GiveItem(1, 7);
        // One ticket changes the price at once, without adding the shop again.
        Assert.Equal((7, 1), (shop.GetResetPayItemIndex(), shop.GetResetPay()));
    }

    [Fact]
    public void A_shop_screen_reads_each_goods_id_count_order_and_reward()
    {
        game.Load("TownshopItemList: k,k,, / shop,goods,mst_grocery_price_type_id,order / 1,10,0,3 / 1,11,4,2");
        Player.AddTownShop(5, 1, 0, [100, 101], [10, 11], [1, 2], [7, 8], 6);
        NotingScript.Start();

        // Scripts reach the goods by tuple position, so reordering the tuple would break them
        // without a compile error. Goods 11 has order 2 in its table row, and the script sees
        // 20002.
        Assert.Equal(
            "11 2 20002 8",
            NotingScript.Run(
                """
                local goods = Native.UserData.Instance:GetTownShopByUserId(5).dict_item_data[101]
                return goods.Item1 .. ' ' .. goods.Item2 .. ' ' .. goods.Item3 .. ' ' .. goods.Item4
                """
            )
        );
        Assert.Equal(4, Player.GetTownShopByUserId(5)!.buy_index);
    }
}
