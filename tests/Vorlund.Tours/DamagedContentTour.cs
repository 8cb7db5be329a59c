using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>A player whose game cannot start learns why on the screen, and can only leave.</summary>
public sealed class DamagedContentTour
{
    // The second is the longest refusal, with a long path in it.
    [Theory]
    [InlineData("damaged-content")]
    [InlineData("data-folder-in-use")]
    public void A_refusal_is_named_on_the_screen_in_full_and_its_button_ends_the_game(string refusal)
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        using var folder = new TemporaryFolder();
        using var content = new DamagedContent("csv/Character.csv", atLineEnd: true);
        var sentence =
            refusal == "damaged-content"
                ? PackedFiles.Damage(content.Folder)!
                : $"The local server cannot start: another game or local server uses the data folder {folder.PathOf("a folder of saves/that has/a long name/data")}; stop it first, or choose another folder with --data.";
        using var host = new DesktopHost(
            new HostOptions(folder.PathOf("data"), content.Folder) { ScreenSize = new(540, 960) }
        );
        using var log = new LogWatch();
        var ui = new UIDriver(host, log);

        RefusalScreen.Show(sentence);

        ui.WaitForText(sentence[..40]);
        ScreenCapture.Save(Repository.PathOf($"artifacts/screens/{refusal}.png"));
        Assert.Empty(ScreenInspection.Problems(isKorean: false, untranslatable: []));
        ui.Click("Refusal/Quit");
        ui.WaitUntil(() => App.QuitRequested, () => "The game did not end.");
    }

    // The tables of damaged content are not read, so that refusal alone stays English.
    [Theory]
    [InlineData("read-only-data-folder")]
    [InlineData("held-port")]
    [InlineData("damaged-content")]
    public void A_korean_player_reads_the_refusal_in_korean_unless_the_content_is_damaged(string refusal)
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        using var folder = new TemporaryFolder();
        using var damaged = new DamagedContent("csv/Character.csv", atLineEnd: true);
        var player = folder.PathOf("a folder of saves/that has/a long name/data");
        folder.Write(
            "a folder of saves/that has/a long name/data/preferences.json",
            $$"""{ "lang_type": {{(int)Client.SystemLanguage.Korean}} }"""
        );
        RefusalScreen.TakePreferences(player, Directory.CreateDirectory(folder.PathOf("data")).FullName);
        var (content, sentence, names) = refusal switch
        {
            "read-only-data-folder" => (
                SampleContent.Folder,
                $"The data folder {player} cannot be written to: it is read-only.",
                new[] { player }
            ),
            "held-port" => (
                SampleContent.Folder,
                "The local server cannot start: another program, python3 (process 4121), holds the port 40555 on 127.0.0.1.",
                ["python3", "4121", "40555", "127.0.0.1"]
            ),
            _ => (damaged.Folder, PackedFiles.Damage(damaged.Folder)!, []),
        };
        using var host = new DesktopHost(
            new HostOptions(folder.PathOf("data"), content) { ScreenSize = new(540, 960) }
        );
        using var log = new LogWatch();
        var ui = new UIDriver(host, log);

        RefusalScreen.Show(sentence);

        ui.WaitForShown("Refusal/Quit/Label");
        ScreenCapture.Save(Repository.PathOf($"artifacts/screens/{refusal}-ko.png"));
        var (message, quit) = (ui.TextOf("Refusal/Message"), ui.TextOf("Refusal/Quit/Label"));
        if (refusal == "damaged-content")
            Assert.Equal((sentence, "Quit"), (message, quit));
        else
        {
            Assert.All([message, quit], words => Assert.Matches(@"\p{IsHangulSyllables}", words));
            Assert.All(names, name => Assert.Contains(name, message));
            var problems = ScreenInspection.Problems(isKorean: true, untranslatable: names);
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }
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
