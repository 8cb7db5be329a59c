/*
 * Checks that the boss ranking, the boss list and the war lists skip null entries and keep the
 * records beside them. Each test sets one reply for its requests on the FaultProxy, sends through
 * GuildMgr, waits for the first callback and then advances the game once more, so that a second
 * callback would be counted.
 */
using Zorvik.Guild;

namespace Vorlund.Client.Tests;

public sealed class GuildListGapTests : IDisposable
{
    readonly TablesHost game = new();
    readonly FaultProxy service = new();

    public GuildListGapTests()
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

        // Success and failure raise the same counter, so it proves a single ending, and the
        // records read below prove that the ranking was filed.
        Guilds.GetBossLeaderboard(4, "b", 0, 20, (_, _) => ends++, (_, _) => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        Assert.Equal(1, ends);
        // Reads on each call, so it has to run after the request has ended. The leading 4 is the
        // number given to GetBossLeaderboard, and the record at 4 alone holds the size, 2 for
        // three entries less the null.
        InfoBase Rank(int rank) => game.Player.Record("GDRanking", 4, 0, rank);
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

        // A failure of the members request ends the wait too, but then the grounds are not asked
        // for and the assertions on them fail.
        Guilds.GuildWarMembers(() => Guilds.GuildWarBattleGround(() => ends++, () => ends++), () => ends++);
        game.Until(() => ends > 0);
        game.Advance(1);

        Assert.Equal(1, ends);
        Assert.Equal(["8", "9"], Guilds.GuildWarMembersInfoData!.members!.Select(member => member.user_id));
        var grounds = Guilds.GuildWarBattleGroundInfoData!.battle_ground_info!;
        Assert.Equal([1, 2], grounds.Select(ground => ground.battle_ground_index));
        // Only position 1 is named in the reply, so user 8 lands in the second place and the other
        // three of the four are blank.
        Assert.Equal(["", "8", "", ""], grounds[0].member_position.Select(position => position.user_id));
    }
}
