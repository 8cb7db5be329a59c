/*
 * Checks how a game start copes with a newer table that it cannot read. Each case puts an
 * untouched copy of a packaged table on the server under a higher revision, and a proxy between
 * game and server swaps in a spoiled body. The game must then name the table and the reason on
 * screen and in its log, and still reach the lobby with the packaged values once the alert is
 * answered.
 */
using System.Text;

namespace Vorlund.Tours;

/// <summary>
/// A server that offers newer tables which the game cannot read: a fresh start says which table and why, and never
/// sends the player to their connection or to a new install, which would not help. The local server offers no such
/// tables, so a proxy stands for a server of one's own that sends them in place of the tables that it offered.
/// </summary>
public sealed class TableUpdateTour(TestServer server) : IClassFixture<TestServer>
{
    static readonly string[] Misleading = ["connection", "install the game"];

    [Theory]
    [InlineData("AccountLevel.csv", "1,200", "1,200,300", "AccountLevel.csv, line 3: 3 cells")]
    [InlineData("Character.csv", "stat_hp", "stat_hpp", "Character.csv, line 2, column stat_hp: the header lacks")]
    [InlineData("Character.csv", ",44,980,92,", ",44,,92,", "Character.csv, line 3, column stat_hp: the cell is empty")]
    [InlineData(
        "Character.csv",
        "101,hero_name_101,101,",
        "101,hero_name_101,999999,",
        "Character.csv, line 3, column character_resource_id: \"999999\" names a figure whose model the content lacks"
    )]
    public void A_newer_table_that_cannot_be_read_is_named_with_why_at_the_start(
        string table,
        string text,
        string replacement,
        string said
    )
    {
        var packaged = File.ReadAllText(Path.Combine(SampleContent.Folder, "csv", table));
        // Without this, a text missing from the table would make the replacement do nothing, and
        // the proxy would send a readable table.
        Assert.Contains(text, packaged);
        var revision = Vorlund.Client.DataMgr.GetStreamingVersion() + 1;
        var published = Path.Combine(server.DataFolder, $"server/downloads/game_design_data/raw/{revision}/{table}");
        Directory.CreateDirectory(Path.GetDirectoryName(published)!);
        File.WriteAllText(published, packaged);
        try
        {
            using var folder = new TemporaryFolder();
            using var proxy = new FaultProxy(server);
            proxy.Spoil(
                $"/raw/{revision}/{table}",
                Faults.Change(reply =>
                    reply with
                    {
                        Body = Encoding.UTF8.GetBytes(packaged.Replace(text, replacement)),
                    }
                ),
                FaultProxy.Always
            );
            using var tour = new Tour(
                inWindow: true,
                dataFolder: folder.PathOf("data"),
                gatewayFile: folder.Write("gateway.json", proxy.GatewayText)
            );
            tour.Log.Expect("The tables that the server sent cannot be read");

            // Misleading words end the wait too, so that the assertion below fails on them at once
            // instead of the wait running out.
            tour.UI.WaitUntil(
                () =>
                {
                    _ = tour.UI.TryClick("Skip");
                    return tour.UI.VisibleTexts.Any(label => label.Contains(said))
                        || tour.UI.VisibleTexts.Any(label => Misleading.Any(label.Contains));
                },
                () => $"Nothing said \"{said}\"."
            );

            Assert.DoesNotContain(tour.UI.VisibleTexts, label => Misleading.Any(label.Contains));
            Assert.Contains(tour.Log.Entries, entry => entry.IsError && entry.Message.Contains(said));
            tour.Still($"table-update-refused-{Path.GetFileNameWithoutExtension(table)}");
            tour.UI.Click("Alert/Yes");
            tour.UI.WaitUntil(() =>
            {
                _ = tour.UI.TryClick("Skip");
                return tour.UI.IsShown("LayerMain/Fight");
            });
            // One case empties this very cell, so 980 shows that the spoiled row was not taken.
            Assert.Equal(980, Vorlund.Client.DataMgr.GetDynamicData("Character", 101)?.GetIntValue("stat_hp"));
        }
        finally
        {
            // The cases share one server, so the whole revision folder goes before the next case
            // starts.
            Directory.Delete(Path.GetDirectoryName(published)!, recursive: true);
        }
    }
}
