using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Tours;

/// <summary>The local server holds no wars, so the proxy answers in its place.</summary>
public sealed class GuildWarTour : IDisposable
{
    const int Opponent = 77;
    const int AllAttacks = 2;
    const int Undecided = 0;
    const int Won = 1;
    const int ViewerLayer = 8;

    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    readonly Tour _tour;

    public GuildWarTour()
    {
        _proxy = new(_server);
        File.WriteAllText(_folder.PathOf("gateway.json"), _proxy.GatewayText);
        _tour = new(inWindow: false, gatewayFile: _folder.PathOf("gateway.json"));
    }

    static GuildMgr Guilds => GuildMgr.Instance;
    static UserData Player => UserData.Instance;

    public void Dispose()
    {
        _tour.Dispose();
        _proxy.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_last_attack_of_a_ground_is_played_replayed_and_saved_and_decides_it()
    {
        _tour.UI.Click("Skip");
        _tour.UI.Click("LayerMain/Fight");
        _tour.UI.Aim("LayerBattleReady/Fight");
        var log = RecordLog();
        EnterWar();
        Assert.Equal(Undecided, Guilds.IsGuildWarUserBattleGroundSate(0));

        ChooseOpponent();
        Answer($"members/{Opponent}", new { member = new { user_id = $"{Opponent}" } });
        var played = new
        {
            transId = "log-1",
            token = "token-1",
            logs = new[] { new { log } },
        };
        Answer("battle/start", new { custom_data = JsonSerializer.Serialize(played) });
        Await((ok, fail) => BattleLogCreator.Instance.StartSimulator(isPlayed => (isPlayed ? ok : fail)(), ""));
        SceneMain.Instance!.ChangeLayer(ViewerLayer);
        _tour.WaitForReplay();

        Answer("battle/save", new { member_position_info = Position(0, $"{Player.Usid}", AllAttacks) });
        Await((ok, fail) => Guilds.GuildWarBattleClear(ok, (_, _) => fail()));

        Assert.Equal($"{Opponent}", (string?)BodyOf("battle/start")["match_user_id"]);
        Assert.Equal("""["log-1"]""", BodyOf("battle/save")["battle_log_ids"]!.ToJsonString());
        Assert.Equal("""["token-1"]""", BodyOf("battle/save")["tokens"]!.ToJsonString());
        Assert.Equal(Won, Guilds.IsGuildWarUserBattleGroundSate(0));
    }

    static object Position(int index, string user, int attacks) =>
        new
        {
            position_index = index,
            user_id = user,
            attack_count = attacks,
        };

    static object[] Ground(int stars, long firstUser, int attacksOfFirst) =>
        [
            new
            {
                battle_star_count = stars,
                member_position = Enumerable
                    .Range(0, 4)
                    .Select(index => Position(index, $"{firstUser + index}", index == 0 ? attacksOfFirst : AllAttacks)),
            },
        ];

    // Guild mates have cleared all waves but the first.
    static void ChooseOpponent()
    {
        (Player.SelectBattleType, Player.SelectBattleValue1) = ((int)EBattleType.GuildWarAttack, Opponent);
        Player.InitBattleWave(3);
        Player.SetBattleWaveClear(2);
        Player.SetBattleWaveClear(3);
        InfoBattlePlayer.BotSetting((int)EBattleType.ArenaAttack, bot_id: 1);
        foreach (var hero in InfoBattlePlayer.info_hero)
            hero?.Info_CurrentHealth = 1;
    }

    // The battle that is selected lends its log to the war.
    string RecordLog()
    {
        string? log = null;
        new NetworkBattleLogic().RunNetworkBattle((_, result) => log = result.BattleLogList[0], "/battle/playv2", 0);
        _tour.UI.WaitUntil(() => log != null);
        return log!;
    }

    void EnterWar()
    {
        Answer("info", new { season_info = new { mst_guild_war_info_id = 1, status = 1 } });
        Answer(
            "battle-ground",
            new
            {
                battle_ground_info = Ground(stars: 7, Player.Usid, AllAttacks - 1),
                match_guild_battle_ground_info = Ground(stars: 5, Opponent, AllAttacks),
            }
        );
        Await(Guilds.GuildWarInfo);
        Await(Guilds.GuildWarBattleGround);
    }

    void Answer(string path, object data) =>
        _proxy.Spoil($"guild-war/{path}", Faults.Replace(200, JsonSerializer.Serialize(new { code = 0, data })));

    JsonNode BodyOf(string path) => JsonNode.Parse(_proxy.RequestsTo($"guild-war/{path}").Single().Text)!;

    void Await(Action<Action, Action> request)
    {
        bool? succeeded = null;
        request(() => succeeded = true, () => succeeded = false);
        _tour.UI.WaitUntil(() => succeeded != null);
        Assert.True(succeeded);
    }
}
