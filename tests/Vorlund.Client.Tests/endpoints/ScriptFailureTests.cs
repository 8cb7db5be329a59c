/*
 * Breaks one script function per case, sends one request to a prepared game and checks what the
 * caller's callback has noted. The constructor builds the state the cases share: battle result,
 * shop, quest data, a hero and the script helpers. The test then swaps a function in the main
 * script's table, sets the reply, makes the call and lets the game settle. The callback's notes
 * are joined into one text, which shows its arguments as well as how often it ran.
 */
using static Vorlund.Client.Tests.EndpointHost;

namespace Vorlund.Client.Tests;

/// <summary>
/// Endpoints whose reply tells the main script of missions, red dots or activity data, or calls a first callback, before
/// it calls back: an error raised there is logged, and the caller is still called back, once.
/// </summary>
public sealed class ScriptFailureTests : IDisposable
{
    /// <summary>
    /// Defines the globals that the case scripts name: cb, whose calls are noted, and Broken, whose
    /// error text is the one the test expects in the log.
    /// </summary>
    const string Notes =
        NotingScript.CallbackNotes + "\ncb = note('cb')\nBroken = function() error('script broken') end";

    readonly EndpointHost game = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so this setup runs again before every row. The
    /// ids must agree with the calls below, such as hero 5 for HeroLevelUp(5, 3, cb).
    /// </summary>
    public ScriptFailureTests()
    {
        BattleLogCreator.Instance.battleLogic.LogResultCode = (int)EBattleResult.Win;
        game.Player.SelectBattleType = (int)EBattleType.Event_SelectBattle;
        game.Player.DictTownShop[1] = new InfoTownShop { mst_shop_id = 1002 };
        Assert.True(game.Load("Quest: k, / seq,mst_mission_id / 7,7000000001"));
        game.Player.Record("UserMainQuest").Put("user_mission_index", 7);
        game.GiveHero(5, 101, level: 12);
        NotingScript.Run(Notes);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The WorldArenaInfo row replaces nothing and hands Broken over as the last argument instead.
    /// In the last row the script calls done before it fails, so the error comes after the callback
    /// may already have run, and a second call would show.
    /// </summary>
    [Theory]
    [InlineData("RequestQuestClear(cb)", "", "IncreaseMissionValue = Broken", "cb(7)")]
    [InlineData("RequestQuestClear(cb)", "", "CheckRedDot = Broken", "cb(7)")]
    [InlineData("PetLevelUp(501, 2, cb)", "", "IncreaseMissionValue = Broken", "cb")]
    [InlineData("PetLevelUpAll(cb)", "", "CheckRedDot = Broken", "cb")]
    [InlineData("EquipmentRuneEnchant(9, 5, cb)", "", "IncreaseMissionValue = Broken", "cb(true)")]
    [InlineData("CasualFieldInfo(cb)", "", "CheckRedDot = Broken", "cb")]
    [InlineData("CasualFieldExplore('d1', 1, cb)", "", "CheckRedDot = Broken", "cb")]
    [InlineData("CasualFieldExploreComplete('d1', cb)", "", "CheckRedDot = Broken", "cb")]
    [InlineData("CasualFieldExploreComplete('d1', cb)", "", "IncreaseMissionValue = Broken", "cb")]
    [InlineData("TownShopBuy(1, 4, 0, 3, cb)", "", "IncreaseMissionValue = Broken", "cb")]
    [InlineData("TownShopBuy(1, 4, 0, 3, cb)", "", "CheckRedDot = Broken", "cb")]
    [InlineData("DungeonSSSkipBattle(1, cb)", "int_value: {value: 3}", "IncreaseMissionValue = Broken", "cb")]
    [InlineData("BattleClear(cb)", "", "IncreaseMissionValue = Broken", "cb(true)")]
    [InlineData("BuyAutoReward(cb)", "", "GetAutoRewardBuyCount = Broken", "cb")]
    [InlineData("HeroLevelUp(5, 3, cb)", "", "GetUnlockSkillText = Broken", "cb(true)")]
    [InlineData("StageReward(cb)", "money_reward_stack_time: 50", "IsPrivilege = Broken", "cb(50)")]
    [InlineData("WorldArenaInfo(false, cb, Broken)", "item_updating: {update: ['10,77,7101,1,0,1,2,0,0,0']}", "", "cb")]
    [InlineData("ReqEventActList(cb)", "event_activity: {event_activity_map: {}}", "GetEventActDataMgr = Broken", "cb")]
    [InlineData("ReqExchangeList(1, cb)", "exchange_info: {}", "GetEventActDataMgr = Broken", "cb")]
    [InlineData(
        "ReqTaskList(1, cb)",
        "activity_quest: {}",
        "GetEventActDataMgr = function() return { parseTaskList = Broken } end",
        "cb"
    )]
    [InlineData("ReqPopupPackage(nil, 0, nil, nil, cb)", "popup_package: {}", "GetActivityDataMgr = Broken", "cb")]
    [InlineData(
        "ReqPopupPackage(nil, 0, nil, nil, cb)",
        "popup_package: {}",
        "GetActivityDataMgr = function() return { refreshPopupPackageData = function(_, _, done) done() Broken() end } end",
        "cb"
    )]
    public void A_reply_calls_back_once_even_when_the_script_it_tells_fails(
        string call,
        string reply,
        string breaking,
        string outcome
    )
    {
        game.Log.Expect("script broken");
        game.Log.Expect("gave no table");
        // The text completes an assignment, for example luaTable.CheckRedDot = Broken. It runs
        // before InitLua, so whatever InitLua takes from the table is already the broken function.
        if (breaking != "")
            NotingScript.Run($"Native.LuaMgr.Instance.luaTable.{breaking}");
        LuaGlobal.InitLua();
        game.Answer(Data(reply));

        NotingScript.Run($"Native.ProtoParserHandler.Instance:{call}");
        game.Settle();

        // Comparing the whole text catches both mistakes: a callback that never ran gives an empty
        // text, and one that ran twice gives "cb cb".
        Assert.Equal(outcome, $"{NotingScript.Run("return table.concat(noted, ' ')")}");
        Assert.False(game.Popups.IsLoading());
    }
}
