/*
 * Puts one obstacle in the local server's way, such as a broken table, a short key, a held port or
 * a data folder already in use, starts the server through TestServer.On, and checks the words with
 * which it refuses. A refused start surfaces as a CompanionFailure, whose Message is the sentence
 * for a person and whose Said can also hold a ReasonLine for the program that started it. Faulty
 * tables come from ContentWithTable, which rebuilds the sample's content in the test's own folder.
 * One test lets the server start and reads its notice from server.Said instead.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vorlund.Tours;

public sealed class ServerStartTests
{
    // Without tables every game request fails, which the game would answer by restarting for ever.
    [Fact]
    public void A_server_without_the_game_tables_refuses_to_start()
    {
        using var folder = new TemporaryFolder();
        // The content folder exists but is empty, so the start fails for want of tables and not
        // for want of the folder.
        Directory.CreateDirectory(folder.PathOf("content"));

        var failure = Assert.Throws<Engine.CompanionFailure>(() =>
            TestServer.On(folder.PathOf("data"), "--content", folder.PathOf("content"))
        );

        Assert.Contains("There are no game tables in", failure.Message);
    }

    [Fact]
    public void A_server_on_a_table_cut_short_refuses_to_start_and_names_the_table_and_its_line()
    {
        using var folder = new TemporaryFolder();
        // The cut falls at half the characters, wherever that is in a row, so the line it damages
        // depends on the sample. The assertions below therefore pin the text up to the line number
        // and the closing advice, and leave the number open.
        var content = ContentWithTable(folder, "Character.csv", heroes => heroes[..(heroes.Length / 2)]);

        var failure = Assert.Throws<Engine.CompanionFailure>(() =>
            TestServer.On(folder.PathOf("data"), "--content", content)
        );

        Assert.StartsWith(
            $"The content in {content} holds a table that the game cannot read. Character.csv, line ",
            failure.Message
        );
        Assert.EndsWith("Mend the table and build the content again.", failure.Message);
        // The sentence must stay on one line even though it quotes what the table reader found.
        Assert.DoesNotContain('\n', failure.Message);
    }

    // Played, every hero would have 0 health and 1-1 would be lost at once, or a stage's victory would pay nothing: the
    // game's start refuses these, and so does the server, in the same words, beside its reason for the game to say.
    [Theory]
    [InlineData(
        "Character.csv",
        ",stat_hp,",
        ",stat_hpp,",
        "Character.csv, line 2, column stat_hp: the header lacks this column, which the game reads as a number: write "
            + "stat_hp in place of stat_hpp."
    )]
    [InlineData(
        "Character.csv",
        ",44,980,92,",
        ",44,lots,92,",
        "Character.csv, line 3, column stat_hp: \"lots\" is not a number, and the game would read it as 0: write a number."
    )]
    [InlineData(
        "Character.csv",
        ",44,980,92,",
        ",44,,92,",
        "Character.csv, line 3, column stat_hp: the cell is empty, and the game would read it as 0: write a number."
    )]
    [InlineData(
        "StageReward.csv",
        "\n1,101,",
        "\n1,999999,",
        "StageReward.csv, line 3, column mst_reward_id: \"999999\" names a row that RewardList.csv lacks: write the id of "
            + "a row of RewardList.csv, or add a row 999999 to RewardList.csv."
    )]
    public void A_server_on_a_table_that_the_game_would_refuse_refuses_to_start_in_the_words_of_the_game_s_check(
        string table,
        string text,
        string replacement,
        string said
    )
    {
        using var folder = new TemporaryFolder();
        // If the sample no longer held the text, Replace would return the table unchanged, and
        // ContentWithTable would fail the test before any server started.
        var content = ContentWithTable(folder, table, cells => cells.Replace(text, replacement));

        var failure = Assert.Throws<Engine.CompanionFailure>(() =>
            TestServer.On(folder.PathOf("data"), "--content", content)
        );

        var sentence =
            $"The content in {content} holds a table that the game cannot read. {said} Mend the table and build the "
            + "content again.";
        // Said must hold exactly these two lines in this order: the sentence for the person, then
        // the reason with the content folder and the check's finding as its arguments.
        Assert.Equal([sentence, ReasonLine.Of("tables_refused", content, said)], failure.Said);
        // The gateway file tells a game where to reach a server, so a start that was refused must
        // not leave one behind.
        Assert.False(
            File.Exists(Path.Combine(folder.PathOf("data"), "server", "gateway.json")),
            "The server wrote a gateway file."
        );
    }

    // Said as the server starts, it is among what the game shows its player of the start, by its reason.
    [Fact]
    public void A_revision_of_tables_that_the_game_would_refuse_is_a_notice_that_the_program_knows_by_its_reason()
    {
        using var folder = new TemporaryFolder();
        // The revision lies in the data folder before the server starts, and its folder name, 7,
        // is the number that the notice gives.
        var revision = Directory.CreateDirectory(folder.PathOf("data/server/downloads/game_design_data/raw/7"));
        var heroes = File.ReadAllText(Path.Combine(SampleContent.Folder, "csv", "Character.csv"));
        File.WriteAllText(Path.Combine(revision.FullName, "Character.csv"), heroes.Replace(",stat_hp,", ",stat_hpp,"));

        // This start must succeed: the same misspelt header that stops a server when it is in the
        // content is only reported when it is in a revision.
        using var server = TestServer.On(folder.PathOf("data"));

        // Other notices may stand beside it, but exactly one may speak of revision 7.
        var notice = Assert.Single(
            LocalServerSentences.Of(server.Said),
            line => line.English.StartsWith("The tables of revision 7 ", StringComparison.Ordinal)
        );
        Assert.Equal("local_server_revision_refused", notice.Key);
        Assert.Equal(
            $"The tables of revision 7 in {revision.FullName} are not offered for download, since the game would "
                + "refuse them: Character.csv, line 2, column stat_hp: the header lacks this column, which the game "
                + "reads as a number: write stat_hp in place of stat_hpp. No revision is offered in their place, and "
                + "the game keeps the tables that it has.",
            notice.English
        );
    }

    /// <summary>The sample's content with one table changed, in a folder of the test's.</summary>
    internal static string ContentWithTable(TemporaryFolder folder, string table, Func<string, string> change)
    {
        var content = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        // Everything but the tables is only linked. The csv folder must be a real one, because a
        // write through a link to it would change the sample that other tests read.
        foreach (var entry in Directory.EnumerateFileSystemEntries(SampleContent.Folder))
            if (Path.GetFileName(entry) != "csv")
                File.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(entry)), entry);
        var tables = Directory.CreateDirectory(Path.Combine(content, "csv")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(SampleContent.Folder, "csv")))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        var path = Path.Combine(tables, table);
        var original = File.ReadAllText(path);
        var changed = change(original);
        // A change that alters nothing would leave a sound table, and the caller would then look
        // for a refusal that never comes.
        Assert.NotEqual(original, changed);
        File.WriteAllText(path, changed);
        return content;
    }

    // The server reads the settings by the game's own reader, so that both refuse a key in the same words.
    [Fact]
    public void A_server_on_settings_with_a_short_key_refuses_to_start_as_the_game_does()
    {
        using var folder = new TemporaryFolder();
        var content = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        // As with the tables, settings.json is left out of the links so that the write below makes
        // a new file and does not reach the sample's.
        foreach (var entry in Directory.EnumerateFileSystemEntries(SampleContent.Folder))
            if (Path.GetFileName(entry) != "settings.json")
                File.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(entry)), entry);
        var settings = System.Text.Json.Nodes.JsonNode.Parse(
            File.ReadAllText(Path.Combine(SampleContent.Folder, "settings.json"))
        )!;
        // The word has 5 letters of one byte each, which is the 5 that the message reports against
        // the 32 it asks for.
        settings["cipher_key"] = "short";
        File.WriteAllText(Path.Combine(content, "settings.json"), settings.ToJsonString());

        var failure = Assert.Throws<Engine.CompanionFailure>(() =>
            TestServer.On(folder.PathOf("data"), "--content", content)
        );

        Assert.Equal(
            "The setting cipher_key (VORLUND_CIPHER_KEY) must be a text of 32 bytes, and has 5.",
            failure.Message
        );
    }

    [Fact]
    public void A_second_server_on_the_same_data_folder_refuses_and_leaves_the_first_one_s_gateway_alone()
    {
        // This server keeps running, and so keeps its hold on the data folder, until the test
        // ends.
        using var first = new TestServer();

        var failure = Assert.Throws<Engine.CompanionFailure>(() => TestServer.On(first.DataFolder));

        Assert.Contains(
            $"Another game or local server uses the data folder {first.DataFolder}; stop it first",
            failure.Message
        );
        Assert.Equal(first.GatewayText, File.ReadAllText(first.GatewayPath));
        // Connect throws if nothing listens at the address, so reaching the next line's end is
        // itself the proof that the first server still runs.
        using var stillListening = new TcpClient();
        stillListening.Connect(IPEndPoint.Parse(first.Authority));
    }

    [Fact]
    public void A_server_whose_port_another_program_holds_says_so_and_names_that_program()
    {
        using var folder = new TemporaryFolder();
        // Port 0 lets the system choose a free port. The test process is thus the holder, and its
        // own name and id are what the message must give.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        // The port is known only after Start; before it the endpoint still says 0.
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;

        var failure = Assert.Throws<Engine.CompanionFailure>(() =>
            TestServer.On(folder.PathOf("data"), "--port", $"{port}")
        );

        using var self = Process.GetCurrentProcess();
        Assert.Equal(
            $"Another program, {self.ProcessName} (process {Environment.ProcessId}), holds the port {port} on 127.0.0.1.",
            failure.Message
        );
        // Beside its line, for the program that started it, the reason that the line says.
        Assert.Equal(
            [
                failure.Message,
                ReasonLine.Of(
                    ServerReasons.PortHeldNamed.Name,
                    self.ProcessName,
                    $"{Environment.ProcessId}",
                    $"{port}"
                ),
            ],
            failure.Said
        );
    }

    // One text for each reason: the server says it on its console, and the program that started it says the same.
    [Theory]
    [InlineData("port held")]
    [InlineData("folder held")]
    [InlineData("data folder is a file")]
    [InlineData("file in the way")]
    [InlineData("no tables")]
    [InlineData("a table refused")]
    public void The_program_says_each_reason_of_the_server_in_the_words_of_the_server_s_console(string reason)
    {
        using var folder = new TemporaryFolder();
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        // Only the held folder needs a second server. In the other cases this is null, which using
        // accepts, and the data folder is one that no server has touched.
        using var other = reason == "folder held" ? new TestServer() : null;
        var data = other?.DataFolder ?? folder.PathOf("data");
        // The listener above holds its port in every case, but it is in the way only where --port
        // names it. The held folder and the two misplaced files need no arguments, since their
        // obstacle lies in the data path.
        string[] arguments = reason switch
        {
            "port held" => ["--port", $"{((IPEndPoint)holder.LocalEndpoint).Port}"],
            "no tables" => ["--content", Directory.CreateDirectory(folder.PathOf("content")).FullName],
            "a table refused" =>
            [
                "--content",
                ContentWithTable(folder, "Character.csv", heroes => heroes.Replace(",stat_hp,", ",stat_hpp,")),
            ],
            _ => [],
        };
        // A plain file takes the place of the data folder here, and of its server folder in the
        // next case, so the server cannot make the folder it needs.
        if (reason == "data folder is a file")
            folder.Write("data", "not a folder");
        if (reason == "file in the way")
            folder.Write("data/server", "not a folder");

        var failure = Assert.Throws<Engine.CompanionFailure>(() => TestServer.On(data, arguments));
        var said = LocalServerSentences.Of(failure, "server");

        // A missing key means that no known reason was found. It is checked first, so that this
        // failure is not mistaken for a difference in wording.
        Assert.True(said.Key is not null, $"The program did not know the reason of \"{failure.Message}\".");
        Assert.Equal(StartFailure.AsReason(failure.Message), said.English);
    }
}
