namespace Vorlund.Tours;

/// <summary>What the guild tours look at, in either of two games.</summary>
internal static class GuildPlay
{
    public const string WorldTab = "Tab1";
    public const string GuildTab = "Tab3";

    /// <summary>The texts of the chat's rows, oldest first.</summary>
    public static IEnumerable<string?> ChatTexts =>
        GuildMgr.Instance.ChatDataList.OfType<ChatTextData>().Select(row => row.text);

    public static bool HasDot(UIDriver ui, string lobbyButton) => ui.IsShown($"LayerMain/{lobbyButton}/Alarm");

    /// <summary>Opens the chat on one of its tabs and waits for the channel's first page.</summary>
    public static void OpenChat(UIDriver ui, string tab = WorldTab)
    {
        var channelType = tab == GuildTab ? GuildMgr.Channel_Guild : GuildMgr.Channel_Language;
        ui.Click("LayerMain/Chat");
        ui.Aim("Bar/Send");
        if (tab != WorldTab)
            ui.Click($"Channels/{tab}");
        ui.WaitUntil(() =>
            GuildMgr.Instance.GetSelectChannelType() == channelType
            && GuildMgr.Instance.ChatDataList.OfType<ChatLoadingData>().Any(row => row.isLoaded)
        );
    }

    /// <summary>Writes a text into the open chat, sends it, and waits until the server has brought it back.</summary>
    public static void Say(UIDriver ui, string text)
    {
        ui.Fill("Bar/Words", text);
        ui.Click("Bar/Send");
        ui.WaitUntil(() => ChatTexts.Contains(text), () => $"No row of the chat says \"{text}\".");
    }
}
