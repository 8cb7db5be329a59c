using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// A sign-in ends the session before it on the server, under the requests that were sent with that session's token:
/// a start signs in once, and a refusal that crosses a sign-in waits for its tokens.
/// </summary>
public sealed class SignInAgainTour
{
    const string SignIns = "/account/v1/identityProviders/";

    [Fact]
    public void A_start_signs_in_once()
    {
        using var lobby = new ProxiedLobby(inWindow: false);

        var signIns = lobby.Proxy.RequestsTo(SignIns).Select(request => request.Target).ToList();

        Assert.True(signIns.Count == 1, $"The start signed in {signIns.Count} times: {string.Join(", ", signIns)}");
    }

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

    // As a busy machine orders them: the server has taken the second sign-in, the first session's request is refused
    // there, and its refusal reaches the game before the sign-in's own reply.
    [Fact]
    public void A_refusal_that_comes_while_a_sign_in_is_under_way_waits_for_its_tokens()
    {
        using var lobby = new ProxiedLobby(inWindow: false);
        var ui = lobby.UI;
        var toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();
        var (signInTaken, signInReleased) = (new TaskCompletionSource(), new TaskCompletionSource());
        lobby.Proxy.Spoil(
            SignIns,
            async (_, forward) =>
            {
                var reply = await forward();
                signInTaken.SetResult();
                await signInReleased.Task;
                return reply;
            }
        );
        var renewals = lobby.Proxy.RequestsTo("/v1/tokens").Count;
        var signedIn = false;
        NetworkMgr.Instance.RequestZorvikAccount((succeeded, _, _) => signedIn = succeeded, force: true);
        ui.WaitUntil(() => signInTaken.Task.IsCompleted, () => "The sign-in never reached the server.");

        NotificationsManager.Instance.SendToken("a device's push token");
        // The game has taken the refusal once it renews the old session's token, or waits for the sign-in.
        ui.WaitUntil(
            () =>
                lobby.Proxy.RequestsTo("/v1/tokens").Count > renewals
                || lobby.Tour.Log.Entries.Any(entry => entry.Message.Contains("waits for the sign-in under way")),
            () => "The push token's refusal never reached the game."
        );
        signInReleased.SetResult();
        string? ended = null;
        ui.WaitUntil(
            () => signedIn && (ended = EndOfTheRequest(lobby.Tour)) is not null,
            () => $"The sign-in ended {(signedIn ? "well" : "not yet")}, the push token's request not yet."
        );
        ui.Step();

        Assert.True(ended!.Contains("SendToken Success"), $"The request ended: {ended}");
        Assert.DoesNotContain("Your sign-in has expired.", toasts.Shown);
        Assert.False(PopupMgr.Instance!.IsAlert(), $"An alert is shown: {string.Join(" | ", ui.VisibleTexts)}");
    }

    static string? EndOfTheRequest(Tour tour) =>
        tour
            .Log.Entries.Select(entry => entry.Message)
            .LastOrDefault(message => message.Contains("SendToken Success") || message.Contains("SendToken Fail"));
}
