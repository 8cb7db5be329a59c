using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Sample.Builder;

/// <summary>
/// Knows whether the output was made from today's sources and builder and is still whole, and keeps other builds out
/// meanwhile.
/// </summary>
internal sealed class BuildStamp : IDisposable
{
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);

    readonly FileStream exclusion;
    readonly string path;
    readonly string outputFolder;
    readonly string fingerprint;

    /// <param name="said">Told, once, that the build waits for another of the same output.</param>
    public BuildStamp(string sourceFolder, string outputFolder, TextWriter said)
    {
        outputFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outputFolder));
        Directory.CreateDirectory(outputFolder);
        this.outputFolder = outputFolder;
        exclusion = Lock(outputFolder + ".lock", outputFolder, said);
        path = Path.Combine(outputFolder, ".stamp");

        // By what the files hold, and not by when they were written: under another clock every file's time reads
        // otherwise, and the sources are still the same.
        var inputs = new DirectoryInfo(sourceFolder)
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Concat(new DirectoryInfo(AppContext.BaseDirectory).EnumerateFiles("*.dll"))
            .Select(file => $"{file.FullName} {HashOf(file)}")
            .Order(StringComparer.Ordinal);
        fingerprint = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', inputs))));
    }

    // A file damaged since the build would stop the game at its start until the content is built again.
    public bool IsCurrent =>
        File.Exists(path) && File.ReadAllText(path) == fingerprint && PackedFiles.Damage(outputFolder) is null;

    public void Renew() => File.WriteAllText(path, fingerprint);

    public void Dispose() => exclusion.Dispose();

    static string HashOf(FileInfo file)
    {
        using var content = file.OpenRead();
        return Convert.ToHexString(SHA256.HashData(content));
    }

    static FileStream Lock(string path, string outputFolder, TextWriter said)
    {
        var told = false;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                if (!told)
                    said.WriteLine(
                        $"Another build of the content in {outputFolder} is under way: this one waits for it to end."
                    );
                told = true;
                Thread.Sleep(LockRetry);
            }
        }
    }
}
