namespace Vorlund.Testing;

/// <summary>An empty folder that is deleted with all that it holds.</summary>
public sealed class TemporaryFolder : IDisposable
{
    static readonly TimeSpan LateWriters = TimeSpan.FromSeconds(30);

    public string Path { get; } = Directory.CreateTempSubdirectory("vorlund-").FullName;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a file, with the folders above it, and gives its path.</summary>
    public string Write(string name, string text)
    {
        AtomicFile.WriteText(PathOf(name), text);
        return PathOf(name);
    }

    /// <summary>
    /// Deletes the folder. A program that was told to end may still be writing its last file into it, so a delete
    /// that meets a file it did not see is tried again, for a while of real time. A folder that still cannot go after
    /// that holds a program which outlived its test, and that fails the test.
    /// </summary>
    public void Dispose()
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                if (Directory.Exists(Path))
                    Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (patience.Elapsed < LateWriters)
            {
                Thread.Sleep(100);
            }
        }
    }
}
