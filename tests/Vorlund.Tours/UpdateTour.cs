/*
 * Puts changed scripts and bundles into a test server's download folder and checks what the game
 * fetches, refuses and uses, before and after a restart. The game reaches the server through a
 * proxy, which records requests and can spoil replies. PublishScript and PublishBundle write the
 * content together with a matching manifest or catalog and a newer version, and a test then breaks
 * one part of that if it needs a fault. What is on offer must be in place before Skip is clicked,
 * since the tests look for the update's effects right after it.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using VorUtil = Vorlund.Client.VorUtil;

namespace Vorlund.Tours;

/// <summary>Newer scripts and bundles on the server, and the restarts that they bring.</summary>
public sealed class UpdateTour : IDisposable
{
    const string Bundle = "Android/texts_assets_all.bundle";
    const string MusicBundle = "Android/sounds_assets_all.bundle";
    const string BackdropBundle = "Android/bg_backdrops_assets_all.bundle";
    const string SharedScript = "ui/Text.lua";
    const string Lobby = "LayerMain/Fight";
    const string RestartButton = "Alert/Yes";
    const string NewVersion = "99";

    readonly TemporaryFolder folder = new();
    readonly TestServer server = new();
    readonly FaultProxy proxy;
    readonly Tour tour;

    /// <summary>
    /// The order matters: the proxy needs the server, the gateway file needs the proxy's text, and
    /// the tour needs the file. As the tour is given a gateway, it starts no server of its own.
    /// xUnit makes a new instance for each test case, so no case sees what another has published.
    /// </summary>
    public UpdateTour()
    {
        proxy = new(server);
        folder.Write("gateway.json", proxy.GatewayText);
        tour = new(inWindow: false, gatewayFile: folder.PathOf("gateway.json"));
    }

    /// <summary>
    /// Tampered bytes no longer match the manifest's check value, a Cut reply is spoilt on its way
    /// by the proxy, and an Escaping name in the manifest leads out of the script folder.
    /// </summary>
    public enum ScriptFault
    {
        Tampered,
        Cut,
        Escaping,
    }

    UIDriver UI => tour.UI;

    public void Dispose()
    {
        // The tour ends first, then the proxy, the server and the folder, so the game is gone
        // before what it talks to. The using statements release the rest even when the tour's
        // disposal throws over a logged error.
        using (folder)
        using (server)
        using (proxy)
            tour.Dispose();
    }

    [Fact]
    public void A_newer_shared_script_asks_for_a_restart_and_is_used_after_it()
    {
        PublishScript(SharedScript, WithGreeting);
        UI.Click("Skip");
        UI.WaitForText("Update ready");
        Assert.DoesNotContain(tour.Log.Entries, IsFromTheNewScript);

        UI.Click(RestartButton);
        UI.Aim(Lobby);

        Assert.Contains(tour.Log.Entries, IsFromTheNewScript);
        // One request over two starts: the second start runs the stored script and does not
        // download it again.
        Assert.Single(proxy.RequestsTo("Text.lua"));
    }

    [Theory]
    [InlineData(ScriptFault.Tampered)]
    [InlineData(ScriptFault.Cut)]
    [InlineData(ScriptFault.Escaping)]
    public void A_tampered_cut_or_escaping_script_never_runs_and_a_sound_one_is_used_later(ScriptFault fault)
    {
        var script = PublishScript(SharedScript, WithGreeting);
        // A sound script is already on offer here, and each branch breaks one part of it. The
        // tampered file replaces the script but leaves the manifest with the check value of the
        // sound bytes.
        if (fault == ScriptFault.Tampered)
            Publish($"lua/{SharedScript}", [.. script, .. "print('A stranger runs.')\n"u8]);
        else if (fault == ScriptFault.Cut)
            proxy.Spoil("Text.lua", Faults.Cut, FaultProxy.Always);
        else
            PublishManifest(entry => entry with { file_name = "../" + SharedScript }, SharedScript, script);
        UI.Click("Skip");
        UI.Aim(Lobby);

        Assert.DoesNotContain(
            tour.Log.Entries,
            entry => IsFromTheNewScript(entry) || entry.Message.Contains("stranger")
        );
        Assert.False(Directory.Exists(Path.Combine(Folders.Data, "lua")));
        // This is where the escaping name would land: "../ui/Text.lua" taken from the "lua" folder
        // is "ui/Text.lua" in the data folder.
        Assert.False(File.Exists(Path.Combine(Folders.Data, SharedScript)));
        if (fault == ScriptFault.Escaping)
            Assert.Empty(proxy.RequestsTo("Text.lua"));

        // Publishing again overwrites both the script and the manifest, which undoes the tampered
        // and the escaping case, while healing the proxy undoes the cut one.
        proxy.Heal();
        PublishScript(SharedScript, WithGreeting);
        RestartFromTheLobby();
        UI.WaitForText("Update ready");
        UI.Click(RestartButton);
        UI.Aim(Lobby);
        Assert.Contains(tour.Log.Entries, IsFromTheNewScript);
    }

    [Fact]
    public void A_stored_script_changed_after_its_download_never_runs_and_the_packaged_scripts_take_over()
    {
        var script = PublishScript(SharedScript, WithGreeting);
        UI.Click("Skip");
        UI.WaitForText("Update ready");
        UI.Click(RestartButton);
        UI.Aim(Lobby);
        var stored = Path.Combine(Folders.Data, "lua", SharedScript);
        File.AppendAllText(stored, "print('A stranger runs.')\n");
        // The log still holds the greetings of the earlier start, so the test compares counts and
        // cannot ask for none.
        var greetings = tour.Log.Entries.Count(IsFromTheNewScript);

        // The start throws the stored scripts away and runs the packaged ones, then fetches the newer set again.
        RestartFromTheLobby();
        UI.WaitForText("Update ready");

        Assert.DoesNotContain(tour.Log.Entries, entry => entry.Message.Contains("stranger"));
        Assert.Equal(greetings, tour.Log.Entries.Count(IsFromTheNewScript));
        UI.Click(RestartButton);
        UI.Aim(Lobby);
        Assert.Equal(script, File.ReadAllBytes(stored));
    }

    [Fact]
    public void A_newer_screen_is_used_at_once_and_an_error_in_it_leaves_the_game_running()
    {
        // Without this, the error that the test provokes would count as unexpected and fail the
        // tour.
        tour.Log.Expect("The mail is broken.");
        PublishScript("LayerMain.lua", text => text.Replace("Menu.popup(popup)", "error('The mail is broken.')"));
        UI.Click("Skip");

        UI.Click("LayerMain/Mail");

        Assert.Contains(tour.Log.Errors, error => error.Contains("LayerMain") && error.Contains("The mail is broken."));
        UI.Click(Lobby);
        tour.FightToTheResult();
    }

    [Fact]
    public void A_newer_bundle_is_fetched_at_the_start_and_its_music_plays_from_the_next_start_on()
    {
        // The battle's music goes into the bundle under the lobby music's file name, so the bytes
        // that play in the lobby tell which bundle they came from.
        var battleMusic = Packed(MusicBundle, "BGM_Battle.wav");
        var bytes = PublishBundle(MusicBundle, archive => Repack(archive, "BGM_Lobby.wav", battleMusic));
        UI.Click("Skip");
        UI.Aim(Lobby);
        Assert.Equal(bytes, File.ReadAllBytes(Landed(MusicBundle)));

        RestartFromTheLobby();
        UI.Aim(Lobby);

        Assert.Equal(battleMusic, SoundMgr.Instance!.BGMPlayer.Clip!.File.ToArray());
        Assert.Single(proxy.RequestsTo(MusicBundle));
    }

    [Fact]
    public void A_newer_background_bundle_asks_for_a_restart_and_is_used_after_it()
    {
        var backdrop = Encoding.UTF8.GetString(Packed(BackdropBundle, "Backdrop1.json"));
        // The renamed object marks the new bundle: a "Meadow" can be found in the loaded template
        // only if it came from there.
        var meadow = Encoding.UTF8.GetBytes(backdrop.Replace("\"$name\":\"Growth\"", "\"$name\":\"Meadow\""));
        var bytes = PublishBundle(BackdropBundle, archive => Repack(archive, "Backdrop1.json", meadow));
        UI.Click("Skip");
        UI.WaitForText("Update ready");
        Assert.Equal(bytes, File.ReadAllBytes(Landed(BackdropBundle)));

        UI.Click(RestartButton);
        UI.Aim(Lobby);

        var template = Assets.Load<SceneObject>("Backdrop1");
        UI.WaitUntil(() => template.IsDone);
        Assert.NotNull(template.Result!.Transform.Find("Meadow"));
        template.Release();
        Assert.Single(proxy.RequestsTo(BackdropBundle));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_or_escaping_bundle_never_lands_and_restarts_the_game_which_starts_once_the_server_is_sound(
        bool escapes
    )
    {
        // The escaping case needs only a catalog that names the bundle with "../" in front. The
        // other case offers a sound catalog and has the proxy cut the bundle itself.
        PublishBundle(Bundle, rename: escapes ? name => "../" + name : null);
        if (!escapes)
            proxy.Spoil(Bundle, Faults.Cut, FaultProxy.Always);
        UI.Click("Skip");
        UI.WaitForText(Client.Lang.Trans("net_resource_error_title"));
        Assert.False(File.Exists(Landed(Bundle)));
        Assert.False(Directory.Exists(Path.Combine(Folders.Data, "AddressableData")));
        // A name that leads out of the folder is refused before anything is requested.
        if (escapes)
            Assert.Empty(proxy.RequestsTo("texts_assets_all"));

        proxy.Heal();
        var bytes = PublishBundle(Bundle);
        UI.Click(RestartButton);
        UI.Aim(Lobby);

        Assert.Equal(bytes, File.ReadAllBytes(Landed(Bundle)));
        Assert.Equal(NewVersion, $"{AddressableMgr.GetVersion()}");
    }

    [Fact]
    public void A_damaged_bundle_gives_the_resources_error_when_it_is_loaded_and_the_game_starts_on_the_packaged_one()
    {
        tour.Log.Expect($"The bundle {MusicBundle} is damaged.");
        PublishBundle(MusicBundle);
        proxy.Spoil(MusicBundle, Faults.Garble, FaultProxy.Always);
        UI.Click("Skip");
        UI.Aim(Lobby);
        // Unlike a cut bundle, a garbled one does land. The damage comes to light when the bundle
        // is loaded after the restart.
        Assert.True(File.Exists(Landed(MusicBundle)));

        RestartFromTheLobby();
        UI.WaitForText("Please reload the game");
        Assert.Contains(tour.Log.Errors, error => error.Contains("damaged"));
        // By the time the alert shows, the whole folder of downloaded bundles is gone, so the next
        // start has to fetch them again.
        Assert.False(Directory.Exists(Path.Combine(Folders.Data, "AddressableData")));

        proxy.Heal();
        // The game went on starting beneath the alert, as far as the lobby: the restart is the one to wait for.
        UI.Click(RestartButton);
        UI.WaitForShown("Splash");
        UI.Aim(Lobby);
        Assert.Equal(NewVersion, $"{AddressableMgr.GetVersion()}");
        Assert.Equal(Landed(MusicBundle), AddressableMgr.GetAddressablePath(MusicBundle));
    }

    [Fact]
    public void A_restart_from_the_lobby_brings_the_same_player_back_to_a_game_that_plays()
    {
        UI.Click("Skip");
        UI.Click(Lobby);
        tour.FightToTheResult();
        var player = UserData.Instance.Uid;

        RestartFromTheLobby();
        // The first battle has been fought, so the lobby offering the second one shows that
        // progress outlived the restart.
        UI.WaitForText("Battle 1-2");

        Assert.Equal(player, UserData.Instance.Uid);
        UI.Click(Lobby);
        tour.FightToTheResult();
    }

    static string Packaged(string path) => Path.Combine(SampleContent.Folder, path);

    static string Landed(string bundle) => Path.Combine(Folders.Data, "AddressableData", bundle);

    static string WithGreeting(string script) => "print('The new script runs.')\n" + script;

    static bool IsFromTheNewScript(LogEntry entry) => entry.Message.Contains("The new script runs.");

    /// <summary>
    /// Brings up the game's own reload popup and accepts it. Waiting for the splash matters: a
    /// caller that waits for the lobby next could otherwise be content with the lobby that is being
    /// left.
    /// </summary>
    void RestartFromTheLobby()
    {
        NetworkMgr.Instance.ShowReloadPopup("Title", "Text");
        UI.Click(RestartButton);
        UI.WaitForShown("Splash");
    }

    /// <summary>Offers a packaged script with other text, and returns its bytes.</summary>
    byte[] PublishScript(string name, Func<string, string> change)
    {
        var script = Encoding.UTF8.GetBytes(change(File.ReadAllText(Packaged($"lua/{name}"))));
        Publish($"lua/{name}", script);
        PublishManifest(entry => entry, name, script);
        return script;
    }

    /// <summary>
    /// Starts from the packaged manifest and touches only the entry of that name. The entry gets
    /// the check value of the given bytes first and goes through the change afterwards, so a test
    /// can alter an otherwise valid entry.
    /// </summary>
    void PublishManifest(Func<LuaScriptData, LuaScriptData> change, string name, byte[] script)
    {
        var manifest = JsonConvert.DeserializeObject<LuaData>(File.ReadAllText(Packaged("lua/_lua_data.json")))!;
        manifest.datas =
        [
            .. manifest.datas.Select(entry =>
                entry.file_name == name ? change(entry with { file_crc = LuaScriptData.CheckValueOf(script) }) : entry
            ),
        ];
        Publish("lua/_lua_data.json", VorUtil.AesEncrypt(JsonConvert.SerializeObject(manifest))!);
        Publish("lua/_version", VorUtil.AesEncrypt(NewVersion)!);
    }

    /// <summary>Offers a packaged bundle with other bytes, under its own name or another, and returns them.</summary>
    byte[] PublishBundle(string name, Action<ZipArchive>? change = null, Func<string, string>? rename = null)
    {
        // The bytes are written into an empty stream because a MemoryStream built on an array
        // cannot grow, and the changed archive may be larger.
        using var zip = new MemoryStream();
        zip.Write(File.ReadAllBytes(Packaged($"AddressableData/{name}")));
        // In update mode the archive is written back when it is disposed, so the bytes may be read
        // only after this block, and the stream has to stay open for that. With no change given,
        // an added empty entry makes the bytes differ from the packaged bundle's.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Update, leaveOpen: true))
            (change ?? (archive => archive.CreateEntry("news.txt")))(archive);
        var bytes = zip.ToArray();
        var offered = rename?.Invoke(name) ?? name;
        var newer = new BundleInfo(offered, Convert.ToHexStringLower(SHA256.HashData(bytes)), bytes.Length);
        var catalog = Catalog.Parse("", File.ReadAllText(Packaged("AddressableData/Android/catalog.json")));
        var bundles = catalog.Bundles.Select(bundle => bundle.InternalId == name ? newer : bundle);
        // Assets refer to their bundle by name, so they have to follow it to the new one.
        var assets = catalog.Assets.Select(asset => asset.Bundle == name ? asset with { Bundle = offered } : asset);
        // The bytes keep the packaged name even when the catalog offers another: only the catalog
        // carries the renamed path.
        Publish(name, bytes);
        Publish("Android/catalog.json", new Catalog([.. bundles], [.. assets]).ToJson());
        Publish("Android/version", VorUtil.AesEncrypt(NewVersion)!);
        return bytes;
    }

    static byte[] Packed(string bundle, string file)
    {
        using var archive = ZipFile.OpenRead(Packaged($"AddressableData/{bundle}"));
        using var read = new MemoryStream();
        archive.GetEntry(file)!.Open().CopyTo(read);
        return read.ToArray();
    }

    static void Repack(ZipArchive archive, string file, byte[] bytes)
    {
        // The old entry has to go first, as a zip archive accepts a second entry of the same name.
        archive.GetEntry(file)!.Delete();
        using var write = archive.CreateEntry(file).Open();
        write.Write(bytes);
    }

    void Publish(string path, string text) => Publish(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Paths are relative to the download folder of the running app's version, and publishing to
    /// the same path again replaces what was there.
    /// </summary>
    void Publish(string path, byte[] bytes) =>
        AtomicFile.WriteBytes(Path.Combine(server.DataFolder, "server/downloads", App.Version, path), bytes);
}
