/*
 * Brings up the game's popups one after another, with nothing but the text tables and atlases
 * loaded, and takes a screenshot of each kind. The intro scene is destroyed first, and
 * LoadTextsAndAtlases then loads what the popups draw with. Each popup is closed before the next
 * is shown, so that the pictures do not mix.
 */
using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class OverlayTour
{
    [Fact]
    public void The_overlay_shows_its_popups_without_any_script()
    {
        using var tour = new Tour(inWindow: true);
        tour.Log.Expect("_login.dat");
        var boot = Scenes.Find<SceneIntro>()!;
        boot.splash.SetActive(true);
        boot.DestroyNow();
        LoadTextsAndAtlases(tour.Host);
        var popups = PopupMgr.Instance!;

        popups.ShowAlert(
            AlertType.TwoButtons | AlertType.CloseButton,
            "Dismiss Fenn?",
            "His equipment goes back into your bag."
        );
        popups.ShowToast("Not enough gold.", 560);
        popups.ShowMini(-540, -700, "Attack +12%");
        Capture(tour, "overlay-alert");
        tour.UI.Click("Alert/Frame/Close");

        popups.ShowInput(AlertType.TwoButtons, "Your name", "What do they call you?", "Up to 10 letters");
        Capture(tour, "overlay-input");
        tour.UI.Click("Input/Frame/No");

        // Hidden below with the same key that showed it.
        popups.ShowLoading(LoadingKey.Request);
        Capture(tour, "overlay-loading");
        popups.HideLoading(LoadingKey.Request);

        popups.ShowLoginFail();
        tour.UI.WaitForText("Login failed");
        Capture(tour, "overlay-login-failure");
    }

    static void LoadTextsAndAtlases(Host host)
    {
        AddressableMgr.Initialize();
        Assets.Initialize().WaitForCompletion();
        AddressableMgr.Instance.GetAssets<SpriteAtlas>("atlas");
        _ = UserData.Instance;
        var tables = DataMgr.Instance;
        // The language table is named first and loaded by the next call; each step is awaited
        // before the next begins.
        host.Await(done => tables.AddLoadContainsData("Language", done));
        Assert.True(host.Await<bool>(done => tables.LoadData(complete: done)));
    }

    static void Capture(Tour tour, string name)
    {
        // Game time is advanced by this much before the picture, so that a popup is caught open
        // and not while it opens.
        const float OpeningSeconds = 0.4f;
        tour.Host.Advance(OpeningSeconds);
        tour.Screenshot(name);
    }
}
