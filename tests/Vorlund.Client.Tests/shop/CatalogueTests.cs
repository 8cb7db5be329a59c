/*
 * Drives the shop singleton in a TransportHost game against a TestServer, covering pulls of
 * offers, claims of free gifts, prices and the red dots on shop sections. A test that needs an odd
 * answer spoils the server's path first, since the request must meet the fault, then pulls or
 * claims and reads the outcome from Shop, the player's values or the log. Await turns a callback
 * into a result, while Until steps the game where requests overlap or no callback is due. The
 * server is shared by the class, but the game is started and disposed around each test.
 */
using Zorvik.Business.Data;

namespace Vorlund.Client.Tests;

public sealed class CatalogueTests : IClassFixture<TestServer>, IDisposable
{
    const string FreeGift = "10011";
    const int DailySection = 1001;
    const int NoviceSection = 2001;

    readonly TransportHost game;

    public CatalogueTests(TestServer services) => game = ShopHost.Started(services);

    static BusinessMgr Shop => BusinessMgr.Instance;
    /// <summary>
    /// Looked up again at each use, so after a pull it is whichever product the catalogue then
    /// holds, with that product's purchasedCount.
    /// </summary>
    static GameProductItem Gift => Shop.GetGameProductItem(FreeGift)!;

    [Fact]
    public void A_pull_opens_the_pages_in_order_and_the_next_leaves_them_filled_while_it_runs()
    {
        // Nothing waits for this pull, so the assertions below read the pages while it is still
        // under way.
        Shop.PullAllGiftInfo();

        Assert.Equal([100, 200, 500], Shop.GetCurGiftTypeList());
        Assert.Equal(4, Shop.CurGiftDic[DailySection].Count);
        Assert.True(Shop.IsFirstChargeActive());
        Assert.Equal(("$4.99", "GemShop"), (Shop.GetLocalizedPriceString("vorlund.50012"), Shop.GetSourceKey("50012")));
        // A section's countdown is kept under its negated id, here -1001. A daily section can have
        // at most 24 * 3600 = 86,400 seconds left.
        Assert.InRange(game.Player.GetTimer(-DailySection), 0, 86_400);
    }

    [Fact]
    public void The_free_gift_pays_once_and_clears_its_red_dot()
    {
        Assert.True(game.Player.GetDynamicBoolValue("mall_100"));

        Assert.True(Claim(Gift));

        Assert.Equal([(2003, 30L)], game.Player.ListLastAddItem.Select(item => (item.Index, item.Count)));
        Assert.False(game.Player.GetDynamicBoolValue("mall_100"));
        game.Log.Expect("ZorvikIAP");
        Assert.False(Claim(Gift));
        // Product 10012 is sold at $0.99, so claiming it as a free one must end in the failure
        // callback.
        Assert.False(Claim(Shop.GetGameProductItem("10012")!));
    }

    [Fact]
    public void A_claim_that_a_script_gives_no_product_fails_at_once_and_asks_nothing()
    {
        // The count is taken before the script runs, so finding it unchanged afterwards shows that
        // the claim sent no request. The script leaves its outcome in the global claimed, which a
        // second Run can read.
        var asked = game.Server.Requests.Count;

        NotingScript.Run(
            "Native.BusinessMgr.Instance:ClickFreePurchase(nil, function() claimed = 'paid' end, function() claimed = 'failed' end)"
        );

        Assert.Equal(("failed", asked), (NotingScript.Run("return claimed"), game.Server.Requests.Count));
    }

    [Fact]
    public void A_claim_during_a_pull_is_answered_by_a_pull_of_its_own()
    {
        // Holding the answer to /activities keeps the first pull unfinished, so the claim arrives
        // in the middle of it. The success callback reads purchasedCount at the moment it is told;
        // a 1 there shows that the count was refreshed before the callback and not merely by the
        // end of the test.
        var release = new TaskCompletionSource();
        game.Server.Spoil("/activities", Faults.Delay(release.Task));
        int? takenWhenTold = null;
        Shop.PullAllGiftInfo();
        Shop.ClickFreePurchase(Gift, () => takenWhenTold = Gift.purchasedCount);

        // The claim's own pull comes on threads of its own, in real time, while the held one keeps the host's clock.
        game.Until(() => game.Player.ListLastAddItem.Count > 0, seen: game.Seen);
        release.SetResult();
        game.Until(() => takenWhenTold != null);

        Assert.Equal(1, takenWhenTold);
    }

    [Fact]
    public void A_refused_look_up_of_packages_that_a_script_names_none_of_is_logged_as_refused()
    {
        Vorlund.Engine.Log.Enabled = true;
        // The nil list leaves nothing between "ids:" and the comma, and 7 is the code in the
        // spoiled reply.
        game.Log.Expect("PullOtherGiftInfo failed, ids:, code: 7");
        game.Server.Spoil("/gifts", Faults.Replace(200, """{"code":7}"""));

        NotingScript.Run("Native.BusinessMgr.Instance:PullPopupPackageGiftInfos(nil, function() got = 'gifts' end)");
        // A refused look-up does not run the script's callback, so the log is the only thing to
        // wait for, and got must still be nil afterwards.
        game.Until(() => game.Log.Errors.Any(error => error.Contains("PullOtherGiftInfo")));

        Assert.Equal("nil", NotingScript.Run("return tostring(got)"));
    }

    [Fact]
    public void An_absent_entry_of_a_listed_offer_or_reward_is_none()
    {
        const string NoGift = """{"code":0,"data":[null]}""";
        game.Server.Spoil("giftSubType=daily", Faults.Replace(200, NoGift));
        game.Server.Spoil("gameProductIds=10011", Faults.Replace(200, NoGift));
        game.Server.Spoil(
            "/activities",
            Faults.Replace(
                200,
                """{"code":0,"data":{"activityLevels":[{"targetItems":[null,{"itemId":"2003","count":5}]}]}}"""
            )
        );

        game.Await(done => Shop.PullAllGiftInfo(done));
        var listed = game.Await<int>(done => Shop.PullPopupPackageGiftInfos(["10011"], gifts => done(gifts.Count)));

        // A list holding only null leaves its section out of the dictionary altogether, not filed
        // as an empty one. Likewise the null reward is dropped while its neighbour, five of item
        // 2003, is kept.
        Assert.False(Shop.CurGiftDic.ContainsKey(DailySection));
        Assert.Equal(0, listed);
        Assert.Equal([(2003, 5L)], Shop.GetActivityItemList(1).Select(item => (item.Index, item.Count)));
    }

    [Theory]
    [InlineData("giftSubType=daily", """{"code":0}""")]
    [InlineData("giftSubType=daily", """{"code":0,"data":null}""")]
    [InlineData("/activities", """{"code":0}""")]
    public void A_pull_whose_answer_succeeds_without_its_offers_fails(string asked, string answer)
    {
        game.Log.Expect("failed, ");
        game.Server.Spoil(asked, Faults.Replace(200, answer));

        // The callback comes even when the pull fails, so it cannot tell success from failure;
        // IsPullFailed does. Code 0 alone is not enough when the data is missing or null.
        game.Await(done => Shop.PullAllGiftInfo(done));

        Assert.True(Shop.IsPullFailed);
    }

    [Fact]
    public void A_claim_that_no_pull_can_follow_is_answered_at_once()
    {
        // With this flag off no pull follows the claim, so the success callback has to come
        // without one. A claim that still waited for a pull would leave Claim without an answer.
        Shop.IsSetUserInfo = false;

        Assert.True(Claim(Gift));
    }

    [Fact]
    public void A_push_section_whose_packs_are_all_had_stays_closed_and_keeps_its_products_and_countdown()
    {
        // The one pack has been bought once out of a limit of one, so nothing in section 2001 is
        // left to buy, yet its 500 seconds are still running.
        const string AllHad = """
            {"code":0,"data":[{"giftType":"push","giftSubType":"newPlayer","durationSecond":500,
            "gameProduct":{"gameProductId":"20011","price":1.99,"purchasedCount":1,"purchasedLimit":1}}]}
            """;
        game.Server.Spoil("giftType=push", Faults.Replace(200, AllHad));

        game.Await(done => Shop.PullAllGiftInfo(done));

        // Page 200, which an ordinary pull opens, is absent because its section has nothing to
        // offer. The product can still be looked up and the timer still counts down from 500.
        Assert.Equal([100, 500], Shop.GetCurGiftTypeList());
        Assert.False(Shop.IsGiftAvailable(NoviceSection));
        Assert.Equal(1, Shop.GetProduct("20011")?.Product?.purchasedCount);
        Assert.InRange(game.Player.GetTimer(-NoviceSection), 1, 500);
    }

    [Fact]
    public void A_direct_product_is_priced_from_the_catalogue_and_never_replaces_a_pulled_one()
    {
        // Product 77 is in no pulled section, so its price comes from the store id, vorlund.10012,
        // at 0.99. Product 10012 has been pulled already: the call still returns an offer, but the
        // catalogue keeps its own object and the source key DailyGrowth.
        var direct = Shop.DirectPurchaseGiftInfo("77", "vorlund.10012");
        var again = Shop.DirectPurchaseGiftInfo("10012", "vorlund.10012");

        Assert.Equal((0.99f, "$0.99"), (direct.gameProduct!.price, direct.gameProduct.priceString));
        Assert.Equal(("Direct", "Direct"), (Shop.GetSourceKey("77"), Shop.GetProductData("77", "panelId")));
        Assert.NotSame(again, Shop.GetGiftInfo("10012"));
        Assert.Equal("DailyGrowth", Shop.GetSourceKey("10012"));
    }

    /// <summary>
    /// The limit lies at 96 hours. At 3 * 24 + 23 = 95 the account is three whole days old, within
    /// the three days set below; at 96 it is four and the mark is gone.
    /// </summary>
    [Theory]
    [InlineData(3 * 24 + 23, true)]
    [InlineData(4 * 24, false)]
    public void The_first_purchase_offer_is_marked_through_its_reminder_days(int hoursOld, bool marked)
    {
        const long SecondsPerHour = 3600;
        DataMgr.SetSetting("FirstPurchaseRedPointShowDays", 3);
        var usid = game.Player.Usid;
        InfoPersonal.DictPersonal[usid] = new()
        {
            usid = usid,
            create_time = VorUtil.UnixTimeNow() - hoursOld * SecondsPerHour,
        };

        Shop.CheckActivityRedDot();

        Assert.Equal(
            (false, marked),
            (game.Player.GetDynamicBoolValue("PackageActivity"), game.Player.GetDynamicBoolValue("PackageDayRedDot"))
        );
    }

    [Fact]
    public void A_section_check_that_meets_an_offer_of_another_kind_clears_the_marks_and_logs_the_failure()
    {
        const string Expected = "Zorvik.Business.Data.GiftInfo";
        game.Log.Expect(Expected);
        // Both marks are set beforehand so that finding them false proves the check cleared them,
        // even though it met an offer it could not treat as a gift.
        game.Player.SetDynamicValue("mall_500", 1);
        game.Player.SetDynamicValue("subMall_5001", 1);

        // The gem section files ordinary offers, no gifts.
        Shop.CheckActivityGiftRedDot(500, 5001);

        Assert.Equal(
            (false, false),
            (game.Player.GetDynamicBoolValue("mall_500"), game.Player.GetDynamicBoolValue("subMall_5001"))
        );
        Assert.Contains(game.Log.Errors, error => error.Contains(Expected));
    }

    /// <summary>
    /// An unclaimed free gift marks the shop without any card. Once it is taken, only a month card
    /// stored under this player's own Usid does; one stored under Usid + 1 must be ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    public void The_gift_shop_is_marked_by_a_section_with_a_free_gift_or_else_by_the_players_own_month_cards(
        bool taken,
        int cardsOf,
        bool marked
    )
    {
        if (taken)
            Assert.True(Claim(Gift));
        // 1 names this player, 2 another one on the same device.
        if (cardsOf > 0)
            Preferences.SetInt($"{(cardsOf == 1 ? game.Player.Usid : game.Player.Usid + 1)}_MonthCard", 1);

        Shop.CheckGiftShopRedDot();

        Assert.Equal(marked, game.Player.GetDynamicBoolValue("GiftShop"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Only_the_free_vip_gifts_of_reached_levels_mark_the_vip_section(int level, bool marked)
    {
        // Level 1 names a gem offer, which is no gift; level 2 names the free daily gift.
        Assert.True(
            DataMgr.Instance.ParseProcess("VipLevel", "key,,\nid,vipLevel,freeMarketId\n1,1,50012\n2,2,10011\n")
        );
        // Reaching level 2 takes in the rows of both levels, and the second one names a free gift.
        // Level 0 reaches neither row.
        game.Player.Record("UD_vip_info").SetValue("vip_level", level);

        Assert.Equal(marked, Shop.IsVipRedDot());
    }

    [Theory]
    [InlineData("retry")]
    [InlineData("leave")]
    [InlineData("replaced")]
    public void A_stalled_service_gives_the_alert_and_after_either_button_or_another_alert_the_shop_loads(string answer)
    {
        var retry = answer == "retry";
        var release = new TaskCompletionSource();
        game.Server.Spoil("/activities", Faults.Delay(release.Task));
        // The two callbacks add different amounts so that the total tells which pull finished.
        // After a retry the first pull's callback runs, giving 1; otherwise only the later pull's
        // does, giving 10, and an 11 would mean that the abandoned pull reported as well.
        var finished = 0;
        // A short time-out brings the alert quickly. It is raised to 20 before the answer is
        // released, so that the requests after the alert are not cut off by the same short limit.
        Shop.DisconnectTime = 1;
        Shop.PullAllGiftInfo(() => finished++);
        RunOutTheTimeout("/activities");
        Shop.DisconnectTime = 20;
        release.SetResult();

        // Leaving loads the main scene, which this game cannot run.
        if (answer == "leave")
            GameCtrl.Instance.SceneObject.SetActive(false);
        // Another alert takes the stalled one's place, so that its buttons are never pressed.
        if (answer == "replaced")
            game.Popups.ShowAlert(AlertType.OneButton, "Mail", "A letter has come.");
        // No is the retry button and Yes the one that leaves. In the replaced case the same click
        // on Yes lands on the Mail alert instead.
        game.UI.Click(retry ? "Alert/Frame/No" : "Alert/Frame/Yes");
        if (!retry)
            Shop.PullAllGiftInfo(() => finished += 10);
        game.Until(() => finished > 0);

        Assert.Equal(retry ? 1 : 10, finished);
    }

    public void Dispose() => game.Dispose();

    bool Claim(GameProductItem product) =>
        game.Await<bool>(done => Shop.ClickFreePurchase(product, () => done(true), () => done(false)));

    // The pull goes out on threads of its own, in real time, however slowly; the host's clock runs its time-out only
    // once the server holds it.
    void RunOutTheTimeout(string held)
    {
        game.Until(() => game.Server.RequestsTo(held).Count == 1, seen: game.Seen);
        // The request stays held while the alert is awaited, so the clock must move on without
        // waiting for it. The switch is set back afterwards because later waits rely on it. The
        // limit of DisconnectTime + 1, here 2, leaves a margin past the time-out.
        game.WaitsForWork = false;
        game.Until(game.Popups.IsAlert, Shop.DisconnectTime + 1, seen: game.Seen);
        game.WaitsForWork = true;
    }
}
