/*
 * Checks the sample content's own rules: war row 1 must ask for at least one placed member, since
 * a guild with a single empty ground is refused.
 */
using Zorvik.Guild.Data;

namespace Vorlund.Client.Tests;

/// <summary>The guild war of the sample's tables.</summary>
public sealed class SampleGuildWarTests : IDisposable
{
    readonly TablesHost game = new(contentFolder: SampleContent.Folder);

    static GuildMgr Guilds => GuildMgr.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_war_may_not_be_joined_with_nobody_placed()
    {
        // Asserted first because a missing rule row also refuses the join, which would let the
        // last check pass for nothing.
        Assert.True(game.LoadAll());
        Guilds.GuildWarInfoData = new() { season_info = new() { mst_guild_war_info_id = 1 } };
        Guilds.GuildWarBattleGroundInfoData = new() { battle_ground_info = [new()] };

        Assert.False(Guilds.IsAbleGuildWarJoin());
    }
}
