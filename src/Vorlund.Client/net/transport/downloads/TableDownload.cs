using System.Collections;
using Vorlund.Engine.Net;

namespace Vorlund.Client;

/// <summary>Fetches one revision of the tables into the table folder: all of it, or nothing.</summary>
sealed class TableDownload(string baseUrl, int revision)
{
    const string ArchiveFailed = "CSV zip Download Fail";
    const string FileFailed = "CSV file Download Fail";

    /// <summary>Why the last attempt left the tables as they were; null after a success.</summary>
    public (string Title, string Message)? Failure { get; private set; }

    /// <summary>The archive arrived but did not extract.</summary>
    public bool ArchiveWasDamaged { get; private set; }

    /// <param name="timeout">Zero for none.</param>
    public IEnumerator FetchArchive(TimeSpan timeout)
    {
        var archive = Path.Combine(Folders.Data, "csv.zip");
        var url = $"{baseUrl}/zip/{revision}.zip";
        var transfer = new HttpRequest(HttpMethod.Get, url) { DownloadPath = archive, Timeout = timeout };
        yield return transfer.Send();
        if (transfer.Error is { } error)
        {
            Failure = (ArchiveFailed, transfer.Response is { } answer ? Refused(url, answer) : error);
            yield break;
        }

        using var staging = new TableStaging();
        ArchiveWasDamaged = !staging.TryExtract(archive);
        Failure = ArchiveWasDamaged ? (ArchiveFailed, NoArchive(url, archive)) : Commit(staging, ArchiveFailed);
    }

    // The table server did answer, with what is no archive of tables; whoever runs it needs the address and what came.
    // A damaged archive may yet be made good by the single files, so the log only warns of it.
    static string NoArchive(string url, string archive)
    {
        var bytes = File.Exists(archive) ? new FileInfo(archive).Length : 0;
        Log.Warning($"The table server answered {url} with {bytes} bytes that are no archive of tables.");
        return Lang.Trans("tables_not_an_archive", url, bytes);
    }

    static string Refused(string url, HttpResponse answer)
    {
        Log.Warning($"The table server answered {url} with the status {answer.StatusCode} {answer.Message}.");
        return Lang.Trans("tables_refused", url, answer.StatusCode);
    }

    public IEnumerator FetchFiles(IReadOnlyList<string> names)
    {
        using var staging = new TableStaging();
        if (names.FirstOrDefault(name => staging.PlaceOf(name) is null) is { } stray)
        {
            Failure = (FileFailed, $"'{stray}' is outside the table folder.");
            yield break;
        }

        // Each transfer writes a draft of its own, so a name listed twice is fetched twice and still arrives whole.
        var transfers = names
            .Select(name => HttpRequest.Download($"{baseUrl}/raw/{revision}/{name}", staging.PlaceOf(name)!))
            .ToList();
        string? error = null;
        foreach (var transfer in transfers)
        {
            // Aborted transfers are awaited too, so that none writes into the folder while it is removed.
            if (!transfer.IsDone)
                yield return transfer;
            if (transfer.Error is not null)
                error ??= transfer.Response is { } answer ? Refused(transfer.Url, answer) : transfer.Error;
            if (error is not null)
                transfers.ForEach(other => other.Abort());
        }
        Failure = error is null ? Commit(staging, FileFailed) : (FileFailed, error);
    }

    /// <summary>Turns every plain table into one enciphered line.</summary>
    public static void EncipherTables()
    {
        foreach (var path in Directory.GetFiles(DataMgr.DownloadFolder, "*.csv", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(path);
            if (text.Contains('\n'))
                AtomicFile.WriteText(path, VorUtil.AesEncrypt(text));
        }
    }

    (string, string)? Commit(TableStaging staging, string failureTitle)
    {
        try
        {
            staging.MoveInto(DataMgr.DownloadFolder);
            DataMgr.SetPersistentVersion(revision);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Write to file failed: {failure.Message}");
            return (failureTitle, failure.Message);
        }
    }
}
