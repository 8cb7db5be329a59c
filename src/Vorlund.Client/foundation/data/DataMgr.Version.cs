using System.Globalization;

namespace Vorlund.Client;

public sealed partial class DataMgr
{
    const string file_name = "version";

    static int _cachedVersion;

    static DataMgr() => StaticState.OnReset(() => _cachedVersion = 0);

    /// <summary>Where downloaded tables are kept. They win over the packaged ones.</summary>
    public static string DownloadFolder => Path.Combine(Folders.Data, "csv");

    static string VersionPath => Path.Combine(DownloadFolder, file_name);

    /// <summary>The version of the tables in use: that of the download, or else the built-in one.</summary>
    public static int GetVersion()
    {
        if (_cachedVersion <= 0)
            _cachedVersion = GetPersistentVersion() is > 0 and var downloaded ? downloaded : GetStreamingVersion();
        return _cachedVersion;
    }

    public static int GetStreamingVersion() => VersionValue.MstVersion;

    /// <summary>The version of the downloaded tables. Tables of unknown age are deleted, and give 0.</summary>
    public static int GetPersistentVersion()
    {
        // A version file that cannot be read vouches for no tables, so the start falls back to the packaged ones.
        if (
            ReadDownload(VersionPath) is { } stored
            && int.TryParse(VorUtil.AesDecrypt(stored), CultureInfo.InvariantCulture, out var version)
        )
            return version;
        DeleteDownloadData();
        return 0;
    }

    static string? ReadDownload(string path) => StoredFile.Read(path, VorUtil.SafeReadAllLines);

    public static void SetPersistentVersion(int version)
    {
        Directory.CreateDirectory(DownloadFolder);
        AtomicFile.WriteText(VersionPath, VorUtil.AesEncrypt(version.ToString(CultureInfo.InvariantCulture)));
        _cachedVersion = 0;
    }

    /// <summary>Deletes a download that is older than the game's own tables.</summary>
    public static void LocalVersionCheck()
    {
        if (GetVersion() < GetStreamingVersion())
            DeleteDownloadData();
    }

    public static void DeleteDownloadData()
    {
        // Tables are read from the folders below as well, so a broken one there must go too, or it would win again.
        foreach (var path in Downloads("*", SearchOption.AllDirectories))
            File.Delete(path);
        _cachedVersion = 0;
    }

    static string[] Downloads(string pattern, SearchOption depth) =>
        Directory.Exists(DownloadFolder) ? Directory.GetFiles(DownloadFolder, pattern, depth) : [];
}
