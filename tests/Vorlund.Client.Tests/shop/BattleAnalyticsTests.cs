/*
 * Replays a sample battle to its end, fires the battle-end reports, and reads back from the
 * analytics journal on disk the outcome that each one carried. The expected string joins five
 * journal properties with slashes, in the order of the Sent calls.
 */
using Newtonsoft.Json.Linq;
using Ostrel.BattleLogic;

namespace Vorlund.Client.Tests;

public sealed class BattleAnalyticsTests : IDisposable
{
    readonly ReplayGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("stage", "SUCCESS/-/win/success/win")]
    [InlineData("full", "FAIL/DEAD/lose/fail/lose")]
    public void A_replayed_battle_is_reported_with_the_result_of_its_log(string battle, string reported)
    {
        TGAWrapper.Init();
        game.Fight(SampleBattles.Read(battle));
        game.Show(ReplayMode.Live, speed: 7);
        game.PlayToTheEnd();

        TGAWrapper.BattleEnd(is_end: true, is_skip: false, is_wanted_boss: false);
        TGAWrapper.GuildWarBattleEnd("battle_end");
        TGAWrapper.DimensionalRift("battle_end");
        TGAWrapper.CasualField("looting", 1, 2);
        game.StepFrames(8);

        Assert.Equal(
            reported,
            string.Join(
                "/",
                (string[])
                    [
                        Sent("battle_end", "result"),
                        Sent("battle_end", "fail_result"),
                        Sent("guild_war_battle_end", "battle_result"),
                        Sent("dimensional_rift", "battl_result"),
                        Sent("unknown_territory", "result"),
                    ]
            )
        );
    }

    /// <summary>
    /// Single throws unless exactly one journal entry bears the name, so a report sent twice fails
    /// the test just as a missing one does. An absent key becomes "-", which is how the won stage
    /// shows that its battle_end entry has no fail_result.
    /// </summary>
    static string Sent(string name, string key) =>
        File.ReadLines(ServiceJournal.PathOf(Analytics.JournalName))
            .Select(JObject.Parse)
            .Single(entry => (string?)entry["name"] == name)["properties"]!
            [key]
            ?.ToString()
        ?? "-";
}
