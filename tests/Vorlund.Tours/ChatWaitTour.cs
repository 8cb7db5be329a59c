namespace Vorlund.Tours;

/// <summary>The lobby's chat, opened while the server is silent: it says that it waits, and fills by itself once the server is back.</summary>
public sealed class ChatWaitTour
{
    const string Waiting = "it opens as soon as the server answers";

    [Fact]
    public void A_chat_opened_on_a_silent_server_says_that_it_waits_and_fills_once_the_server_is_back()
    {
        using var lobby = new ProxiedLobby(inWindow: true, withSocket: true);
        var ui = lobby.UI;
        var back = new TaskCompletionSource();
        lobby.Proxy.Spoil("", Faults.Delay(back.Task), FaultProxy.Always);

        ui.Click("LayerMain/Chat");
        ui.WaitForText(Waiting);
        lobby.Tour.Screenshot("chat-waiting");
        Assert.False(ui.IsShown("PopupChat/Window"), "The chat's window is shown while the server is silent.");
        // The guild's tab says what it says with the server up: this player has no guild.
        ui.Click("Channels/Tab3");
        ui.WaitForText("Join a guild first.");
        ui.Click("Channels/Tab1");
        ui.WaitForText(Waiting);

        lobby.Proxy.Heal();
        back.SetResult();
        ui.WaitUntil(
            () => ui.IsShown("PopupChat/Window") && !ui.VisibleTexts.Any(text => text.Contains(Waiting)),
            () => "The chat stays empty once the server is back."
        );
        lobby.Tour.Still("chat-filled-after-the-wait");
    }
}
