/*
 * Checks what GuildMgr.SwitchChannel tells a Lua callback and which channel is selected
 * afterwards. The fixture signs in a user with a guild and installs Lua notes, which record each
 * callback as text for the test to read back.
 */
using Zorvik.Guild;

namespace Vorlund.Client.Tests;

public sealed class ChannelSwitchTests : IDisposable
{
    readonly TablesHost game = new();

    public ChannelSwitchTests()
    {
        GuildSDKManager.InitSDK(new() { UserID = "me" });
        GuildSDKManager.SetGuildID("g");
        NotingScript.Start();
        NotingScript.Run(NotingScript.CallbackNotes);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Only the language row with a remembered last channel moves. The others must answer false and
    /// leave the selection alone, an unknown type included, so that the script is never left
    /// waiting.
    /// </summary>
    [Theory]
    // The guild's channel is known from the chat login on.
    [InlineData("guild", false, "switched(false)", "chosen")]
    [InlineData("language", false, "switched(false)", "chosen")]
    [InlineData("service", false, "switched(false)", "chosen")]
    [InlineData("elsewhere", false, "switched(false)", "chosen")]
    [InlineData("language", true, "switched(true)", "last")]
    public void A_switch_tells_the_script_whether_it_moved(string type, bool hasLast, string told, string selected)
    {
        game.Log.Expect("Not find lastChannel");
        var guilds = GuildMgr.Instance;
        guilds.SetSelectChannel(new() { groupId = "chosen", channelType = GuildMgr.Channel_Language });
        // The selected and the last channel are both language channels; only groupId tells whether
        // the switch happened.
        guilds.LastChannel = hasLast ? new() { groupId = "last", channelType = GuildMgr.Channel_Language } : null;

        NotingScript.Run($"Native.GuildMgr.Instance:SwitchChannel('{type}', note('switched'))");

        Assert.Equal(
            (told, selected),
            ($"{NotingScript.Run("return table.concat(noted, ' ')")}", guilds.SelectedChannel?.groupId)
        );
    }
}
