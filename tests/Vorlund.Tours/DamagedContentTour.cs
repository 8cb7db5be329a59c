using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>A player whose content is damaged learns so on the screen, and can only leave.</summary>
public sealed class DamagedContentTour
{
    [Fact]
    public void Damaged_content_is_named_on_the_screen_and_its_button_ends_the_game()
    {
        Assert.SkipWhen(!Display.IsAvailable, "There is no display.");
        using var folder = new TemporaryFolder();
        using var content = new DamagedContent("csv/Character.csv", atLineEnd: true);
        var sentence = PackedFiles.Damage(content.Folder)!;
        using var host = new DesktopHost(
            new HostOptions(folder.PathOf("data"), content.Folder) { ScreenSize = new(540, 960) }
        );
        using var log = new LogWatch();
        var ui = new UIDriver(host, log);

        RefusalScreen.Show(sentence);

        ui.WaitForText("The content file csv/Character.csv is damaged");
        ScreenCapture.Save(Repository.PathOf("artifacts/screens/damaged-content.png"));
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
