using System.Collections;
using Zorvik.Tool.Http;

namespace Vorlund.Client;

// The download of the tables that the server's last version message named.
public sealed partial class NetworkMgr
{
    const int AsArchive = 1;

    public int mst_download_zip;
    public int mst_download_revision;
    public List<string> mst_download_list = [];

    internal bool mst_downloading;
    bool lastTableDownloadSucceeded;

    public bool DownloadingMasterTable => mst_downloading;

    /// <param name="progress">Hears of the reload that follows the download while a player is logged in.</param>
    public void RequestMasterTable(Action<int, int, float>? progress, Action<bool>? result)
    {
        Directory.CreateDirectory(DataMgr.DownloadFolder);
        StartRoutine(DownloadMasterTable(progress, result));
    }

    public IEnumerator DownloadMasterTable(Action<int, int, float>? progress, Action<bool>? result)
    {
        if (mst_downloading)
        {
            yield return Wait.While(() => mst_downloading);
            result?.Invoke(lastTableDownloadSucceeded);
            yield break;
        }

        mst_downloading = true;
        lastTableDownloadSucceeded = false;
        var download = new TableDownload(SelectUrlCDNMst, mst_download_revision);
        yield return FetchTables(download);
        mst_downloading = false;

        if (download.Failure is var (title, message))
        {
            FailTableDownload(title, message, result);
            yield break;
        }
        lastTableDownloadSucceeded = true;
        HttpManagerBase.SetStaticCustomHeaders(TableVersionHeader, Digits(DataMgr.GetVersion()));
        Guard.Run(TableDownload.EncipherTables);
        ReloadTables(progress, result);
    }

    /// <summary>A plainer download: without the watchdog, the fall-back to single files and the enciphering.</summary>
    public IEnumerator DownloadMasterTableByHttpClient(Action<int, int, float>? progress, Action<bool>? result)
    {
        var download = new TableDownload(SelectUrlCDNMst, mst_download_revision);
        yield return mst_download_zip == AsArchive || mst_download_list.Count == 0
            ? download.FetchArchive(TimeSpan.FromSeconds(Timeout))
            : download.FetchFiles(mst_download_list);

        if (download.Failure is var (_, message))
            FailTableDownload("Download Fail", message, result);
        else
            ReloadTables(progress, result);
    }

    static void FailTableDownload(string title, string message, Action<bool>? result)
    {
        DataMgr.Instance.ErrorTitle = title;
        DataMgr.Instance.ErrorMessage = message;
        result?.Invoke(false);
    }

    // Before the player's data is in, the boot's own load is still to come and reads the new files.
    static void ReloadTables(Action<int, int, float>? progress, Action<bool>? result)
    {
        if (UserData.Instance.IsLoadedUserData)
            DataMgr.Instance.AddLoadDataAll(() => DataMgr.Instance.LoadData(progress, result));
        else
            result?.Invoke(true);
    }

    IEnumerator FetchTables(TableDownload download)
    {
        if (mst_download_zip == AsArchive)
        {
            yield return download.FetchArchive(timeout: TimeSpan.Zero);
            // A damaged archive with no files to fall back on brought no tables, so its revision is not recorded.
            if (!download.ArchiveWasDamaged || mst_download_list.Count == 0)
                yield break;
            mst_download_zip = 0;
        }
        yield return download.FetchFiles(mst_download_list);
    }
}
