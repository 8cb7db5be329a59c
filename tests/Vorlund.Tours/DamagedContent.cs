namespace Vorlund.Tours;

/// <summary>The sample's content, file by file as links, but for one file that is cut short.</summary>
internal sealed class DamagedContent : IDisposable
{
    readonly TemporaryFolder folder = new();

    /// <param name="file">Its path in the content folder.</param>
    /// <param name="atLineEnd">Whether the cut falls at the end of a line, so that what is left still reads as a table.</param>
    public DamagedContent(string file, bool atLineEnd = false)
    {
        foreach (var source in Directory.EnumerateFiles(SampleContent.Folder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(SampleContent.Folder, source));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, source);
        }
        var damaged = Path.Combine(Folder, file);
        var bytes = File.ReadAllBytes(damaged);
        var end = bytes.Length / 2;
        if (atLineEnd)
            end = Array.LastIndexOf(bytes, (byte)'\n', end) + 1;
        File.Delete(damaged);
        File.WriteAllBytes(damaged, bytes[..end]);
        DamagedFile = file;
    }

    public string Folder => folder.Path;

    /// <summary>The damaged file's path in the content folder.</summary>
    public string DamagedFile { get; }

    public void Dispose() => folder.Dispose();
}
