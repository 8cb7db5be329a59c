using System.Net;
using System.Net.Sockets;
using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>A player whose game cannot start learns why on the screen, and can only leave.</summary>
public sealed class DamagedContentTour
{
    // The second is the longest refusal, with a long path in it, from the local server that refused the folder.
    // The third is a table packed with a comma in a text, which the game would stop at with no word of the table.
    [Theory]
    [InlineData("damaged-content")]
    [InlineData("data-folder-in-use")]
    [InlineData("unreadable-table")]
    public void A_refusal_is_named_on_the_screen_in_full_and_its_button_ends_the_game(string refusal)
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        using var folder = new TemporaryFolder();
        using var damaged = new DamagedContent("csv/Character.csv", atLineEnd: true);
        using var comma = new DamagedContent("csv/LanguageBattle.csv");
        File.WriteAllText(
            Path.Combine(comma.Folder, comma.DamagedFile),
            File.ReadAllText(Path.Combine(SampleContent.Folder, comma.DamagedFile))
                .Replace("chapter_name_1,Buttercup Meadow,", "chapter_name_1,Meadow, of NC19,")
        );
        var held = folder.PathOf("a folder of saves/that has/a long name/data");
        using var otherGame = refusal == "data-folder-in-use" ? TestServer.On(held) : null;
        var (content, reason) = refusal switch
        {
            "damaged-content" => (damaged.Folder, Reason.Plain(PackedFiles.Damage(damaged.Folder)!)),
            "unreadable-table" => (comma.Folder, Reason.Plain(PlayCommand.UnreadableTables(comma.Folder)!)),
            _ => (SampleContent.Folder, LocalServerRefusal(held)),
        };
        using var host = new DesktopHost(
            new HostOptions(folder.PathOf("data"), content) { ScreenSize = new(540, 960) }
        );
        using var log = new LogWatch();
        var ui = new UIDriver(host, log);

        RefusalScreen.Show(reason);

        ui.WaitForShown("Refusal/Quit/Label");
        ScreenCapture.Save(Repository.PathOf($"artifacts/screens/{refusal}.png"));
        if (refusal == "data-folder-in-use")
            Assert.Equal(
                $"The local server cannot start: another game or local server uses the data folder {held}; stop it first, or choose another folder with --data.",
                reason.English
            );
        Assert.Equal(reason.English, ui.TextOf("Refusal/Message"));
        Assert.Empty(ScreenInspection.Problems(isKorean: false, untranslatable: []));
        ui.Click("Refusal/Quit");
        ui.WaitUntil(() => App.QuitRequested, () => "The game did not end.");
    }

    // The tables of damaged content are not read, so that refusal alone stays English. The folder that the game
    // takes by itself has a long path without spaces, which must break at its separators.
    [Theory]
    [InlineData("read-only-data-folder")]
    [InlineData("read-only-default-folder")]
    [InlineData("held-port")]
    [InlineData("data-folder-in-use")]
    [InlineData("damaged-content")]
    public void A_korean_player_reads_the_refusal_in_korean_unless_the_content_is_damaged(string refusal)
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        using var folder = new TemporaryFolder();
        using var damaged = new DamagedContent("csv/Character.csv", atLineEnd: true);
        var player = folder.PathOf("a folder of saves/that has/a long name/data");
        var home = folder.PathOf("home/a_player_with_a_long_name/.local/share/Vorlund");
        folder.Write(
            "a folder of saves/that has/a long name/data/preferences.json",
            $$"""{ "lang_type": {{(int)Client.SystemLanguage.Korean}} }"""
        );
        RefusalScreen.TakePreferences(player, Directory.CreateDirectory(folder.PathOf("data")).FullName);
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        using var otherGame = refusal == "data-folder-in-use" ? TestServer.On(player) : null;
        var (content, reason, names) = refusal switch
        {
            "read-only-data-folder" => (
                SampleContent.Folder,
                DataFolderSentences.Refusal(player, new(PathFault.Kind.ReadOnly), isDefault: false),
                new[] { player }
            ),
            "read-only-default-folder" => (
                SampleContent.Folder,
                DataFolderSentences.Refusal(home, new(PathFault.Kind.ReadOnly), isDefault: true),
                [home, "--data", "XDG_DATA_HOME"]
            ),
            "data-folder-in-use" => (SampleContent.Folder, LocalServerRefusal(player), [player, "--data"]),
            "held-port" => (
                SampleContent.Folder,
                LocalServerRefusal(folder.PathOf("server"), port),
                [self.ProcessName, $"{Environment.ProcessId}", $"{port}", "127.0.0.1"]
            ),
            _ => (damaged.Folder, Reason.Plain(PackedFiles.Damage(damaged.Folder)!), []),
        };
        using var host = new DesktopHost(
            new HostOptions(folder.PathOf("data"), content) { ScreenSize = new(540, 960) }
        );
        using var log = new LogWatch();
        var ui = new UIDriver(host, log);

        RefusalScreen.Show(reason);

        ui.WaitForShown("Refusal/Quit/Label");
        ScreenCapture.Save(Repository.PathOf($"artifacts/screens/{refusal}-ko.png"));
        var (message, quit) = (ui.TextOf("Refusal/Message"), ui.TextOf("Refusal/Quit/Label"));
        if (refusal == "damaged-content")
            Assert.Equal((reason.English, "Quit"), (message, quit));
        else
        {
            Assert.All([message, quit], words => Assert.Matches(@"\p{IsHangulSyllables}", words));
            Assert.All(names, name => Assert.Contains(name, message));
            var problems = ScreenInspection.Problems(isKorean: true, untranslatable: names);
            Assert.True(problems.Count == 0, string.Join("\n", problems));
            Assert.Empty(WordsCutAcrossLines(ui.Find<Engine.UI.Text>("Refusal/Message")));
        }
    }

    /// <summary>Why the real local server would not start on this folder or port, as the program has it.</summary>
    static Reason LocalServerRefusal(string data, int port = 0)
    {
        using var server = new LocalServerProcess(
            Repository.ProgramPath("Vorlund.Sample.Server"),
            data,
            SampleContent.Folder,
            (ushort)port
        );
        return Assert.Throws<StartFailure>(() => server.GatewayPath).Reason;
    }

    // Each place where a line of the text begins inside a word, or inside a path: after the slash that begins it, or
    // after another of its separators where the path did not begin its line.
    static List<string> WordsCutAcrossLines(Engine.UI.Text text)
    {
        var content = text.Content;
        var starts = text.Generate().Lines.Select(line => line.StartIndex).ToList();
        // A path is cut at a slash only where it begins its line, too long for one: else it could have moved whole.
        bool IsCut(int start) =>
            content[start - 1] is not (' ' or '/' or '\n')
            || content[start - 1] == '/' && (start < 2 || content[start - 2] == ' ' || !BeginsItsLine(start));
        bool BeginsItsLine(int start) => starts.Contains(content.LastIndexOfAny([' ', '\n'], start - 1) + 1);
        return
        [
            .. starts
                .Skip(1)
                .Where(start => start > 0 && start < content.Length && IsCut(start))
                .Select(start =>
                    $"{content[Math.Max(0, start - 12)..start]} | {content[start..Math.Min(content.Length, start + 12)]}"
                ),
        ];
    }

    // Nothing downloaded stands in for it, so a restart would load the same bundle and fail again.
    [Fact]
    public void A_packaged_asset_that_cannot_be_loaded_is_named_and_its_alert_ends_the_game()
    {
        using var content = new DamagedContent("AddressableData/Android/models_assets_all.bundle");
        using var tour = new Tour(inWindow: false, contentFolder: content.Folder, development: false);
        tour.Log.Expect("could not be loaded: The bundle Android/models_assets_all.bundle is damaged.");
        tour.Log.Expect("cannot be loaded from the packaged content");

        tour.UI.WaitUntil(() =>
            !tour.UI.TryClick("Skip") && tour.UI.VisibleTexts.Contains(Client.Lang.Trans("net_resource_error_title"))
        );
        Assert.Contains(
            tour.Log.Errors,
            error =>
                error.StartsWith('\'')
                && error.EndsWith($"' cannot be loaded from the packaged content in {content.Folder}.")
        );
        tour.UI.Click("Alert/Yes");

        tour.UI.WaitUntil(() => App.QuitRequested, () => "The game did not end.");
    }
}
