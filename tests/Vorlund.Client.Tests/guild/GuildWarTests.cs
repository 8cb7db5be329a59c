/*
 * Checks how GuildMgr reads guild war data and how GuildReply routes an answer to its callbacks.
 * The war tests follow one path: load a small GuildWarInfo table into the TablesHost where rules
 * are needed, assign season and ground data to the GuildMgr singleton, then ask it a question.
 * Because that singleton holds the state between calls, the season id set on it must match a
 * loaded row for a rule to apply. The At and Ground helpers build members whose ids and attack
 * counts can be worked out from their position.
 */
using Zorvik.Guild.Data;
using Zorvik.Guild.Http;

namespace Vorlund.Client.Tests;

public sealed class GuildWarTests : IDisposable
{
    readonly TablesHost game = new();

    static GuildMgr Guilds => GuildMgr.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Grounds_are_ordered_and_list_exactly_their_four_positions_however_often_they_are_sorted()
    {
        // Ground 2 comes first and has no members, while ground 1 lists positions 2, 4, 0 and -1.
        // After sorting, ground 1 leads; 4 and -1 fall outside 0 to 3 and are dropped, and the
        // gaps at 1 and 3 are filled with entries whose user id is empty.
        List<BattleGroundInfo> grounds =
        [
            new() { battle_ground_index = 2 },
            new() { battle_ground_index = 1, member_position = [At(2), At(4), At(0), At(-1)] },
        ];

        Guilds.SortGuildWarBattleGround(grounds);
        // The second pass runs on lists that are already padded, so it would show up padding that
        // is added again.
        Guilds.SortGuildWarBattleGround(grounds);

        Assert.Equal(["u0", "", "u2", ""], grounds[0].member_position.Select(position => position.user_id));
        Assert.Equal([0, 1, 2, 3], grounds[0].member_position.Select(position => position.position_index));
    }

    /// <summary>
    /// Outcome 1 means more stars than the other guild, 2 fewer, 3 equal, and 0 not decided yet.
    /// The last row has the winning stars of the first but one attack left over.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2, 1)]
    [InlineData(5, 7, 2, 2)]
    [InlineData(6, 6, 2, 3)]
    [InlineData(7, 5, 1, 0)]
    public void A_ground_is_decided_by_its_stars_once_all_attacks_are_used(
        int ownStars,
        int otherStars,
        int lastAttacks,
        int outcome
    )
    {
        // Each member has two attacks, so four members make eight. With lastAttacks at 1 the own
        // ground has used 2+2+2+1 = 7, and the result stays 0.
        game.Load("GuildWarInfo: key, / id,battle_max_count / 3,2");
        Guilds.GuildWarInfoData = new() { season_info = new() { mst_guild_war_info_id = 3 } };
        Guilds.GuildWarBattleGroundInfoData = new()
        {
            battle_ground_info = [Ground(ownStars, lastAttacks)],
            match_guild_battle_ground_info = [Ground(otherStars, 2)],
        };

        // Index 1 has no ground on either side, which reads as undecided.
        Assert.Equal(
            (outcome, 0),
            (Guilds.IsGuildWarUserBattleGroundSate(0), Guilds.IsGuildWarUserBattleGroundSate(1))
        );
    }

    /// <summary>
    /// The third row offers only rules for id 4 while the season asks for 3, so even eight placed
    /// members are refused. The fourth has no personnel column, and then nobody needs to be placed.
    /// </summary>
    [Theory]
    [InlineData("id,guildwar_personnel / 3,5", 5, true)]
    [InlineData("id,guildwar_personnel / 3,5", 4, false)]
    [InlineData("id,guildwar_personnel / 4,0", 8, false)]
    [InlineData("id,battle_max_count / 3,2", 0, true)]
    public void The_guild_may_join_the_war_once_as_many_members_are_placed_as_its_season_asks(
        string rules,
        int placed,
        bool able
    )
    {
        game.Load($"GuildWarInfo: key, / {rules}");
        Guilds.GuildWarInfoData = new() { season_info = new() { mst_guild_war_info_id = 3 } };
        // Without ground data the answer is no, even for the rows that end in yes.
        Assert.False(Guilds.IsAbleGuildWarJoin());

        // The first `placed` entries get a user id and the rest an empty one. Five placed members
        // spread over both grounds as 4 and 1, so the count has to add the grounds together.
        var positions = Enumerable
            .Range(0, 8)
            .Select(place => new GuildMemberBase { user_id = place < placed ? $"u{place}" : "" })
            .ToList();
        Guilds.GuildWarBattleGroundInfoData = new()
        {
            battle_ground_info =
            [
                new() { member_position = positions[..4] },
                new() { member_position = positions[4..] },
            ],
        };

        Assert.Equal(able, Guilds.IsAbleGuildWarJoin());
    }

    /// <summary>
    /// The two wrappers differ only when the code is 0 and the payload is missing: Needing stays
    /// silent, Requiring reports failure with code 0. A non-zero code fails in both, even with a
    /// payload present.
    /// </summary>
    [Theory]
    [InlineData(0, true, "ok", "ok")]
    [InlineData(0, false, "", "fail 0")]
    [InlineData(112403, true, "fail 112403", "fail 112403")]
    public void A_request_that_needs_a_payload_ends_in_at_most_one_callback(
        int code,
        bool hasPayload,
        string needing,
        string requiring
    )
    {
        game.Log.Expect("Ask failed, code: 112403");
        List<string> calls = [];
        var reply = GuildReply.For(failed => calls.Add($"fail {failed}"), "Ask");
        MessageEventData<GuildWarData> Result() => new() { code = code, data = hasPayload ? new GuildWarData() : null };

        reply.Needing<GuildWarData>(_ => calls.Add("ok"))(Result());
        // Joined before the list is cleared for the second wrapper; a callback that ran twice
        // would show as "ok ok".
        var ignoring = string.Join(" ", calls);
        calls.Clear();
        reply.Requiring<GuildWarData>(_ => calls.Add("ok"))(Result());

        Assert.Equal((needing, requiring), (ignoring, string.Join(" ", calls)));
    }

    static GuildMemberBase At(int position, int attacks = 0) =>
        new()
        {
            position_index = position,
            user_id = $"u{position}",
            attack_count = attacks,
        };

    static BattleGroundInfo Ground(int stars, int lastAttacks) =>
        new() { battle_star_count = stars, member_position = [At(0, 2), At(1, 2), At(2, 2), At(3, lastAttacks)] };
}
