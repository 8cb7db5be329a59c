using System.Text.RegularExpressions;

namespace Vorlund.Sample.Builder.Tests;

/// <summary>
/// A script of the sample spoilt as a game maker might spoil it, built by the builder program: each the game would run
/// to no effect, or worse, and the build refuses it by its file and line.
/// </summary>
public sealed class ScriptCheckTests
{
    public static TheoryData<string, string, string, string> Spoilt =>
        new()
        {
            // The game took it for a download cut short, and restarted itself on it without end.
            { "lua/LayerMain.lua", "", "", "lua/LayerMain.lua, line 1: the script is empty." },
            // Its popup opened with its template's keys and no way out.
            {
                "lua/PopupChat.lua",
                "\\A(?s:.*)",
                "-- The chat: a tab for each language's channel.\n",
                "lua/PopupChat.lua, line 1: the screen's script defines none of LuaShow, LuaDraw, LuaKeyDown and GoBack"
            },
            // Each tap threw the player to the title.
            {
                "lua/LayerMain.lua",
                "Shop = \"PopupShop\"",
                "Shop = \"PopupShpo\"",
                "lua/LayerMain.lua, line {0}: it names the screen 'PopupShpo', but there is no script lua/PopupShpo.lua."
            },
            {
                "lua/LayerMissions.lua",
                "\"PopupReward\"",
                "\"PopupRewrad\"",
                "lua/LayerMissions.lua, line {0}: it opens"
            },
            // The start ended, a minute later, in "Login failed".
            {
                "lua/game/Waiting.lua",
                "return Waiting\n",
                "",
                "lua/game/Waiting.lua, line {0}: the module returns nothing, so every script that requires it gets nil: "
                    + "end it with a return of what it offers, such as \"return Waiting\"."
            },
        };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_script_that_would_run_to_no_effect_is_refused_by_its_file_and_line(
        string file,
        string pattern,
        string replacement,
        string complaint
    )
    {
        using var content = new ChangedContent();
        content.Change(file, text => pattern == "" ? "" : Regex.Replace(text, pattern, replacement));
        var spoilt = File.ReadAllText(Path.Combine(content.Source, file));

        var (code, said) = content.TryBuild();

        Assert.Equal(1, code);
        Assert.Contains(string.Format(complaint, PlaceOf(spoilt, replacement)), said);
    }

    // Where the spoilt text lies; where it was taken out, the last line of code that is left.
    static int PlaceOf(string spoilt, string replacement)
    {
        if (replacement != "")
            return 1 + spoilt[..spoilt.IndexOf(replacement, StringComparison.Ordinal)].Count(c => c == '\n');
        return 1 + Array.FindLastIndex(spoilt.Split('\n'), line => line.Trim() is not ("" or ['-', '-', ..]));
    }
}
