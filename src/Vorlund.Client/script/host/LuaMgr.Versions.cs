using System.Globalization;

namespace Vorlund.Client;

// Which scripts are in force: the packaged ones, or newer ones that this application version downloaded.
public sealed partial class LuaMgr
{
    public const string LuaVersionFile = "_version";
    public const string AppVersionFile = "_app_version";

    static string DownloadFolder => Path.Combine(Folders.Data, LuaDataPath);

    public static int GetVersion() => GetPersistentVersion() is > 0 and var stored ? stored : GetStreamingVersion();

    public static int GetPersistentVersion() => ParseVersion(ReadEnciphered(LuaVersionFile));

    public static int GetStreamingVersion() => VersionValue.LuaVersion;

    public static string GetPersistentAppVersion() => ReadEnciphered(AppVersionFile);

    public static void SetPersistentAppVersion(string version) =>
        AtomicFile.WriteText(DownloadPathOf(AppVersionFile), VorUtil.AesEncrypt(version));

    public static void LocalVersionCheck()
    {
        if (GetStreamingVersion() >= GetVersion() || GetPersistentAppVersion() != App.Version)
            DeleteDownloadData();
    }

    /// <summary>Whether scripts downloaded for this version are in force beside the packaged ones.</summary>
    internal static bool HasDownloadedScripts =>
        Directory.Exists(DownloadFolder) && Directory.EnumerateFileSystemEntries(DownloadFolder).Any();

    public static void DeleteDownloadData()
    {
        if (Directory.Exists(DownloadFolder))
            Directory.Delete(DownloadFolder, recursive: true);
    }

    public static string GetDownloadURL(string path) => $"{NetworkMgr.Instance.SelectUrlCDNRes}/{LuaDataPath}/{path}";

    public static string GetAddressableURL(string? platform) =>
        (string.IsNullOrEmpty(platform) ? VorUtil.GetPlatformName() : platform) + "/version";

    static string DownloadPathOf(string fileName) => SafePath.Join(DownloadFolder, fileName);

    // A version that cannot be read vouches for nothing, so the start falls back to the packaged scripts.
    static string ReadEnciphered(string fileName) =>
        ReadDownload(fileName, File.ReadAllText) is { } stored ? VorUtil.AesDecrypt(stored) : "";

    static T? ReadDownload<T>(string fileName, Func<string, T> read)
        where T : class => StoredFile.Read(DownloadPathOf(fileName), read);

    static int ParseVersion(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var version) ? version : 0;
}
