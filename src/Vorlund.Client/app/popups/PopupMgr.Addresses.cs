namespace Vorlund.Client;

public sealed partial class PopupMgr
{
    const string AddressUnopened = "ui_address_unopened";

    /// <summary>
    /// Opens a web or mail address. Where nothing on the computer takes it, a toast gives the player the address, so
    /// that a press is never met with nothing.
    /// </summary>
    public static void OpenAddress(string url)
    {
        if (!Launcher.OpenUrl(url))
            Instance?.ShowToast(Lang.Trans(AddressUnopened, Readable(url)));
    }

    /// <summary>A mail address without its subject and body; any other address as it stands.</summary>
    static string Readable(string url) =>
        url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? url["mailto:".Length..].Split('?')[0] : url;
}
