/*
 * Updates the downloaded content in two steps, called in this order. DownloadReady compares the
 * server's version and catalog with the local ones and keeps the files to fetch in plan;
 * DownloadStart brings them into the staging folder, moves them into the content and reloads the
 * catalog. Both work in coroutines and answer through callbacks. DownloadValid is the shared stop
 * signal: FailDownload clears it, and the passes over the files and the wait for the transfers end
 * on it.
 */
using System.Collections;
using Vorlund.Engine.Net;

namespace Vorlund.Client;

public sealed partial class AddressableMgr
{
    List<PlannedFile> plan = [];

    /// <summary>True while the running download has met no error.</summary>
    public bool DownloadValid { get; set; }

    public string DownloadError { get; set; } = "";

    public bool Downloading { get; set; }

    /// <summary>The short bundle names of the last plan.</summary>
    public List<string> DownloadNameList { get; } = [];

    // Files land here and move into the content only once all have come, so that a game ended in the middle of a
    // download never starts on half of a new version.
    static string StagingFolder => WritableFolder + ".download";

    public long GetDownloadMaxSize() => plan.Sum(file => file.ExpectedSize);

    public long GetDownloadCurSize() => plan.Sum(file => file.DoneSize);

    /// <summary>Plans the update of the bundles under a label and reports its size, 0 when there is nothing to fetch.</summary>
    public void DownloadReady(string key, Action<long>? callback)
    {
        DownloadNameList.Clear();
        plan = [];
        StartRoutine(Plan(key, callback));
    }

    /// <param name="onProgress">Told the bytes done, the bytes expected and their quotient.</param>
    public void DownloadStart(Action<long, long, float>? onProgress, Action<bool>? onComplete)
    {
        if (Downloading)
            return;
        // An empty plan counts as a success and never sets Downloading. Turning it away here also
        // keeps a total of 0 from becoming the divisor of the progress.
        if (GetDownloadMaxSize() == 0)
        {
            onComplete?.Invoke(true);
            return;
        }
        (Downloading, DownloadValid, DownloadError) = (true, true, "");
        StartRoutine(Download(plan, onProgress, onComplete));
    }

    IEnumerator Plan(string label, Action<long>? callback)
    {
        using var version = HttpRequest.Get(GetAddressableURL(GetVersionFileName()));
        yield return version;
        // Only a higher number gets past: with 120 in use, 121 is planned, while 120, or a request
        // that failed, leaves the plan empty and reports 0.
        if (version.IsSuccess && ParseVersion(version.Text) > GetVersion())
        {
            var local = ReloadCatalog();
            yield return local;
            var remote = Assets.LoadCatalog(GetAddressableURL(GetCatalogName()));
            yield return remote;

            var bundles = DownloadPlan.ChangedBundles(local.Result, remote.Result, label);
            DownloadNameList.AddRange(bundles.Select(DownloadPlan.ShortName));
            plan = DownloadPlan.Files(bundles);
        }
        callback?.Invoke(GetDownloadMaxSize());
    }

    IEnumerator Download(List<PlannedFile> files, Action<long, long, float>? onProgress, Action<bool>? onComplete)
    {
        Guard.Run(() => onProgress?.Invoke(0, 0, 0));
        // The joined path is dropped: this pass is there for the exception, which fails the
        // download before any file is requested.
        ForEachFile(files, file => SafePath.Join(WritableFolder, file.Name));
        ForEachFile(files, Fetch);
        bool arrived;
        do
        {
            arrived = files.All(file => file.Transfer is { IsSuccess: true });
            var (done, expected) = (files.Sum(file => file.DoneSize), files.Sum(file => file.ExpectedSize));
            // The cast avoids whole-number division: 30 of 120 bytes gives 0.25 instead of 0.
            Guard.Run(() => onProgress?.Invoke(done, expected, (float)done / expected));
            yield return null;
        } while (DownloadValid && !arrived);

        // After a failure this moves nothing, because ForEachFile stops at once, but the clean-up
        // and the reload below still run.
        ForEachFile(files, PutIntoPlace);
        files.ForEach(file => file.Transfer?.Dispose());
        Guard.Run(() => DeleteFolder(StagingFolder));
        yield return ReloadCatalog();
        Guard.Run(onComplete, DownloadValid);
        Downloading = false;
    }

    void ForEachFile(List<PlannedFile> files, Action<PlannedFile> step)
    {
        // TakeWhile tests the flag before each file, so a failure at the second of five leaves the
        // last three untouched.
        foreach (var file in files.TakeWhile(_ => DownloadValid))
        {
            try
            {
                step(file);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                FailDownload(file, failure.Message);
            }
        }
    }

    void Fetch(PlannedFile file) =>
        file.Transfer = HttpRequest.Download(
            GetAddressableURL(file.Name),
            SafePath.Join(StagingFolder, file.Name),
            transfer =>
            {
                if (!transfer.IsSuccess && DownloadValid)
                    FailDownload(file, transfer.Error);
            }
        );

    static void PutIntoPlace(PlannedFile file)
    {
        var target = SafePath.Join(WritableFolder, file.Name);
        // A name can carry a folder, as the catalog's does, and File.Move does not create one.
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(SafePath.Join(StagingFolder, file.Name), target, overwrite: true);
    }

    void FailDownload(PlannedFile file, string? reason)
    {
        (Downloading, DownloadValid) = (false, false);
        DownloadError = Lang.Trans("net_resource_error_desc");
        if (App.IsDevelopment)
            DownloadError += $"\n[File : {WritableFolder}/{file.Name}]\n[Reason : {reason}]";
        // Earlier downloads go as well, so that paths resolve to the packaged content again.
        DeleteDownloadData();
    }
}
