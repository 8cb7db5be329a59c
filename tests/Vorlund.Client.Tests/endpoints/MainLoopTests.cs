/*
 * Plays the client against a real local server and checks that both sides end with the same facts.
 * Launch starts a host on the shared server and the test's own device folder and logs in; the
 * tests then act through Api and read Player. Fight chooses a battle, sets its deck and has it
 * played, but only BattleClear saves it. AssertServerAgrees ends most tests: it takes State,
 * launches the client anew and compares what the login brings. Since that replaces the game,
 * Player, Api and First look it up on each use.
 */
namespace Vorlund.Client.Tests;

/// <summary>A new player against the local server's game service.</summary>
public sealed class MainLoopTests : IClassFixture<TestServer>, IDisposable
{
    const int Gold = 2001;
    const int Ruby = 2003;
    const int PayWithRubies = 2;
    const long LoginMission = 1;
    const long FightStagesMission = 2;

    readonly TestServer server;
    /// <summary>
    /// It outlives a single host, so a relaunch logs in as the same player, whose Usid State
    /// compares. xUnit makes a new instance for each test, and thus a new folder.
    /// </summary>
    readonly TemporaryFolder device = new();
    EndpointHost game;

    public MainLoopTests(TestServer server)
    {
        this.server = server;
        game = Launch();
    }

    UserData Player => game.Player;

    ProtoParserHandler Api => game.Api;

    /// <summary>
    /// Looked up afresh on each use, so it reflects the latest level and equipment and survives a
    /// relaunch. The player must own at least one hero, or MinBy gives null.
    /// </summary>
    InfoHero First => Player.DictHero.Values.MinBy(hero => hero.Unique)!;

    /// <summary>
    /// The host works in the device folder, so it has to end before the folder goes.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        device.Dispose();
    }

    [Fact]
    public void After_a_round_of_the_main_loop_the_client_holds_what_a_new_login_is_told()
    {
        game.Await<int>(done => Api.TownHeroGacha(1, 1, PayWithRubies, 1, done));
        Assert.Single(Player.ListLastAddHero);
        Assert.True(game.Await<bool>(done => Api.HeroLevelUp((int)First.Unique, 2, done)));
        WinFirstStage();
        Assert.True(game.Await<bool>(Api.BattleClear));
        // Single demands exactly one such item, so this fails if the player has none or if the
        // battle was paid twice.
        var sword = Player.DictItem.Values.Single(item => item.Index == 9011);
        game.Await(done => Api.EquipmentEquip(1, First.Unique, [new() { ["user_item_id"] = sword.Unique }], done));
        game.Await(done => Api.MissionDailyWeeklyClear([LoginMission], done));
        // Lets outstanding work finish before the totals are read.
        game.Settle();

        // 700 of each at the start: two levels cost 100 and 140, the stage pays 1,060, a summon costs 100, the mission pays 50.
        Assert.Equal((1520, 650), (Player.GetItemCountByIndex(Gold), Player.GetItemCountByIndex(Ruby)));
        // The summon is the sixth hero, and two levels on top of level 1 make 3.
        Assert.Equal((6, 3, sword), (Player.DictHero.Count, First.Level, First.ListEquipment.Single()));
        AssertServerAgrees();
    }

    [Fact]
    public void A_level_up_that_is_only_partly_affordable_shows_a_toast_and_changes_nothing()
    {
        // The first two levels cost 100 and 140, so the 700 gold at the start pays for some of the
        // ten levels but not for all. The request must fail as a whole instead of buying as many
        // as it can.
        var before = State();

        Assert.False(game.Await<bool>(done => Api.HeroLevelUp((int)First.Unique, 10, done)));

        Assert.True(game.Popups._toastObject.ActiveInHierarchy);
        // Text keys such as quest_unknown contain underscores, so this shows that the toast holds
        // a translated sentence and not a bare key.
        Assert.DoesNotContain("_", game.Popups._toastText.Content);
        Assert.Equal(before, State());
        AssertServerAgrees();
    }

    [Fact]
    public void A_battle_pays_once_although_its_reply_is_lost_and_it_is_saved_again()
    {
        WinFirstStage();
        // Only the reply is lost: the server may already have booked the battle when the client
        // offers to try again.
        game.Server.Spoil("/battle/savev2", Faults.Drop);

        // done is called only after the retry, so the alert has to be answered inside the awaited
        // action. Answering no is what sends the request again.
        game.Await<bool>(done =>
        {
            Api.BattleClear(done);
            game.Until(game.Popups.IsAlert);
            game.Popups.OnClick_Alert(yes: false);
        });
        Assert.Equal(1060, Player.ListLastAddItem.Single(item => item.Index == Gold).Count);
        // A third save of the same battle. The gold must be 700 + 1060 = 1760 afterwards, however
        // often the battle was sent.
        game.Await<bool>(Api.BattleClear);

        Assert.Equal(1760, Player.GetItemCountByIndex(Gold));
        AssertServerAgrees();
    }

    [Fact]
    public void A_stage_counts_toward_the_daily_fights_once_its_battle_has_ended_and_not_when_it_was_left()
    {
        // This first battle is never saved with BattleClear, so it counts as left. Only the second
        // one may raise the mission value, to 1 and not to 2.
        Fight(EBattleType.Chapter, 1);
        WinFirstStage();
        Assert.True(game.Await<bool>(Api.BattleClear));

        // The value is read after a new login, so it is the server's count and not one that the
        // client kept.
        game.Dispose();
        game = Launch();
        Assert.Equal(
            1,
            Player.GetDynamicInfoData("UserMission", FightStagesMission)!.GetIntValue("user_mission_value")
        );
    }

    [Theory]
    [InlineData("forged token")]
    [InlineData("unearned mission")]
    [InlineData("mission named twice")]
    [InlineData("stage ahead")]
    [InlineData("no levels")]
    public void A_dishonest_request_is_refused_and_changes_nothing(string cheat)
    {
        // A played battle that is not yet saved gives the forged token something to claim, and
        // leaves stage 2 out of reach.
        WinFirstStage();
        var before = State();
        var succeeded = false;
        // Both settings are made for every case, though only two use them: the token goes with
        // BattleClear, and stage 2 with StartSimulator.
        Player.SetBattleWaveBattleToken(1, "forged");
        Player.SelectBattleValue1 = 2;
        // The last arm stands for "no levels" and asks for -1. The unearned mission 3 is sent
        // together with the login mission, so the refusal must hold back the earned one as well.
        Action attempt = cheat switch
        {
            "forged token" => () => Api.BattleClear(_ => succeeded = true),
            "unearned mission" => () => Api.MissionDailyWeeklyClear([LoginMission, 3], () => succeeded = true),
            "mission named twice" => () =>
                Api.MissionDailyWeeklyClear([LoginMission, LoginMission], () => succeeded = true),
            "stage ahead" => () =>
                BattleLogCreator.Instance.StartSimulator(played => succeeded = played, GameConfig.URL_Battle_Play),
            _ => () => Api.HeroLevelUp((int)First.Unique, -1, levelled => succeeded = levelled),
        };

        attempt();
        game.Settle();

        // This holds both when the callback is told false and when it is not called at all.
        Assert.False(succeeded);
        Assert.Equal(before, State());
        AssertServerAgrees();
    }

    [Fact]
    public void A_duel_against_a_listed_bot_is_played_and_saved()
    {
        // The list has to be fetched before the duel, since the bot fought must be one that was
        // listed.
        game.Await(Api.ArenaMatchingList);

        // A bot is named by its negated key, which sets it apart from a player's number.
        Fight(EBattleType.ArenaAttack, -DataMgr.Rows("ArenaBot").First().Key1);

        Assert.True(game.Await<bool>(Api.BattleClear));
        AssertServerAgrees();
    }

    EndpointHost Launch()
    {
        var launched = new EndpointHost(server, device.Path);
        launched.LogIn();
        return launched;
    }

    /// <summary>
    /// Leaves the battle won but unsaved, so that each test decides when and how often to save it.
    /// </summary>
    void WinFirstStage()
    {
        Fight(EBattleType.Chapter, 1);
        Assert.Equal((int)EBattleResult.Win, BattleLogCreator.Instance.battleLogic.LogResultCode);
    }

    /// <summary>
    /// The selection comes first, then the wave, the deck and the simulator's reset, because
    /// StartSimulator takes no battle as an argument and works from what was set. The deck is the
    /// five heroes with the lowest keys, in ascending order, so the same player always fields the
    /// same team.
    /// </summary>
    void Fight(EBattleType type, long value)
    {
        (Player.SelectBattleType, Player.SelectBattleValue1) = ((int)type, value);
        Player.InitBattleWave(1);
        foreach (var (position, hero) in Player.DictHero.Keys.Order().Take(5).Numbered())
            Player.SetDeckUnique((int)type, 1, position, hero);
        BattleLogCreator.Instance.ResetSimulatorData((int)type, 1, true);
        Assert.True(
            game.Await<bool>(done => BattleLogCreator.Instance.StartSimulator(done, GameConfig.URL_Battle_Play))
        );
    }

    /// <summary>
    /// One line of text for the player and for each hero, item and mission. Each group is sorted,
    /// because the order of a dictionary may differ after a new login. A fact that is not written
    /// here is not compared, so new state has to be added to be covered.
    /// </summary>
    string[] State() =>
        [
            $"player {Player.Usid} stage {Player.GetBattleClearIndex(EBattleType.Chapter)}",
            .. Player
                .DictHero.Values.Select(hero =>
                    $"hero {hero.Unique} {hero.Index} {hero.Level} {hero.ListEquipment.Count}"
                )
                .Order(),
            .. Player
                .DictItem.Values.Select(item =>
                    $"item {item.Unique} {item.Index} {item.Count} {item.EquipmentHeroUnique}"
                )
                .Order(),
            .. Player
                .GetDynamicInfoDict("UserMission")
                .Values.Select(mission =>
                    $"mission {mission.Key1} {mission.GetValue("user_mission_value")} {mission.GetValue("user_mission_complete")}"
                )
                .Order(),
        ];

    void AssertServerAgrees()
    {
        // Taken before the relaunch, because State reads through the game that is about to be
        // replaced.
        var held = State();
        game.Dispose();
        game = Launch();
        Assert.Equal(held, State());
    }
}
