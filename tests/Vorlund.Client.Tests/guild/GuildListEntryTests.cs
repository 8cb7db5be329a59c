/*
 * Feeds the guild client replies whose lists hold a null or a value of the wrong kind, and checks
 * how the request ends and what the lists then answer. The constructor points the guild SDK at a
 * FaultProxy; a test sets the reply that the proxy gives, sends a request through GuildMgr and
 * waits for a callback. A null entry has to be skipped with the request still succeeding, while a
 * value of the wrong kind has to fail the whole request.
 */
using Zorvik.Guild;
using Zorvik.Guild.Module;

namespace Vorlund.Client.Tests;

/// <summary>
/// A list in the guild service's answer that holds a null where a record should be: the request still ends once,
/// and what the game later asks of the list answers from the records that are there.
/// </summary>
public sealed class GuildListEntryTests : IDisposable
{
    readonly TablesHost game = new();
    readonly FaultProxy service = new();

    /// <summary>
    /// No guild login takes place here: the user, the address and the guild ID are set directly,
    /// which is what lets the requests below be sent.
    /// </summary>
    public GuildListEntryTests()
    {
        GuildSDKManager.InitSDK(new() { UserID = $"{game.Player.Usid}" });
        GuildSDKManager.SetGuildServerUrl(service.Url);
        GuildSDKManager.SetGuildID("g");
    }

    public void Dispose()
    {
        service.Dispose();
        game.Dispose();
    }

    static GuildMgr Guilds => GuildMgr.Instance;

    const string Boss = """{"BossId":"3","EndTime":4000000000}""";
    const string Ground = """{"battle_ground_index":0,"member_position":[null,{"user_id":"u","position_index":1}]}""";

    /// <summary>
    /// Each case gives a key of Requests, the JSON for the reply's data, and the name of the check
    /// to run in the switch below. A blank check means that only the ending is looked at, as for
    /// the boss ranking.
    /// </summary>
    public static TheoryData<string, string, string> Cases =>
        new()
        {
            { "bosses", """{"BossInfo":[null,""" + Boss + """],"DamageRecord":{"3":5}}""", "boss 3" },
            { "open a boss", """{"BossInfo":[""" + Boss + ",null]}", "boss 3" },
            { "boss ranking", """{"Leaderboards":[null,{"Rank":1,"Damage":9}]}""", "" },
            { "war members", """{"members":[null,{"user_id":"u"},null]}""", "member u" },
            {
                "war grounds",
                """{"battle_ground_info":[null,""" + Ground + """],"match_guild_battle_ground_info":[null]}""",
                "ground u"
            },
            {
                "war grounds",
                """{"battle_ground_info":[{"temp_member_position":null},{"battle_ground_index":1,"temp_member_position":[null,{}]}]}""",
                "four places"
            },
            {
                "war history",
                """{"history_list":[{"replay_log_id":8,"attack_user_info":null,"defense_user_info":null}]}""",
                "history 8"
            },
            { "search", """{"itemList":[null,{"guildId":"h"}]}""", "guild h" },
            { "search", """{"itemList":[{"guildId":"h","guildLevel":null,"engagementPoints":null}]}""", "guild h" },
            { "war history", """{"history_list":[null,{"replay_log_id":8}]}""", "history 8" },
            { "war ranking", """{"rank_list":[null,{"guild_id":"h","rank":null}]}""", "ranked h" },
        };

    /// <summary>
    /// Copies the shared requests before adding two, so GuildRequestTests.Sent keeps its own
    /// entries.
    /// </summary>
    static readonly Dictionary<string, Action<Action, Action>> Requests = new(GuildRequestTests.Sent)
    {
        ["war grounds"] = (ok, fail) => Guilds.GuildWarBattleGround(ok, fail),
        ["war history"] = (ok, fail) => Guilds.GuildWarLastBattleHistory(ok, fail),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_null_in_a_list_of_an_answer_is_passed_over(string request, string data, string then)
    {
        service.Spoil("/", Faults.Replace(200, """{"code":0,"data":""" + data + "}"), FaultProxy.Always);
        var ends = new List<string>();

        Requests[request](() => ends.Add("ok"), () => ends.Add("fail"));
        // The wait stops at the first callback; the extra step after it gives a second one the
        // chance to appear in ends and fail the comparison.
        game.Until(() => ends.Count > 0);
        game.Advance(1);

        Assert.Equal(["ok"], ends);
        switch (then)
        {
            case "boss 3":
                Assert.Equal("3", Guilds.GetBossInfo(3)?.BossId);
                Assert.False(Guilds.IsBossReddot(9));
                // Nothing is asserted on this call; it passes by not throwing.
                Guilds.BossReddotOffCheck();
                break;
            case "member u":
                Assert.Equal("u", Guilds.GetGuildWarMemberData("u")?.user_id);
                Assert.Equal(0, Guilds.GetGuildWarBattleParticipateCount());
                break;
            case "ground u":
                // Ground holds a null and user u, so the count is 1 where counting the null too
                // would give 2.
                Assert.Equal(1, Guilds.GetGuildWarBattleGroundInfoJoinCount(0));
                Assert.NotNull(Guilds.GetGuildWarUserBattleGroundData("u"));
                Assert.Equal(0, Guilds.IsGuildWarUserBattleGroundSate(0));
                break;
            case "four places":
                // The first ground's null list becomes four places, while the second's list of a
                // null and an empty object stays at two. The reply names it temp_member_position,
                // yet it is read back as member_position.
                Assert.Equal(
                    [4, 2],
                    Guilds.GuildWarBattleGroundInfoData?.battle_ground_info.Select(ground =>
                        ground.member_position.Count
                    )
                );
                break;
            case "guild h":
                Assert.Equal(["h"], Guilds.GuildListItems?.Select(guild => guild?.guildId));
                break;
            case "ranked h":
                Assert.Equal(["h"], Guilds.GuildWarRankListData?.rank_list?.Select(rank => rank?.guild_id));
                break;
            case "history 8":
                Assert.Equal(1, InfoBattleHistory.GetInfoGuildWarHistoryCount());
                break;
        }
    }

    [Theory]
    [InlineData("bosses", """{"BossInfo":[7]}""")]
    [InlineData("boss ranking", """{"Leaderboards":["x"]}""")]
    [InlineData("war members", """{"members":[[]]}""")]
    [InlineData("war grounds", """{"battle_ground_info":[{"member_position":[true]}]}""")]
    [InlineData("war history", """{"history_list":[{"attack_user_info":[]}]}""")]
    [InlineData("members", """{"memberList":[3]}""")]
    [InlineData("applications", """{"items":["a"]}""")]
    public void A_wrong_kind_in_a_list_of_an_answer_fails_the_request_once(string request, string data)
    {
        game.Log.Expect("");
        // A number, text, array or boolean stands where another kind belongs, so unlike a null it
        // must end the request through fail, once, and not through ok.
        service.Spoil("/", Faults.Replace(200, """{"code":0,"data":""" + data + "}"), FaultProxy.Always);
        var ends = new List<string>();

        Requests[request](() => ends.Add("ok"), () => ends.Add("fail"));
        game.Until(() => ends.Count > 0);
        game.Advance(1);

        Assert.Equal(["fail"], ends);
    }

    /// <summary>
    /// Gives three requests one shape: a list on success, a bare call on failure. The last one's
    /// answer wraps its list, so List is taken out first, and a null answer is passed on as null.
    /// </summary>
    static readonly Dictionary<string, Action<Action<List<Mission>?>, Action>> MissionLists = new()
    {
        ["missions"] = (ok, fail) => Guilds.GetGuildTaskInfo(ok, (_, _) => fail()),
        ["mission log"] = (ok, fail) => Guilds.GetGuildDispatchInfo(ok, (_, _) => fail()),
        ["my missions"] = (ok, fail) => Guilds.GetMyGuildMissionData(own => ok(own?.List), (_, _) => fail()),
    };

    [Theory]
    [InlineData("missions")]
    [InlineData("mission log")]
    [InlineData("my missions")]
    public void A_mission_missing_from_a_list_of_missions_is_left_out_of_what_the_screen_gets(string request)
    {
        Answer("""{"List":[null,{"missionId":4},null,{"missionId":5}]}""");
        var ends = new List<int[]?>();

        // A null left in the list would show as -1, giving [-1, 4, -1, 5], and a failure shows as
        // a null array, so neither can pass for [4, 5].
        MissionLists[request]
            (
                missions => ends.Add(missions?.Select(mission => mission?.missionId ?? -1).ToArray()),
                () => ends.Add(null)
            );
        game.Until(() => ends.Count > 0);
        game.Advance(1);

        Assert.Equal(
            [
                [4, 5],
            ],
            ends
        );
    }

    /// <summary>
    /// Takes the whole data value, braces included. With two dollar signs only the doubled braces
    /// around data are a placeholder; the single ones are JSON.
    /// </summary>
    void Answer(string data) =>
        service.Spoil("/", Faults.Replace(200, $$"""{"code":0,"data":{{data}}}"""), FaultProxy.Always);

    [Fact]
    public void A_ranking_files_each_entry_leaves_out_a_missing_one_and_reads_the_battle_number()
    {
        Answer(
            """
            {"leaderboards":[null,
              {"rank":1,"damage":90,"battleId":"battleLog_1234","userInfo":{"usid":"8"}},
              {"rank":2,"damage":50,"battleId":"battleLog_x"}]}
            """
        );
        var ends = 0;

        Guilds.GetBossLeaderboard(4, "b", 0, 20, (_, _) => ends++, (_, _) => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        Assert.Equal(1, ends);
        InfoBase Rank(int rank) => game.Player.Record("GDRanking", 4, 0, rank);
        // Three entries come in and two are filed, so size is 2. The battle number is what follows
        // battleLog_: 1234 for the first, and 0 for x, which is no number.
        Assert.Equal(
            (1, 90L, 1234L, 8L, 2, 0L, 2),
            (
                Rank(1).GetIntValue("user_rank"),
                Rank(1).GetLongValue("value_01"),
                Rank(1).GetLongValue("user_battle_id"),
                Rank(1).GetLongValue("usid"),
                Rank(2).GetIntValue("user_rank"),
                Rank(2).GetLongValue("user_battle_id"),
                game.Player.Record("GDRanking", 4).GetIntValue("size")
            )
        );
    }

    [Fact]
    public void A_boss_missing_from_the_list_is_left_out()
    {
        // The names start in lower case here and in upper case in Boss, and both spellings have to
        // be read.
        Answer("""{"bossInfo":[null,{"bossId":"3","endTime":99999999999}]}""");
        var ends = 0;

        Guilds.QueryGuildBossList(() => ends++, () => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        Assert.Equal((1, "3"), (ends, Guilds.GetBossInfo(3)?.BossId));
        Assert.False(Guilds.IsBossReddot(5));
    }

    [Fact]
    public void War_members_grounds_and_positions_missing_from_their_lists_are_left_out()
    {
        Answer(
            """
            {"members":[null,{"user_id":"9"},{"user_id":"8"}],
             "battle_ground_info":[{"battle_ground_index":2},null,
               {"battle_ground_index":1,"member_position":[null,{"position_index":1,"user_id":"8"}]}]}
            """
        );
        var ends = 0;

        // The grounds are asked for only after the members have arrived, and the one reply serves
        // both requests because it carries both lists.
        Guilds.GuildWarMembers(() => Guilds.GuildWarBattleGround(() => ends++, () => ends++), () => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        Assert.Equal(1, ends);
        // Members and grounds are expected in ascending order, though the reply gives 9 before 8
        // and 2 before 1.
        Assert.Equal(["8", "9"], Guilds.GuildWarMembersInfoData!.members!.Select(member => member.user_id));
        var grounds = Guilds.GuildWarBattleGroundInfoData!.battle_ground_info!;
        Assert.Equal([1, 2], grounds.Select(ground => ground.battle_ground_index));
        // Position 1 puts user 8 in the second of four places, and the places that no entry names
        // have a blank user.
        Assert.Equal(["", "8", "", ""], grounds[0].member_position.Select(position => position.user_id));
    }
}
