using System.Collections;
using Vorlund.Engine.Net;

namespace Vorlund.Client;

// Fetching a newer set of scripts. Nothing leaves the transfer folder until every file has arrived and passed its check.
public sealed partial class LuaMgr
{
    const string TransferFolder = "Temp";

    public bool Downloading { get; set; }

    /// <summary>Empty, or why the last download failed.</summary>
    public string DownloadError { get; set; } = "";

    public int DownloadCount { get; set; }

    public List<string> DownloadList { get; } = [];

    // A failed download is over for the scripts at once, but it still clears up after itself for a few frames.
    bool isUnderWay;

    /// <summary>The callback gets true only when a newer set was stored whole.</summary>
    public void Download(Action<bool>? callback)
    {
        if (isUnderWay)
        {
            callback?.Invoke(false);
            return;
        }
        (isUnderWay, Downloading, DownloadError, DownloadCount) = (true, true, "", 0);
        DownloadList.Clear();
        StartRoutine(
            CheckAndDownload(stored =>
            {
                (isUnderWay, Downloading) = (false, false);
                callback?.Invoke(stored);
            })
        );
    }

    static string TransferPathOf(string fileName) => DownloadPathOf($"{TransferFolder}/{fileName}");

    // Only one download runs, so what is there was left by one that was killed.
    static void ClearTransfers()
    {
        var folder = DownloadPathOf(TransferFolder);
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The scripts of an earlier download stay: {failure.Message}");
        }
    }

    IEnumerator CheckAndDownload(Action<bool> finish)
    {
        var version = HttpRequest.Get(GetDownloadURL(LuaVersionFile));
        yield return version;
        if (!version.IsSuccess || ParseVersion(VorUtil.AesDecrypt(version.Text)) <= GetVersion())
        {
            finish(false);
            yield break;
        }

        var listing = HttpRequest.Get(GetDownloadURL(LuaDataFile));
        yield return listing;
        if (!listing.IsSuccess || LuaData.Parse(VorUtil.AesDecrypt(listing.Text)) is not { } manifest)
        {
            finish(false);
            yield break;
        }

        DownloadList.AddRange([.. manifest.ChangedSince(activeLuaData), LuaDataFile, LuaVersionFile]);
        ClearTransfers();
        yield return DownloadProgress(
            manifest,
            new() { [LuaDataFile] = listing.Text, [LuaVersionFile] = version.Text }
        );
        if (DownloadError == "")
            Install(manifest);
        if (DownloadError != "")
            yield return DiscardDownloads();

        TGAWrapper.ReportLog(
            "downResource",
            new() { ["step"] = "DownloadLua", ["result"] = DownloadError == "" ? "success" : "fail" }
        );
        finish(DownloadError == "");
    }

    IEnumerator DownloadProgress(LuaData manifest, Dictionary<string, string> seenTexts)
    {
        List<HttpRequest> transfers = [];
        foreach (var name in DownloadList)
            transfers.Add(
                HttpRequest.Download(GetDownloadURL(name), TransferPathOf(name), transfer => Receive(name, transfer))
            );
        yield return Wait.Until(() => transfers.TrueForAll(transfer => transfer.IsDone));

        void Receive(string name, HttpRequest transfer)
        {
            if (DownloadError != "")
                return;
            if ((transfer.Error ?? FindFlaw(name)) is not { } reason)
            {
                DownloadCount++;
                return;
            }
            Fail(name, reason);
            transfers.ForEach(other => other.Abort());
        }

        string? FindFlaw(string name)
        {
            var isSound = seenTexts.TryGetValue(name, out var seen)
                ? File.ReadAllText(TransferPathOf(name)) == seen
                : LuaScriptData.CheckValueOf(File.ReadAllBytes(TransferPathOf(name)))
                    == manifest.datas.Find(entry => entry.file_name == name)!.file_crc;
            return isSound ? null : "The file is not the one that was announced.";
        }
    }

    // The version file is last in the list, so a quit on the way never marks old scripts as current.
    void Install(LuaData manifest)
    {
        try
        {
            foreach (var name in DownloadList)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(DownloadPathOf(name))!);
                File.Move(TransferPathOf(name), DownloadPathOf(name), overwrite: true);
            }
            SetPersistentAppVersion(App.Version);
            DownloadList.ForEach(name => AddLuaFile(name, File.ReadAllText(DownloadPathOf(name))));
            activeLuaData = manifest;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(LuaDataFile, failure.Message);
        }
    }

    void Fail(string fileName, string reason)
    {
        (Downloading, DownloadError) = (false, "Script download error");
        if (App.IsDevelopment)
            DownloadError += $"\n[File : {DownloadPathOf(fileName)}]\n[Reason : {reason}]";
    }

    // With the earlier downloads gone too, the next download must be planned against the packaged manifest.
    IEnumerator DiscardDownloads()
    {
        DeleteDownloadData();
        if (App.IsDevelopment)
            PopupMgr.Instance?.ShowToast(DownloadError, 0);
        var isReloaded = false;
        LoadLuadData(() => isReloaded = true);
        yield return Wait.Until(() => isReloaded);
    }
}
