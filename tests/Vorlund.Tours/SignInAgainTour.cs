using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>The start signs in twice, and the server ends the first session when the second begins.</summary>
public sealed class SignInAgainTour
{
    [Fact]
    public void A_request_that_left_with_the_token_of_a_sign_in_since_replaced_is_sent_again_with_the_new_one()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();
        var network = NetworkMgr.Instance;
        var first = network.Token;
        var signedIn = false;
        network.RequestZorvikAccount((succeeded, _, _) => signedIn = succeeded, force: true);
        tour.Host.Until(() => signedIn && network.Token != first);
        var second = network.Token;

        // A request built while the first token was the game's, as the push token's is at the start, and answered
        // once the second sign-in has ended the first session.
        network.Token = first;
        NotificationsManager.Instance.SendToken("a device's push token");
        network.Token = second;
        string? ended = null;
        tour.Host.Until(() => (ended = EndOfTheRequest(tour)) is not null);

        Assert.True(ended!.Contains("SendToken Success"), $"The request ended: {ended}");
        tour.Host.Step();
        Assert.DoesNotContain("Your sign-in has expired.", toasts.Shown);
        Assert.False(PopupMgr.Instance!.IsAlert(), $"An alert is shown: {string.Join(" | ", tour.UI.VisibleTexts)}");
    }

    static string? EndOfTheRequest(Tour tour) =>
        tour
            .Log.Entries.Select(entry => entry.Message)
            .LastOrDefault(message => message.Contains("SendToken Success") || message.Contains("SendToken Fail"));
}
