/*
 * Plays a guild war attack in a running game and checks what the game saves, shows and holds
 * afterwards. The game reaches the test server through a fault proxy, where Answer and Spoil lay
 * down replies before the requests that they serve. Every test begins with StartAttack, which
 * enters the war, picks the rival, has the battle command compute a log and hands that log to the
 * game as the reply to battle/start. The tests differ in how battle/save is answered. They then
 * read both the game's singletons and the requests that the proxy kept.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Tours;

/// <summary>The local server holds no wars, so the proxy answers in its place with recorded replies.</summary>
public sealed class GuildWarTour : IDisposable
{
    /// <summary>
    /// The same number must stand in the chosen battle value, the battle command's value1, the
    /// members path and the first user of the rival ground, or the attack and its replies would
    /// name different rivals.
    /// </summary>
    const int Opponent = 77;
    /// <summary>
    /// The player's position starts one short of this, at 1, and the save's reply raises it to 2,
    /// which turns the ground from Undecided to Won.
    /// </summary>
    const int AllAttacks = 2;
    const int Undecided = 0;
    const int Won = 1;
    const int ViewerLayer = 8;
    const int Slots = 8;
    /// <summary>
    /// Given both to the battle command and to the battle/start reply, so the log and the seed that
    /// the viewer reports belong to one battle.
    /// </summary>
    const int Seed = 41;
    /// <summary>
    /// Upper bound for waits that span a whole replay; they end as soon as their condition holds.
    /// </summary>
    const float LongestBattleSeconds = 900;

    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    readonly Tour _tour;

    public GuildWarTour()
    {
        // The order matters: the proxy wraps the server, and its gateway text must be on disk
        // before the tour is given that file's path.
        _proxy = new(_server);
        File.WriteAllText(_folder.PathOf("gateway.json"), _proxy.GatewayText);
        _tour = new(inWindow: false, gatewayFile: _folder.PathOf("gateway.json"));
    }

    static GuildMgr Guilds => GuildMgr.Instance;
    static UserData Player => UserData.Instance;

    public void Dispose()
    {
        // The game goes first, while the proxy and server that it talks to still stand, and the
        // folder with its gateway file goes last.
        _tour.Dispose();
        _proxy.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void An_attack_that_the_runner_plays_is_replayed_to_its_end_saved_and_ranked_and_decides_its_ground()
    {
        StartAttack();
        Answer("battle/save", new { member_position_info = Position(0, $"{Player.Usid}", AllAttacks) });
        _tour.WaitForResult();
        Answer(
            "rank/list",
            new
            {
                rank_list = new[]
                {
                    new
                    {
                        guild_id = "ours",
                        rank = 1,
                        score = 7,
                    },
                },
            }
        );
        Await((ok, fail) => Guilds.GuildWarRankList(0, ok, fail));

        Assert.Equal(Seed, BattleViewer.Instance.BattleDataSeed);
        Assert.Equal($"{Opponent}", (string?)BodyOf("battle/start")["match_user_id"]);
        // The log id and token were handed out in the battle/start reply, so finding them here
        // shows that the save names the attack that was started.
        Assert.Equal("""["log-1"]""", BodyOf("battle/save")["battle_log_ids"]!.ToJsonString());
        Assert.Equal("""["token-1"]""", BodyOf("battle/save")["tokens"]!.ToJsonString());
        Assert.Equal(Won, Guilds.IsGuildWarUserBattleGroundSate(0));
        Assert.Equal(
            ("ours", 1, 7),
            Guilds.GuildWarRankListData!.rank_list!.Select(rank => (rank.guild_id, rank.rank, rank.score)).Single()
        );
    }

    [Fact]
    public void An_attack_whose_save_the_guild_had_no_room_for_is_kept_by_trying_again()
    {
        StartAttack();
        // Both complaints are announced before the save can fail, since the refusal below is
        // deliberate.
        _tour.Log.Expect("GuildWarBattleClear failed, code: 507");
        _tour.Log.Expect("The error code = 507");
        // Two replies are laid down for one path and used in turn: the first save gets the 507,
        // the repeated one gets the success that follows.
        _proxy.Spoil(
            "guild-war/battle/save",
            Faults.Replace(507, """{"code":507,"message":"The server cannot keep anything more: its disk is full."}""")
        );
        Answer("battle/save", new { member_position_info = Position(0, $"{Player.Usid}", AllAttacks) });

        // A short attack may be over by now, its save out under the loading sign, which holds presses off.
        _tour.UI.TryClick("LayerBattleViewer/Skip");
        // Waiting for either popup lets a wrongly shown result fail at once with the screen's
        // texts, instead of running out the long wait.
        _tour.UI.WaitUntil(
            () => _tour.UI.IsShown("Alert") || _tour.UI.IsShown("PopupViewerResult"),
            null,
            LongestBattleSeconds
        );
        var offered = _tour.UI.VisibleTexts.ToList();
        Assert.False(
            _tour.UI.IsShown("PopupViewerResult"),
            $"The result is shown as kept: {string.Join(" | ", offered)}"
        );
        Assert.True(
            offered.Contains("Try again") && offered.Exists(text => text.Contains("its disk is full")),
            $"No retry is offered for the full disk: {string.Join(" | ", offered)}"
        );
        // This button is the one that sends the save again, as the second request counted below
        // shows.
        _tour.UI.Click("Alert/No");

        _tour.UI.Aim("PopupViewerResult/Leave");
        // One refused save and one repeated. Only the second reply carries the player's new
        // position, so the ground can be won only through the retry.
        Assert.Equal(2, _proxy.RequestsTo("guild-war/battle/save").Count);
        Assert.Equal(Won, Guilds.IsGuildWarUserBattleGroundSate(0));
    }

    [Fact]
    public void An_attack_whose_save_is_slow_in_coming_shows_the_loading_sign_until_it_is_kept()
    {
        StartAttack();
        // Holds the reply back until the test completes it, so the length of the silence depends
        // on no timer.
        var answer = new TaskCompletionSource();
        var saved = JsonSerializer.Serialize(
            new { code = 0, data = new { member_position_info = Position(0, $"{Player.Usid}", AllAttacks) } }
        );
        _proxy.Spoil(
            "guild-war/battle/save",
            async (_, _) =>
            {
                await answer.Task;
                return HttpMessage.Reply(200, Encoding.UTF8.GetBytes(saved));
            }
        );

        // The save goes out as the replay ends, and the sign then stands over the battle.
        _tour.UI.WaitUntil(
            () => _proxy.RequestsTo("guild-war/battle/save").Count > 0 && PopupMgr.Instance!.IsLoading(),
            () => "While the guild is silent on the attack's save, no sign says that the game waits.",
            LongestBattleSeconds
        );
        // Released only after the sign was seen with the save already sent, which proves that the
        // sign stood while the reply was pending.
        answer.SetResult();
        _tour.UI.Aim("PopupViewerResult/Leave");
        Assert.False(PopupMgr.Instance!.IsLoading(), "The loading sign outlasts the save.");
        Assert.Equal(Won, Guilds.IsGuildWarUserBattleGroundSate(0));
    }

    // The war is entered and the attack played up to its replay; its save is answered by each test.
    void StartAttack()
    {
        _tour.UI.Click("Skip");
        _tour.UI.Click("LayerMain/Fight");
        _tour.UI.Aim("LayerBattleReady/Fight");
        EnterWar();
        // The baseline for the tests' later check for Won: the player still has one attack left
        // here.
        Assert.Equal(Undecided, Guilds.IsGuildWarUserBattleGroundSate(0));

        ChooseOpponent();
        Answer($"members/{Opponent}", new { member = new { user_id = $"{Opponent}", username = "Rival" } });
        var played = new
        {
            transId = "log-1",
            token = "token-1",
            seed = Seed,
            logs = new[] { new { log = PlayedByTheRunner() } },
        };
        // The custom data is a string of JSON inside the JSON reply, so it is serialized here and
        // once more by Answer.
        Answer("battle/start", new { custom_data = JsonSerializer.Serialize(played) });
        // The simulator reports through one callback with a flag, which is split here into the two
        // callbacks that Await supplies.
        Await((ok, fail) => BattleLogCreator.Instance.StartSimulator(isPlayed => (isPlayed ? ok : fail)(), ""));
        SceneMain.Instance!.ChangeLayer(ViewerLayer);
        _tour.WaitForReplay();
    }

    static object Position(int index, string user, int attacks) =>
        new
        {
            position_index = index,
            user_id = user,
            attack_count = attacks,
        };

    /// <summary>
    /// One ground of four members with consecutive ids: from 77 come users 77 to 80 at positions 0
    /// to 3. Only position 0 takes the given attack count; the others have used all theirs.
    /// </summary>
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
        // The three waves are set up before two are marked cleared, which leaves wave 1 open,
        // matching wave and waveCount in the battle command's parameters.
        Player.InitBattleWave(3);
        Player.SetBattleWaveClear(2);
        Player.SetBattleWaveClear(3);
        InfoBattlePlayer.BotSetting((int)EBattleType.ArenaAttack, bot_id: 1);
        foreach (var hero in InfoBattlePlayer.info_hero)
            hero?.Info_CurrentHealth = 1;
    }

    // The server would play the attack with the player's deck against the rival's as its records hold them, and
    // so does the battle command here, in a process of its own because the runner takes over the tables.
    string PlayedByTheRunner()
    {
        // Empty positions stay as nulls so that heroUnique keeps eight places. With heroes only in
        // 1 and 3 it reads first, 0, third and then five zeros, while the character list leaves
        // the gaps out.
        var deck = Enumerable
            .Range(1, Slots)
            .Select(position => Player.GetDeckInfoHero((int)EBattleType.GuildWarAttack, 1, position))
            .ToList();
        // Each defender tuple is hero id, position and hp: (102, 2, 0.5) becomes hero 102 at
        // position 2 with hp 0.5 and user_character_id 900, the next two getting 901 and 902.
        var parameters = new
        {
            seed = Seed,
            userId = Player.Usid,
            type = (int)EBattleType.GuildWarAttack,
            value1 = Opponent,
            wave = 1,
            waveCount = 3,
            heroUnique = deck.Select(hero => hero?.Unique ?? 0),
            userData = new
            {
                UD_character_list = deck.OfType<InfoHero>()
                    .Select(hero => new
                    {
                        hero_uuid = hero.Unique,
                        hero_id = hero.Index,
                        star = hero.Grade,
                        level = hero.OriginLevel,
                    }),
                UD_item_list = new { select = Array.Empty<object>() },
                guild_war_ground_info = new
                {
                    mst_guildwar_info_id = 1,
                    mst_guild_war_battle_ground_id = 1,
                    battle_ground_type = 1,
                },
                defender_data = new
                {
                    defender_deck_list = new[] { (102, 2, 0.5), (104, 4, 1.0), (105, 6, 0.25) }.Select(
                        (hero, place) =>
                            new
                            {
                                position_index_no = hero.Item2,
                                mst_character_id = hero.Item1,
                                user_character_id = 900 + place,
                                character_level = 20,
                                character_grade = 3,
                                hp = hero.Item3,
                                energy = 0,
                            }
                    ),
                    deck_position_pet_info_list = Array.Empty<object>(),
                },
            },
        };
        // Compression comes before encryption, because enciphered bytes hardly shrink.
        var log = Battle(JsonSerializer.Serialize(parameters));
        return Ostrel.BattleLogic.VorUtil.AesEncrypt(Ostrel.BattleLogic.VorUtil.ZipCompress(log))!;
    }

    /// <summary>
    /// Runs the battle command on copies of the sample tables and returns its standard output as
    /// the log. The copies do not overwrite, so a second call on the same folder would throw.
    /// </summary>
    string Battle(string parameters)
    {
        foreach (var table in Directory.GetFiles(Repository.PathOf("sample/content/csv"), "*.csv"))
            File.Copy(table, _folder.PathOf(Path.GetFileName(table)));
        string[] arguments = ["battle", _folder.Write("war.json", parameters), "--tables", _folder.Path];
        using var process = OwnedProcess.Started(
            new ProcessStartInfo(Repository.ProgramPath("Vorlund"), arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        // One stream is read in the background while the other is drained, since a child that
        // fills an unread pipe would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, error);
        return output.Result;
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
        // The requests run one after the other, and both replies are already in place.
        Await(Guilds.GuildWarInfo);
        Await(Guilds.GuildWarBattleGround);
    }

    void Answer(string path, object data) =>
        _proxy.Spoil($"guild-war/{path}", Faults.Replace(200, JsonSerializer.Serialize(new { code = 0, data })));

    /// <summary>
    /// Single also asserts that exactly one such request was made; none or two would throw.
    /// </summary>
    JsonNode BodyOf(string path) => JsonNode.Parse(_proxy.RequestsTo($"guild-war/{path}").Single().Text)!;

    void Await(Action<Action, Action> request)
    {
        // Null means still pending, so a failure ends the wait as surely as a success and is then
        // reported by the assertion.
        bool? succeeded = null;
        request(() => succeeded = true, () => succeeded = false);
        _tour.UI.WaitUntil(() => succeeded != null);
        Assert.True(succeeded);
    }
}
