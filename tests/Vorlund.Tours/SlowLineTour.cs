/*
 * Plays the lobby through a proxy that holds each request and each reply for a while, to catch
 * what goes wrong only when answers are slow. The constructor lays the delay once the lobby is up,
 * and the tests then press buttons while replies are still on their way. They judge by the
 * requests that the proxy recorded and by the texts on the screen.
 */
using System.Text.RegularExpressions;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>The game on a line that takes 300 ms each way, pressed at a person's pace.</summary>
public sealed class SlowLineTour : IDisposable
{
    const int WayMilliseconds = 300;

    readonly ProxiedLobby _lobby = new(inWindow: true, withSocket: true);
    readonly ToastLog _toasts = new SceneObject(nameof(ToastLog)).AddComponent<ToastLog>();

    UIDriver UI => _lobby.UI;

    public SlowLineTour() => _lobby.Proxy.Spoil("", Slowly, FaultProxy.Always);

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void New_Guild_pressed_again_while_the_guild_comes_founds_one_guild_with_one_request()
    {
        UI.Click("LayerMain/Guild");
        UI.Aim("PopupLayerGuild/Create");
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Loading..."));
        UI.Click("PopupLayerGuild/Outside/Name");
        UI.Type("Slow Lanterns");

        UI.Click("PopupLayerGuild/Create");
        // Pressed again once the guild is founded and the game asks for it, as a person who saw nothing change would.
        UI.WaitUntil(
            () =>
                _lobby.Proxy.Requests.Any(request =>
                    request.Method == "GET" && Regex.IsMatch(request.Target, "/guild/team/[0-9a-f]+$")
                ),
            () => "The new guild was never asked for."
        );
        // TryClick reports whether the press landed; a button out of reach would leave the second
        // press untested.
        Assert.True(UI.TryClick("PopupLayerGuild/Create"), "New Guild was out of reach for the second press.");
        UI.WaitUntil(
            () => GuildMgr.Instance.IsInGuild() && !UI.VisibleTexts.Contains("Loading..."),
            () => $"No guild came; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        // The condition is never met, so this waits the full time and lets a late second founding
        // request reach the proxy's record.
        UI.Within(3, () => false);
        _lobby.Tour.Screenshot("slow-line-new-guild");

        var founding = _lobby.Proxy.Requests.Where(request =>
            request.Method == "POST" && request.Target.EndsWith("/guild/team", StringComparison.Ordinal)
        );
        Assert.True(
            founding.Count() == 1,
            $"{founding.Count()} requests founded a guild; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        Assert.DoesNotContain("You may not do that.", _toasts.Shown);
    }

    [Fact]
    public void The_chat_says_Loading_once_while_its_channel_and_words_come()
    {
        var release = new TaskCompletionSource();
        // The constructor's delay is taken off and laid again after the hold on the messages,
        // because its empty text fits any address.
        _lobby.Proxy.Heal();
        _lobby.Proxy.Spoil("/messages", Faults.Delay(release.Task));
        _lobby.Proxy.Spoil("", Slowly, FaultProxy.Always);
        var most = 0;
        string? seen = null;

        UI.Click("LayerMain/Chat");
        // Returning false keeps the sampling going for the whole time, and the highest count of
        // labels seen at once is kept with its screen.
        UI.Within(
            4,
            () =>
            {
                var texts = UI.VisibleTexts.ToList();
                var labels = texts.Count(text => text == "Loading...");
                if (labels > most)
                    (most, seen) = (labels, string.Join(" | ", texts));
                if (labels > 1)
                    _lobby.Tour.Screenshot("slow-line-chat-loading");
                return false;
            }
        );
        release.SetResult();
        UI.WaitUntil(() => !UI.VisibleTexts.Contains("Loading..."));

        // A count of 0 fails as well: the chat has to say that it is loading, but once.
        Assert.True(most == 1, $"The chat showed \"Loading...\" {most} times at once: {seen}");
    }

    static async Task<HttpMessage?> Slowly(HttpMessage request, Func<Task<HttpMessage>> forward)
    {
        // A round trip thus takes 600 ms on top of the server's own time.
        await Task.Delay(WayMilliseconds);
        var reply = await forward();
        await Task.Delay(WayMilliseconds);
        return reply;
    }
}
