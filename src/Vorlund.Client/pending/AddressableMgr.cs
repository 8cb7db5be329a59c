/*
 * Passes on the resource version from VersionValue; the download and release calls return at once
 * without touching their arguments.
 */
namespace Vorlund.Client;

public sealed class AddressableMgr : Component
{
    public static void ReleaseInstance(SceneObject? go) { }

    public static AddressableMgr Instance => new();

    public static int GetVersion() => VersionValue.ResVersion;

    public string DownloadError => "";
    /// <summary>
    /// Belongs to one object, and Instance builds a new one per read: keep the reference to see
    /// names added earlier.
    /// </summary>
    public List<string> downloadNameList = [];

    public void DownloadReady(string key, Action<long>? callback) { }

    public void DownloadStart(Action<long, long, float>? onProgress, Action<bool>? onComplete) { }
}
