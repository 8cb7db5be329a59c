/*
 * Replaces Launcher.Opener with one that fails, and checks that PopupMgr.OpenAddress then shows a
 * toast holding the bare mail address of a mailto link, or the whole of a web address.
 */
namespace Vorlund.Client.Tests;

public sealed class AddressTests
{
    [Theory]
    [InlineData("mailto:help@example.com?subject=Ban%20Inquire&body=", "help@example.com")]
    [InlineData("https://example.com/store", "https://example.com/store")]
    public void An_address_that_nothing_on_the_computer_opens_is_given_to_the_player(string url, string shown)
    {
        using var game = new TransportHost(loadTables: false);
        Assert.True(game.LoadAll());
        Lang.LoadLanguage();
        Launcher.Opener = _ => false;
        try
        {
            PopupMgr.OpenAddress(url);

            Assert.Equal(
                (true, $"Nothing on this computer opens addresses. It is: {shown}"),
                (game.Popups._toastObject.ActiveSelf, game.Popups._toastText.Content)
            );
        }
        finally
        {
            // Opener outlives the test, so it is cleared even when an assertion fails.
            Launcher.Opener = null;
        }
    }
}
