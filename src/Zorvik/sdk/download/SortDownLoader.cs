namespace Zorvik.DownLoad;

/// <summary>Orders downloads by priority, the higher first.</summary>
public sealed class SortDownLoader : IComparer<DownLoader>
{
    public int Compare(DownLoader? x, DownLoader? y) => Comparer<int?>.Default.Compare(y?.priority, x?.priority);
}
