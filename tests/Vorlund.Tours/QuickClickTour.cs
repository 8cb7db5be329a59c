namespace Vorlund.Tours;

/// <summary>Clicks given to the window system itself, as a mouse gives them.</summary>
public sealed class QuickClickTour
{
    [Fact]
    public void A_press_and_a_release_that_come_between_two_frames_are_still_a_click()
    {
        using var tour = Tour.InLobby();
        using var devices = FakeDevices.Open(tour);
        var shop = tour.UI.Aim("LayerMain/Shop");
        devices.MoveTo(shop);
        tour.UI.WaitUntil(() => Vector2.Distance(Input.PointerPosition, shop) < 2, () => "The pointer did not come.");

        // Both reach the window before its next poll.
        devices.Click();
        tour.UI.WaitForShown("PopupShop");
    }
}
