/*
 * Feeds server-style fight results into the static battle history and reads them back as the list
 * screens would. The arena test checks which side of a fight is taken for the opponent, and the
 * guild-war test checks which guild's name and icon end up on the personal cards of the two
 * fighters. Both depend on the player's own id, or on the member list, to tell the sides apart,
 * and both also read an entry that does not exist.
 */
using Zorvik.Guild.Data;
using WarFight = Zorvik.Guild.Data.GuildWarBattleHistory.GuildWarBattleHistoryInfo;

namespace Vorlund.Client.Tests;

/// <summary>The past fights that the arena and guild-war screens list, each told from the player's side.</summary>
public sealed class HistoryTests : IDisposable
{
    const long Own = 7;

    readonly TablesHost game = new();

    public HistoryTests() => game.Player.Usid = Own;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_advanced_arena_fight_shows_the_opponents_figures_and_the_players_own_rank()
    {
        // All figures follow from the id and the change, so a mixed-up side is easy to spot: id 40
        // with change 1 gives 10 coins and a power of 4000.
        static Proto.AdvancedArenaUserBattleResult Side(ulong usid, int rank, int change) =>
            new()
            {
                PersonalInfo = new() { Usid = usid },
                AfterRank = rank,
                RankChange = change,
                CoinChange = change * 10,
                BattlePower = (long)usid * 100,
            };
        // The player defends in one fight and attacks in the other, with a different rank on each
        // side.
        Proto.AdvancedArenaBattleHistory Fight(long id, bool defended) =>
            new()
            {
                BattLogIndex = id,
                AdvancedArenaUserAttacker = defended ? Side(40, 2, 1) : Side(Own, 3, 1),
                AdvancedArenaUserDefender = defended ? Side(Own, 5, -1) : Side(41, 4, -1),
            };

        InfoBattleHistory.SetInfoArenaAdvancedHistory([Fight(9, defended: true), Fight(8, defended: false)]);

        // Index 2 lies past the two stored fights and yields an entry of zeros instead of an
        // error.
        var fights = Enumerable.Range(0, 3).Select(InfoBattleHistory.GetInfoArenaAdvancedHistoryByIndex);
        // In fight 9 the opponent is attacker 40 at rank 2, while the last figure, 5, is the
        // player's own rank as defender.
        Assert.Equal(
            [(9, 40, 4000, 2, 1, 10, 5), (8, 41, 4100, 4, -1, -10, 3), (0, 0, 0, 0, 0, 0, 0)],
            fights.Select(fight =>
                (
                    fight.battle_id,
                    fight.usid,
                    fight.battle_power,
                    fight.after_rank,
                    fight.change_rank,
                    fight.change_coin,
                    fight.after_my_rank
                )
            )
        );
        Assert.Equal(2, InfoBattleHistory.GetInfoArenaAdvancedHistoryCount());
    }

    [Theory]
    [InlineData("50", "Ours", "Theirs")]
    [InlineData("60", "Theirs", "Ours")]
    public void A_guild_war_fighter_carries_the_banner_of_the_guild_that_lists_him(
        string attacker,
        string attackerGuild,
        string defenderGuild
    )
    {
        // Member 50 is listed under the first guild and nobody under the second, so fighter 60
        // gets the second banner for not being in the first list.
        var history = new GuildWarBattleHistory
        {
            guild_info = new()
            {
                guild_name = "Ours",
                guild_icon = "3",
                guild_member_list = ["50"],
            },
            match_guild_info = new() { guild_name = "Theirs", guild_icon = "odd" },
            history_list =
            [
                new WarFight
                {
                    replay_log_id = 77,
                    attack_star_count = 2,
                    attack_user_info = new() { user_id = attacker },
                    defense_user_info = new() { user_id = attacker == "50" ? "60" : "50" },
                },
            ],
        };

        InfoBattleHistory.SetInfoGuildWarHistory(history, isSeason: false);

        var fight = InfoBattleHistory.GetInfoGuildWarHistory(77);
        Assert.Same(history.history_list[0].attack_user_info, fight.attack_user_info);
        Assert.Equal(2, fight.attack_star_count);
        var (attackerCard, defenderCard) = (
            InfoPersonal.GetInfoPersonal(long.Parse(attacker)),
            InfoPersonal.GetInfoPersonal(attacker == "50" ? 60 : 50)
        );
        Assert.Equal((attackerGuild, defenderGuild), (attackerCard.guild_name, defenderCard.guild_name));
        // The icon text "3" becomes the number 3. The other guild's "odd" is no number and must
        // not keep the cards from being filled.
        Assert.Equal(3, attackerGuild == "Ours" ? attackerCard.guild_icon : defenderCard.guild_icon);

        // A null list empties the earlier history, and looking up 77 afterwards gives a blank
        // entry, not null.
        InfoBattleHistory.SetInfoGuildWarHistory(new() { history_list = null! }, isSeason: false);
        Assert.Equal(0, InfoBattleHistory.GetInfoGuildWarHistoryCount());
        Assert.Equal(0, InfoBattleHistory.GetInfoGuildWarHistory(77).battle_log_id);
    }
}
