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
    const string Lobby = "LayerMain/Fight";
    const string RestartButton = "Alert/Yes";
    const string NewVersion = "99";

    readonly TemporaryFolder folder = new();
    readonly TestServer server = new();
    readonly FaultProxy proxy;
    readonly Tour tour;

    public UpdateTour()
    {
        proxy = new(server);
        folder.Write("gateway.json", proxy.GatewayText);
        tour = new(inWindow: false, gatewayFile: folder.PathOf("gateway.json"));
    }

    UIDriver UI => tour.UI;

    public void Dispose()
    {
        using (folder)
        using (server)
        using (proxy)
            tour.Dispose();
    }

    [Fact]
    public void A_newer_shared_script_asks_for_a_restart_and_is_used_after_it()
    {
        PublishScript("ui/Text.lua", text => "print('The new script runs.')\n" + text);
        UI.Click("Skip");
        UI.WaitForText("Update ready");
        Assert.DoesNotContain(tour.Log.Entries, IsFromTheNewScript);

        UI.Click(RestartButton);
        UI.Aim(Lobby);

        Assert.Contains(tour.Log.Entries, IsFromTheNewScript);
        Assert.Single(proxy.RequestsTo("Text.lua"));

        static bool IsFromTheNewScript(LogEntry entry) => entry.Message.Contains("The new script runs.");
    }

    [Fact]
    public void A_newer_screen_is_used_at_once_and_an_error_in_it_leaves_the_game_running()
    {
        tour.Log.Expect("The mail is broken.");
        PublishScript("LayerMain.lua", text => text.Replace("Menu.popup(popup)", "error('The mail is broken.')"));
        UI.Click("Skip");

        UI.Click("LayerMain/Mail");

        Assert.Contains(tour.Log.Errors, error => error.Contains("LayerMain") && error.Contains("The mail is broken."));
        UI.Click(Lobby);
        tour.FightToTheResult();
    }

    [Fact]
    public void A_cut_bundle_restarts_the_game_which_starts_once_the_server_is_sound()
    {
        var bytes = PublishBundle();
        var landed = Path.Combine(Folders.Data, "AddressableData", Bundle);
        proxy.Spoil(Bundle, Faults.Cut, FaultProxy.Always);
        UI.Click("Skip");
        UI.WaitForText("Resource Error");
        Assert.False(File.Exists(landed));

        proxy.Heal();
        UI.Click(RestartButton);
        UI.Aim(Lobby);

        Assert.Equal(bytes, File.ReadAllBytes(landed));
        Assert.Equal(NewVersion, $"{AddressableMgr.GetVersion()}");
    }

    [Fact]
    public void A_restart_from_the_lobby_brings_the_same_player_back_to_a_game_that_plays()
    {
        UI.Click("Skip");
        UI.Click(Lobby);
        tour.FightToTheResult();
        var player = UserData.Instance.Uid;

        NetworkMgr.Instance.ShowReloadPopup("Title", "Text");
        UI.Click(RestartButton);
        UI.WaitForShown("Splash");
        UI.WaitForText("Battle 1-2");

        Assert.Equal(player, UserData.Instance.Uid);
        UI.Click(Lobby);
        tour.FightToTheResult();
    }

    static string Packaged(string path) => Path.Combine(SampleContent.Folder, path);

    void PublishScript(string name, Func<string, string> change)
    {
        var script = Encoding.UTF8.GetBytes(change(File.ReadAllText(Packaged($"lua/{name}"))));
        var manifest = JsonConvert.DeserializeObject<LuaData>(File.ReadAllText(Packaged("lua/_lua_data.json")))!;
        manifest.datas.Single(entry => entry.file_name == name).file_crc = LuaScriptData.CheckValueOf(script);
        Publish($"lua/{name}", script);
        Publish("lua/_lua_data.json", VorUtil.AesEncrypt(JsonConvert.SerializeObject(manifest))!);
        Publish("lua/_version", VorUtil.AesEncrypt(NewVersion)!);
    }

    /// <summary>Offers a packaged bundle with other bytes, and returns them.</summary>
    byte[] PublishBundle()
    {
        using var zip = new MemoryStream();
        zip.Write(File.ReadAllBytes(Packaged($"AddressableData/{Bundle}")));
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Update, leaveOpen: true))
            archive.CreateEntry("news.txt");
        var bytes = zip.ToArray();
        var newer = new BundleInfo(Bundle, Convert.ToHexStringLower(SHA256.HashData(bytes)), bytes.Length);
        var catalog = Catalog.Parse("", File.ReadAllText(Packaged("AddressableData/Android/catalog.json")));
        var bundles = catalog.Bundles.Select(bundle => bundle.InternalId == Bundle ? newer : bundle);
        Publish(Bundle, bytes);
        Publish("Android/catalog.json", new Catalog([.. bundles], catalog.Assets).ToJson());
        Publish("Android/version", VorUtil.AesEncrypt(NewVersion)!);
        return bytes;
    }

    void Publish(string path, string text) => Publish(path, Encoding.UTF8.GetBytes(text));

    void Publish(string path, byte[] bytes) =>
        AtomicFile.WriteBytes(Path.Combine(server.DataFolder, "server/downloads", App.Version, path), bytes);
}
