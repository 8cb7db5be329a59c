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
