/*
 * Runs endpoints of ProtoParserHandler from Lua with callbacks that note their own names, and
 * compares the notes after a success without data, a success with empty data and a refusal.
 * Outcome is the path of each case: it queues a reply on the game, runs the call, lets the game
 * settle and reads the notes back, joined by spaces. An empty text therefore means that no
 * callback ran. The constructor has to define the callbacks first, because the call strings name
 * them as Lua globals.
 */
using static Vorlund.Client.Tests.EndpointHost;

namespace Vorlund.Client.Tests;

/// <summary>
/// What the endpoints that read their reply do when it came without data, when it lacks their part, and when it was
/// refused. A reply without data is not one without the part: some callers wait for data that never comes.
/// </summary>
public sealed class AbsentReplyTests : IDisposable
{
    /// <summary>
    /// The shared script supplies note, and the second line makes the three globals that the call
    /// strings name. A call string that names another callback would pass nil.
    /// </summary>
    const string Notes = NotingScript.CallbackNotes + "\ncb, fail, reward = note('cb'), note('fail'), note('reward')";

    // The only success without data that the transport lets through: a result of 0 with an error message.
    static readonly Fault WithoutData = TransportHost.Reply(new() { ResErrMessage = new() });

    static readonly Fault Refused = TransportHost.Code(2004);

    readonly EndpointHost game = new();

    public AbsentReplyTests()
    {
        // The battle logic is a singleton, so a won battle can be put there by hand. The
        // BattleClear row needs a result to save, and no battle is played here.
        BattleLogCreator.Instance.battleLogic.LogResultCode = (int)EBattleResult.Win;
        NotingScript.Run(Notes);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The three texts stand for the reply without data, with empty data and refused, in that
    /// order. StageReward shows why the first two are kept apart: it is silent without data, but
    /// empty data gives cb(0).
    /// </summary>
    [Theory]
    [InlineData("AbyssCaveExplore(cb, fail)", "cb(0,0,0)", "cb(0,0,0)", "fail")]
    [InlineData("ReqEventActList(cb)", "", "", "")]
    [InlineData("ReqExchangeList(1, cb)", "cb", "cb", "")]
    [InlineData("ReqTaskList(1, cb)", "cb", "cb", "")]
    [InlineData("ReqPopupPackage(nil, 0, nil, nil, cb)", "cb", "cb", "")]
    [InlineData("ArenaReward(1, cb, fail)", "", "", "fail")]
    [InlineData("ArenaMatchingList(cb)", "cb", "cb", "")]
    [InlineData("ArenaHistoryList(cb)", "cb", "cb", "")]
    [InlineData("ArenaMatchingDetailInfo(5, cb)", "", "", "")]
    [InlineData("AdvancedArenaUserInfo(cb)", "cb", "cb", "")]
    [InlineData("AdvancedArenaMatchingDetailInfo(5, cb)", "", "", "")]
    [InlineData("BattleClear(cb)", "cb(true)", "cb(true)", "")]
    [InlineData("BattleLog(40, 1, cb)", "", "", "")]
    [InlineData("BattleSuggestion(1, 2, 3, 4, cb)", "cb", "cb", "")]
    [InlineData("BattleChallengerInfo(15, 5, cb, fail)", "", "", "fail")]
    [InlineData("CasualFieldPlunderInfo(5, 'd1', cb, fail)", "", "", "fail")]
    [InlineData("EventSelectBattleDeckInfo(5, 1, cb, fail)", "", "", "fail")]
    [InlineData("EventTreasureHuntOpen(1, 7, cb, fail)", "cb", "cb", "fail")]
    [InlineData("GetActivityLeaderboard(cb, 1, 5, 1, 50, 0)", "cb", "cb", "")]
    [InlineData("DungeonSSSkipBattle(1, cb, fail)", "cb", "cb", "fail(2004)")]
    [InlineData("StageReward(cb)", "", "cb(0)", "")]
    [InlineData("TownShopBuy(1, 4, 0, 3, cb)", "cb", "cb", "")]
    [InlineData("WorldArenaInfo(false, cb, reward, fail)", "cb", "cb", "fail")]
    [InlineData("WorldArenaMatchingList(false, 0, cb)", "cb", "cb", "")]
    [InlineData("WorldArenaMatchingDetailInfo(5, 0, cb)", "", "", "")]
    [InlineData("WorldArenaHistory(cb, fail)", "cb", "cb", "fail")]
    public void An_endpoint_answers_a_reply_without_data_without_its_part_and_a_refusal_by_its_own_rule(
        string call,
        string withoutData,
        string withoutPart,
        string refused
    )
    {
        // The query is lazy, so the three replies are played one after another on the same game
        // while the lists are compared, and each is queued only when its turn comes.
        Assert.Equal(
            [withoutData, withoutPart, refused],
            new[] { WithoutData, Data(), Refused }.Select(reply => Outcome(call, reply))
        );
        Assert.False(game.Popups.IsLoading());
    }

    [Theory]
    [InlineData("ArenaReward(1, cb, fail)", "reward_grade_info: [{grade: 2}, {grade: 5}]", "cb(5)")]
    [InlineData("ArenaMatchingDetailInfo(5, cb)", "slot_info: [{}]", "cb")]
    [InlineData("AdvancedArenaMatchingDetailInfo(5, cb)", "get_advanced_arena_battle_challenger_info: {}", "cb")]
    public void An_endpoint_that_waits_for_its_part_calls_back_once_it_comes(
        string call,
        string reply,
        string outcome
    ) => Assert.Equal(outcome, Outcome(call, Data(reply)));

    /// <summary>
    /// The first text is a marker that picks WithoutData, not the content of a reply. Data that
    /// leaves the count out reads as 0, which is a different answer from the untouched 7.
    /// </summary>
    [Theory]
    [InlineData("without data", 7)]
    [InlineData("possible_buy_count: 2", 2)]
    [InlineData("", 0)]
    public void A_purchase_leaves_the_goods_with_what_the_reply_says_is_left_and_unknown_without_data(
        string reply,
        int left
    )
    {
        var shop = new InfoTownShop { mst_shop_id = 1005 };
        // Goods 4 of shop 1 are what the call buys. The 7 differs from both counts in the replies,
        // so finding it afterwards shows that nothing was written.
        shop.dict_item_data[4] = (1, 7, 0, 0);
        game.Player.DictTownShop[1] = shop;

        Assert.Equal("cb", Outcome("TownShopBuy(1, 4, 0, 3, cb)", reply == "without data" ? WithoutData : Data(reply)));

        Assert.Equal(left, shop.GetShopItemBuyCount(4));
    }

    string Outcome(string call, Fault reply)
    {
        // The reply has to be queued before the call that uses it. The notes are emptied in the
        // same script as the call, so those of an earlier reply cannot leak into this outcome.
        game.Answer(reply);
        NotingScript.Run($"noted = {{}} Native.ProtoParserHandler.Instance:{call}");
        game.Settle();
        return $"{NotingScript.Run("return table.concat(noted, ' ')")}";
    }
}
