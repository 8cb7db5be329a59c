using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using VorUtil = Vorlund.Client.VorUtil;

namespace Vorlund.Tours;

/// <summary>
/// A player whose data folder has one file held open by another program, with no sharing, while the game starts. The
/// start must reach the lobby, or else say on the screen and in the log which file it cannot read.
/// </summary>
public sealed class HeldFileTour(TestServer server) : IClassFixture<TestServer>
{
    const string Script = "ui/Text.lua";
    const string Bundle = "Android/texts_assets_all.bundle";
    const string Table = "AccountLevel.csv";
    const string NewVersion = "99";

    // The account client's own complaints about a record that it cannot read or write, after which it goes on as if
    // there were none.
    static readonly string[] AccountRecordComplaints = ["Failed to load data: ", "Failed to save data: "];

    [Fact]
    public void Each_stored_file_held_by_another_program_leaves_the_start_reaching_the_lobby_or_saying_what_it_cannot_read()
    {
        using var folder = new TemporaryFolder();
        var data = folder.PathOf("data");
        using (var first = new Tour(inWindow: false, dataFolder: data, gatewayFile: server.GatewayPath))
        {
            // The ciphers take their keys from the game's settings.
            PublishDownloads();
            ToTheLobby(first);
        }

        var files = Directory
            .EnumerateFiles(data, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(data, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(
            new[] { "csv/version", "lua/_version", "AddressableData/Android/version" }.All(files.Contains),
            $"The first start left no downloads of each kind: {string.Join(", ", files)}"
        );

        // Each start begins from what the first one stored, since a start may drop or fetch downloads again.
        var stored = folder.PathOf("stored");
        Directory.Move(data, stored);
        var faults = new List<string>();
        foreach (var file in files)
            if (StartWhileHeld(stored, data, file) is { } fault)
                faults.Add($"{file}: {fault}");

        // Some twenty files: the downloads of each kind, the account's record and key, the device id, the preferences,
        // the logs and the service journals. The whole walk takes well under a minute, so it always walks them all.
        TestContext.Current.TestOutputHelper?.WriteLine($"Walked {files.Count} files: {string.Join(", ", files)}");
        Assert.True(
            faults.Count == 0,
            $"Of the {files.Count} files walked ({string.Join(", ", files)}), {faults.Count} spoiled the start:\n"
                + string.Join("\n", faults)
        );
    }

    /// <summary>Null when the start got through, or else what went wrong.</summary>
    string? StartWhileHeld(string stored, string data, string file)
    {
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        CopyFolder(stored, data);
        using var held = new FileStream(Path.Combine(data, file), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        try
        {
            using var again = new Tour(inWindow: false, dataFolder: data, gatewayFile: server.GatewayPath);
            foreach (var complaint in AccountRecordComplaints)
                again.Log.Expect(complaint);
            var name = Path.GetFileName(file);
            again.UI.WaitUntil(() => Advance(again) || SaysItCannotRead(again, name));
            return null;
        }
        catch (Exception failure)
        {
            return failure.Message.ReplaceLineEndings(" ");
        }
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    static void ToTheLobby(Tour tour) => tour.UI.WaitUntil(() => Advance(tour));

    /// <summary>Takes the next step of a start, through the intro and any restart that a download asks for.</summary>
    static bool Advance(Tour tour)
    {
        _ = tour.UI.TryClick("Skip") || tour.UI.TryClick("Alert/Yes");
        return tour.UI.IsShown("LayerMain/Fight");
    }

    static bool SaysItCannotRead(Tour tour, string name) =>
        tour.UI.VisibleTexts.Any(text => text.Contains(name))
        && tour.Log.Entries.Any(entry => entry.Message.Contains(name));

    /// <summary>Offers newer scripts, bundles and tables, so that the first start stores downloads of each.</summary>
    void PublishDownloads()
    {
        var script = Encoding.UTF8.GetBytes("-- newer\n" + File.ReadAllText(Packaged($"lua/{Script}")));
        Publish($"{App.Version}/lua/{Script}", script);
        var manifest = JsonConvert.DeserializeObject<LuaData>(File.ReadAllText(Packaged("lua/_lua_data.json")))!;
        manifest.datas =
        [
            .. manifest.datas.Select(entry =>
                entry.file_name == Script ? entry with { file_crc = LuaScriptData.CheckValueOf(script) } : entry
            ),
        ];
        Publish($"{App.Version}/lua/_lua_data.json", Encoding.UTF8.GetBytes(Enciphered(manifest)));
        Publish($"{App.Version}/lua/_version", Encoding.UTF8.GetBytes(VorUtil.AesEncrypt(NewVersion)!));

        using var zip = new MemoryStream();
        zip.Write(File.ReadAllBytes(Packaged($"AddressableData/{Bundle}")));
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Update, leaveOpen: true))
            archive.CreateEntry("news.txt");
        var bytes = zip.ToArray();
        var catalog = Catalog.Parse("", File.ReadAllText(Packaged("AddressableData/Android/catalog.json")));
        var newer = new BundleInfo(Bundle, Convert.ToHexStringLower(SHA256.HashData(bytes)), bytes.Length);
        Publish($"{App.Version}/{Bundle}", bytes);
        Publish(
            $"{App.Version}/Android/catalog.json",
            Encoding.UTF8.GetBytes(
                new Catalog(
                    [.. catalog.Bundles.Select(b => b.InternalId == Bundle ? newer : b)],
                    catalog.Assets
                ).ToJson()
            )
        );
        Publish($"{App.Version}/Android/version", Encoding.UTF8.GetBytes(VorUtil.AesEncrypt(NewVersion)!));

        Publish(
            $"game_design_data/raw/{DataMgr.GetStreamingVersion() + 1}/{Table}",
            File.ReadAllBytes(Packaged($"csv/{Table}"))
        );
    }

    static string Enciphered(LuaData manifest) => VorUtil.AesEncrypt(JsonConvert.SerializeObject(manifest))!;

    static string Packaged(string path) => Path.Combine(SampleContent.Folder, path);

    void Publish(string path, byte[] bytes) =>
        AtomicFile.WriteBytes(Path.Combine(server.DataFolder, "server/downloads", path), bytes);
}
