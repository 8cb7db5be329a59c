using System.Diagnostics;
using Google.Protobuf;

namespace Vorlund.Sample.Server.Tests;

/// <summary>
/// A revision of the tables that the game would refuse is never offered for download: the server says why on its
/// console, at its start or when the revision appears, and offers the last good one in its place.
/// </summary>
public sealed class TableRevisionTests : IDisposable
{
    const int Good = 101;
    const int Renamed = 102;
    const int Dangling = 103;
    const int Mended = 104;

    const string RenamedFault =
        "Character.csv, line 2, column stat_hp: the header lacks this column, which the game reads as a number: write "
        + "stat_hp in place of stat_hpp.";

    const string DanglingFault =
        "StageReward.csv, line 3, column mst_reward_id: \"999999\" names a row that RewardList.csv lacks: write the id "
        + "of a row of RewardList.csv, or add a row 999999 to RewardList.csv.";

    // A server's console on a machine three times slower, under load.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_revision_that_the_game_would_refuse_is_told_and_passed_over_for_the_last_good_one()
    {
        Publish(Good, "Character.csv", Packaged("Character.csv"));
        Publish(Renamed, "Character.csv", Packaged("Character.csv").Replace(",stat_hp,", ",stat_hpp,"));
        using var server = TestServer.On(folder.PathOf("data"));

        Assert.Equal((Good, ["Character.csv"]), Offered(server, since: 0));
        Assert.Contains(Refused(Renamed, RenamedFault, Good), server.Said);
        Assert.Null(Offered(server, since: Good));

        // Put there while the server runs.
        Publish(Dangling, "StageReward.csv", Packaged("StageReward.csv").Replace("\n1,101,", "\n1,999999,"));
        Assert.Equal((Good, ["Character.csv"]), Offered(server, since: 0));
        WaitUntilSaid(server, Refused(Dangling, DanglingFault, Good));
        Assert.Equal((Good, ["Character.csv"]), Offered(server, since: 0));
        Assert.Single(server.Said, line => line.Contains($"revision {Dangling} ", StringComparison.Ordinal));

        Publish(Mended, "StageReward.csv", Packaged("StageReward.csv"));
        Assert.Equal((Mended, ["StageReward.csv"]), Offered(server, since: Good));
    }

    [Fact]
    public void With_no_good_revision_none_is_offered_and_the_game_keeps_its_own_tables()
    {
        Publish(Renamed, "Character.csv", Packaged("Character.csv").Replace(",stat_hp,", ",stat_hpp,"));
        using var server = TestServer.On(folder.PathOf("data"));

        Assert.Contains(
            $"The tables of revision {Renamed} in {RevisionFolder(Renamed)} are not offered for download, since the "
                + $"game would refuse them: {RenamedFault} No revision is offered in their place, and the game keeps "
                + "the tables that it has.",
            server.Said
        );
        Assert.Null(Offered(server, since: 0));
    }

    string Refused(int revision, string fault, int offered) =>
        $"The tables of revision {revision} in {RevisionFolder(revision)} are not offered for download, since the game "
        + $"would refuse them: {fault} Revision {offered} is offered in their place.";

    string RevisionFolder(int revision) =>
        Path.Combine(folder.PathOf("data"), "server", "downloads", "game_design_data", "raw", $"{revision}");

    void Publish(int revision, string table, string text)
    {
        var path = Path.Combine(RevisionFolder(revision), table);
        Directory.CreateDirectory(RevisionFolder(revision));
        File.WriteAllText(path + ".draft", text);
        File.Move(path + ".draft", path);
    }

    static string Packaged(string table) => File.ReadAllText(Path.Combine(SampleContent.Folder, "csv", table));

    /// <summary>The revision and files that the server offers to a game whose tables are of the revision given.</summary>
    static (int Revision, string[] Files)? Offered(TestServer server, int since)
    {
        var body = new Proto.RequestMessageBody { VersionData = new() { ClientMstDataVersion = since } };
        using var reply = Gamer
            .Http.Send(
                new(HttpMethod.Post, server.UrlOf("game_server_url") + "/chk_version.php")
                {
                    Content = new ByteArrayContent(body.ToByteArray()),
                }
            )
            .EnsureSuccessStatusCode();
        var answer = Proto.ResponseMessageBody.Parser.ParseFrom(reply.Content.ReadAsStream());
        return answer.VersionMessage is { } tables ? (tables.Revision, [.. tables.CsvList]) : null;
    }

    // The server says it as it answers; its line reaches us through a pipe, in its own time.
    static void WaitUntilSaid(TestServer server, string line)
    {
        var waited = Stopwatch.StartNew();
        while (!server.Said.Contains(line) && waited.Elapsed < Patience)
            Thread.Sleep(20);
        Assert.True(
            server.Said.Contains(line),
            $"The server did not say \"{line}\" in {Patience}. It said:\n{string.Join("\n", server.Said)}"
        );
    }
}
