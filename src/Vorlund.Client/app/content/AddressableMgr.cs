using System.Collections;

namespace Vorlund.Client;

/// <summary>
/// The client's asset manager. The game carries all its content; newer files are downloaded into the data folder
/// and then win over the packaged ones, file by file.
/// </summary>
public sealed partial class AddressableMgr : Component
{
    public const string folder_name = "AddressableData";
    public const string DownloadLabel = "download";

    static AddressableMgr? _instance;

    // The offer may go unanswered when its alert goes another way, and the next failed load must offer it again.
    ShownAlert? restartOffer;

    // Deleted downloads stay named by the loaded catalog until it is loaded again, so a failure meanwhile is still
    // theirs and not the packaged content's.
    bool downloadDropped;

    bool failProcess => restartOffer?.IsShown == true;

    static AddressableMgr() =>
        StaticState.OnReset(() =>
        {
            _instance = null;
            CreatedObjects.Clear();
        });

    public static AddressableMgr Instance => SingleInstance.FindOrCreate(ref _instance);

    public static bool IsInstance => _instance.IsAlive;

    static string WritableFolder => $"{Folders.Data}/{folder_name}";

    public static string GetCatalogName() => VorUtil.GetPlatformName() + "/catalog.json";

    public static string GetSettingName() => VorUtil.GetPlatformName() + "/settings.json";

    public static string GetVersionFileName(string? paltform = null) =>
        (string.IsNullOrEmpty(paltform) ? VorUtil.GetPlatformName() : paltform) + "/version";

    /// <summary>Whether a download of the file is there to win over the packaged one. One that cannot be read is not.</summary>
    public static bool IsDownloadAddressable(string addressable_name) =>
        SafePath.TryJoin(WritableFolder, addressable_name, out var path) && StoredFile.CanRead(path);

    public static string GetAddressablePath(string addressable_name) =>
        $"{(IsDownloadAddressable(addressable_name) ? Folders.Data : Folders.Content)}/{folder_name}/{addressable_name}";

    public static string GetAddressableURL(string addressable_name) =>
        $"{NetworkMgr.Instance.SelectUrlCDNRes}/{addressable_name}";

    public static int GetVersion() => GetPersistentVersion() is > 0 and var stored ? stored : GetStreamingVersion();

    public static int GetStreamingVersion() => VersionValue.ResVersion;

    /// <summary>The version of the downloaded content, 0 when there is none or it cannot be read.</summary>
    public static int GetPersistentVersion() =>
        IsDownloadAddressable(GetVersionFileName())
            ? ParseVersion(StoredFile.Read(GetAddressablePath(GetVersionFileName()), VorUtil.ShareFileRead) ?? "")
            : 0;

    /// <summary>Throws away downloads that the packaged content has caught up with.</summary>
    public static void LocalVersionCheck()
    {
        if (GetStreamingVersion() >= GetVersion())
            DeleteDownloadData();
    }

    public static void DeleteDownloadData() => DeleteFolder(WritableFolder);

    public static void Initialize() => Assets.IdTransform = TransInternalId;

    public static string TransInternalId(ContentFile location) =>
        location.Kind switch
        {
            ContentFileKind.Catalog when !IsRemote(location.InternalId) => GetAddressablePath(GetCatalogName()),
            ContentFileKind.Bundle => GetAddressablePath(location.InternalId),
            _ => location.InternalId,
        };

    /// <summary>Walks the bundles that can be downloaded. It changes nothing.</summary>
    public static bool Check()
    {
        foreach (var location in Assets.Catalogs.SelectMany(catalog => catalog.Locate(DownloadLabel)))
            VorLog.Log(location.Bundle);
        return true;
    }

    /// <summary>
    /// Deletes the downloaded content and offers a restart on the packaged one. Where there was nothing downloaded,
    /// the packaged content itself failed and would fail again after a restart: it is said, and OK ends the game.
    /// </summary>
    /// <param name="address">The asset that could not be loaded.</param>
    public void AddressableLoadErrorPopup(string? address = null)
    {
        if (failProcess)
            return;
        downloadDropped |= HasDownloadData();
        var packagedFailed = !downloadDropped;
        if (packagedFailed)
            ReportPackagedFailure(address);
        DeleteDownloadData();
        if (PopupMgr.Instance is not { } popups)
            return;
        popups.ShowAlert(
            AlertType.OneButton,
            Said("net_resource_error_title", "Resources Error"),
            packagedFailed
                ? Said("content_damaged_desc", "The game's own content is damaged. Please install the game again.")
                : Said("content_reload_desc", "Please reload the game"),
            () =>
            {
                restartOffer = null;
                popups.IsAlertHideLock = false;
                popups.HideAlert();
                if (packagedFailed)
                    App.Quit();
                else
                    StartRoutine(RestartOnPackagedContent());
            }
        );
        popups.IsAlertHideLock = true;
        restartOffer = popups.CurrentAlert;
    }

    // An asset may fail before the texts have loaded, or with their table, and then the popup says it in English.
    static string Said(string key, string english) => Lang.TransToVoid(key) is { Length: > 0 } text ? text : english;

    protected override void OnCreate()
    {
        LastingInstance.Replace(ref _instance, this);
        SpriteAtlas.Requested += RequestLateBindingAtlas;
    }

    protected override void OnDestroy() => SpriteAtlas.Requested -= RequestLateBindingAtlas;

    IEnumerator RestartOnPackagedContent()
    {
        yield return ReloadCatalog();
        GameCtrl.Instance.LoadIntroScene();
    }

    AssetHandle<Catalog> ReloadCatalog()
    {
        downloadDropped = false;
        Assets.ClearCatalogs();
        return Assets.LoadCatalog(GetAddressablePath(GetCatalogName()));
    }

    // Only the start counts: a local folder may have "http" in its name.
    static bool IsRemote(string id) => id.StartsWith("http", StringComparison.Ordinal);

    // Read as the tables' and the scripts' version files are: a text that does not decipher is taken as it stands.
    static int ParseVersion(string text) => NumberIn.Int(VorUtil.AesDecrypt(text));

    static bool HasDownloadData() =>
        Directory.Exists(WritableFolder)
        && Directory.EnumerateFiles(WritableFolder, "*", SearchOption.AllDirectories).Any();

    static void ReportPackagedFailure(string? address)
    {
        var line = $"'{address}' cannot be loaded from the packaged content in {Folders.Content}.";
        Log.Error(line);

        // A player's game runs with its log off, and whoever installed it must still learn which asset it was.
        if (!Log.Enabled)
            Console.Error.WriteLine(line);
    }

    static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
