/*
 * Exercises the script update from end to end: what a published set brings, and which scripts run
 * when a file is bad, late, altered or unreadable. Each test starts a ScriptHost with packaged
 * scripts at version 1, publishes a higher numbered set on its server and calls Download, which
 * answers true only when a new set is in place. Downloaded files gather in a Temp folder under
 * game.Downloads before they count. AfterRestart then shows which set a fresh start picks, since
 * module ui/a returns a different word in each.
 */
namespace Vorlund.Client.Tests;

public sealed class ScriptUpdateTests : IDisposable
{
    /// <summary>
    /// Old and New share one name and differ in text, so the word that ui/a returns tells which set
    /// is in use. Same is packaged and published unchanged, so it must not be downloaded.
    /// </summary>
    static readonly (string Name, string Text) Old = ("ui/a.lua", "return 'old'\n");
    static readonly (string Name, string Text) New = ("ui/a.lua", "return 'new'\n");
    static readonly (string Name, string Text) Same = ("same.lua", "return 'same'\n");
    static readonly (string Name, string Text) Added = ("added.lua", "return 'added'\n");

    readonly ScriptHost game = new(Old, Same);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Handed to game.Until as a method, so that the state is read when it is asked for and not
    /// when the wait begins.
    /// </summary>
    string Seen() =>
        $"{game.Scripts.DownloadCount} files down, {(game.Scripts.Downloading ? "still downloading" : "done")}, "
        + $"requests [{string.Join(", ", game.Server.Requests.Select(request => request.Target))}], "
        + $"errors logged [{string.Join(" | ", game.Log.Errors)}]";

    /// <summary>
    /// The usual CRC-32 of "abc" is 0x352441C2; its bytes 35 24 41 C2 in reverse order give
    /// 0xC2412435.
    /// </summary>
    [Fact]
    public void The_check_value_is_the_crc_with_its_bytes_reversed() =>
        Assert.Equal(0xC2412435, LuaScriptData.CheckValueOf("abc"u8));

    [Fact]
    public void A_newer_set_brings_only_what_changed_and_is_used_from_then_on()
    {
        // Added is published encrypted and the others plain, so the later require of it also shows
        // that an encrypted script is decrypted on loading.
        game.Publish(2, New, Same, (Added.Name, VorUtil.AesEncrypt(Added.Text)));

        Assert.True(game.Download());
        Assert.Equal(["ui/a.lua", "added.lua", "_lua_data.json", "_version"], game.Scripts.DownloadList);
        Assert.Equal(New.Text, game.Scripts.GetScript("ui/a"));

        Assert.Equal("new", AfterRestart());
        Assert.Equal("added same", game.Run("return require('added') .. ' ' .. require('same')"));
        // The server still offers version 2, which is now in place. False therefore also means
        // that there was nothing to fetch, not only that a download failed.
        Assert.False(game.Download());
    }

    [Fact]
    public void A_download_clears_the_transfers_that_a_killed_one_left()
    {
        // The published set has no gone.lua, so no new transfer can overwrite this half-written
        // file; it goes only if Temp is cleared.
        var leftover = Path.Combine(game.Downloads, "Temp", "gone.lua");
        Directory.CreateDirectory(Path.GetDirectoryName(leftover)!);
        File.WriteAllText(leftover, "return 'ha");
        game.Publish(2, New, Same);

        Assert.True(game.Download());

        Assert.False(File.Exists(leftover));
    }

    [Theory]
    [InlineData("tampered")]
    [InlineData("cut")]
    [InlineData("missing")]
    public void One_bad_file_keeps_the_whole_set_out_until_the_server_is_sound(string fault)
    {
        // The 404 carries the right text, so the status alone must fail it. Nothing heals the
        // server before the second download, which succeeds, so the fault has to be spent on the
        // first.
        game.Server.Spoil(
            Added.Name,
            fault switch
            {
                "tampered" => Faults.Replace(200, "return 'evil'\n"),
                "cut" => Faults.Answer(_ => Faults.CutShort(HttpMessage.Reply(200, new byte[100]))),
                _ => Faults.Replace(404, Added.Text),
            }
        );
        game.Publish(2, New, Added);

        Assert.False(game.Download());
        Assert.Equal(("Script download error", 1), (game.Scripts.DownloadError, LuaMgr.GetVersion()));
        // GetScript gives an empty text for a script that is in no set, so the sound New file was
        // not taken in either.
        Assert.Equal((Old.Text, ""), (game.Scripts.GetScript("ui/a"), game.Scripts.GetScript("added")));
        Assert.False(Directory.Exists(game.Downloads));

        Assert.True(game.Download());
        Assert.Equal("new", AfterRestart());
    }

    [Fact]
    public void A_failed_file_ends_the_download_at_once_but_no_second_one_starts_while_it_clears_up()
    {
        game.Server.Spoil(Added.Name, Faults.Replace(404, Added.Text));
        game.Publish(2, New, Added);
        List<bool> first = [];

        game.Scripts.Download(first.Add);
        game.Until(() => game.Scripts.DownloadError != "");

        // Downloading turns false as soon as the error is set, while the first callback may still
        // be due. It is thus no sign that a new download can start.
        Assert.False(game.Scripts.Downloading);
        Assert.False(game.Await<bool>(game.Scripts.Download));
        game.Until(() => first.Count > 0);
        Assert.Equal([false], first);
    }

    [Theory]
    [InlineData("../outside.lua")]
    [InlineData("/etc/outside.lua")]
    [InlineData("ui/../../outside.lua")]
    public void A_script_named_outside_its_folder_fails_the_download_and_writes_nothing(string name)
    {
        game.Publish(2, New, (name, Added.Text));

        Assert.False(game.Download());

        // Not even the harmless ui/a.lua was requested, so the names are checked before the first
        // script is fetched.
        Assert.Empty(game.Server.RequestsTo(".lua"));
        Assert.Empty(Directory.GetFiles(Folders.Data, "*.lua", SearchOption.AllDirectories));
    }

    [Fact]
    public void Nothing_is_in_place_while_a_file_is_still_on_its_way()
    {
        // Holds back the answer for added.lua until the test releases it.
        var release = new TaskCompletionSource();
        game.Server.Spoil(
            Added.Name,
            async (_, _) =>
            {
                await release.Task;
                return HttpMessage.Reply(200, System.Text.Encoding.UTF8.GetBytes(Added.Text));
            }
        );
        game.Publish(2, New, Added);

        // The other files come on threads of their own, in real time, while the host's clock waits for them.
        game.Scripts.Download(null);
        // The set has four files: two scripts, the manifest and the version. Three can arrive
        // while added.lua is held.
        game.Until(() => game.Scripts.DownloadCount == 3, seen: Seen);
        Assert.Equal(["Temp"], Directory.GetFileSystemEntries(game.Downloads).Select(Path.GetFileName));
        Assert.False(game.Download());

        release.SetResult();
        game.Until(() => !game.Scripts.Downloading, seen: Seen);
        Assert.Equal(2, LuaMgr.GetVersion());
    }

    [Fact]
    public void After_a_failure_the_earlier_downloads_are_fetched_again()
    {
        game.Publish(2, New);
        Assert.True(game.Download());
        // Clears the server's state before the new fault is set for version 3.
        game.Server.Heal();
        game.Server.Spoil(Added.Name, Faults.Replace(500, ""));
        game.Publish(3, New, Added);

        // The failure removes the downloads folder, and version 2's ui/a.lua with it. The next
        // download must fetch that file again, although version 3 did not change it.
        Assert.False(game.Download());
        Assert.True(game.Download());

        Assert.Equal("new", AfterRestart());
    }

    [Theory]
    [InlineData("tampered")]
    [InlineData("updated")]
    public void A_start_falls_back_to_the_packaged_scripts(string cause)
    {
        game.Publish(2, New, Added);
        Assert.True(game.Download());

        if (cause == "tampered")
            File.WriteAllText(Path.Combine(game.Downloads, Added.Name), "return 'evil'\n");
        else
            LuaMgr.SetPersistentAppVersion("0.0.1");

        // Only added.lua was altered, yet ui/a falls back too: one bad file discards the whole
        // set.
        Assert.Equal("old", AfterRestart());
        Assert.DoesNotContain("evil", game.Scripts.GetScript("added"));
        Assert.False(Directory.Exists(game.Downloads));
    }

    [Theory]
    [InlineData(LuaMgr.LuaVersionFile)]
    [InlineData(LuaMgr.AppVersionFile)]
    public void A_start_whose_version_file_cannot_be_read_falls_back_to_the_packaged_scripts(string file)
    {
        game.Publish(2, New);
        Assert.True(game.Download());

        // FileShare.None makes other opens of the file fail while this stream lives. It is closed
        // before the restart, so the fallback must already be settled by LocalVersionCheck.
        using (new FileStream(Path.Combine(game.Downloads, file), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            LuaMgr.LocalVersionCheck();

        Assert.False(Directory.Exists(game.Downloads));
        Assert.Equal("old", AfterRestart());
    }

    [Theory]
    [InlineData(LuaMgr.LuaDataFile)]
    [InlineData("ui/a.lua")]
    public void A_start_whose_downloaded_manifest_or_script_cannot_be_read_runs_the_packaged_scripts(string file)
    {
        game.Publish(2, New);
        Assert.True(game.Download());

        // Here the file stays locked through the whole restart, so the start itself meets the
        // failed read.
        using (new FileStream(Path.Combine(game.Downloads, file), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Equal("old", AfterRestart());
    }

    [Fact]
    public void A_module_is_found_in_the_developer_folder_first_and_an_unknown_one_loads_empty_but_counts_as_required()
    {
        AtomicFile.WriteText(Path.Combine(Folders.Data, "_lua", "ui", "a.lua"), "return 'draft'\n");
        game.Scripts.AddLuaFile("plain.lua", "return 'one line'");

        Assert.Equal("draft", game.Run("return require('ui/a')"));
        Assert.Equal("one line", game.Run("return require('plain')"));
        // Lua's require yields true for a module that returns nothing, so an empty script gives
        // true and not an error.
        Assert.Equal(true, game.Run("return require('ui/nowhere')"));
        Assert.True(game.Scripts.IsRequireFile("screens/ui/nowhere.lua"));
        Assert.False(game.Scripts.IsRequireFile("ui/elsewhere.lua"));
    }

    [Fact]
    public void An_empty_manifest_is_loaded_at_once()
    {
        // With no entries there is no file whose loading could report the end, so the callback
        // must come from the empty case itself.
        AtomicFile.WriteText(Path.Combine(game.Downloads, LuaMgr.LuaDataFile), "{\"datas\": []}\n");

        Assert.True(game.Await<bool>(game.Scripts.LoadScript));
    }

    /// <summary>
    /// A new start is needed because require keeps the value of a module that it has already
    /// loaded.
    /// </summary>
    object? AfterRestart()
    {
        game.Start();
        return game.Run("return require('ui/a')");
    }
}
