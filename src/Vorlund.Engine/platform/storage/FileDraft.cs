namespace Vorlund.Engine;

/// <summary>A file being written beside its place. It takes that place on commit, and vanishes without one.</summary>
public sealed class FileDraft : IDisposable
{
    readonly string path;
    readonly string draftPath;

    public FileDraft(string path, bool ownerOnly = false)
    {
        this.path = Path.GetFullPath(path);
        draftPath = $"{this.path}.{Path.GetRandomFileName()}.draft";
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Stream = new FileStream(draftPath, options);
    }

    public Stream Stream { get; }

    public void Commit()
    {
        Stream.Dispose();
        File.Move(draftPath, path, overwrite: true);
    }

    public void Dispose()
    {
        Stream.Dispose();
        File.Delete(draftPath);
    }
}
