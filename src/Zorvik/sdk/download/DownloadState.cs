namespace Zorvik.DownLoad;

/// <summary>Where a download or a group of them stands.</summary>
public enum DownloadState
{
    /// <summary>Not started, or reset.</summary>
    normal = 1,
    downloading,
    finished,
}
