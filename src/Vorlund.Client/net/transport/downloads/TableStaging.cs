using System.IO.Compression;

namespace Vorlund.Client;

/// <summary>A folder in which new tables gather, so that the live ones change only when all have arrived.</summary>
sealed class TableStaging : IDisposable
{
    const string Prefix = "csv-";
    const int NameDigits = 32;

    // The plain download runs beside the watched one, so only the folders that no open staging holds are leftovers.
    static readonly HashSet<string> Open = [];

    readonly string folder = Path.Combine(Folders.Data, $"{Prefix}{Guid.NewGuid():N}");

    static TableStaging() => StaticState.OnReset(Open.Clear);

    /// <summary>Clears the staging folders that a download which was killed left behind.</summary>
    public TableStaging()
    {
        RemoveLeftovers();
        Directory.CreateDirectory(folder);
        Open.Add(folder);
    }

    /// <summary>Where the named table goes; null for a name that leads out of the folder.</summary>
    public string? PlaceOf(string name) => SafePath.TryJoin(folder, name, out var path) ? path : null;

    /// <summary>False for an archive that is damaged or has an entry that leads out of the folder.</summary>
    public bool TryExtract(string archivePath)
    {
        try
        {
            using var archive = ZipFile.OpenRead(archivePath);
            if (archive.Entries.Any(entry => PlaceOf(entry.FullName) is null))
                return false;
            archive.ExtractToDirectory(folder, overwriteFiles: true);
            return true;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Moves the gathered files into the table folder, whose other files stay.</summary>
    public void MoveInto(string tableFolder)
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(tableFolder, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(file, target, overwrite: true);
        }
    }

    public void Dispose()
    {
        Open.Remove(folder);
        Directory.Delete(folder, recursive: true);
    }

    static void RemoveLeftovers()
    {
        if (!Directory.Exists(Folders.Data))
            return;
        foreach (
            var leftover in Directory
                .GetDirectories(Folders.Data, Prefix + "*")
                .Where(path => IsStagingFolder(path) && !Open.Contains(path))
        )
        {
            try
            {
                Directory.Delete(leftover, recursive: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A table folder of an earlier download stays: {failure.Message}");
            }
        }
    }

    static bool IsStagingFolder(string path) =>
        Path.GetFileName(path) is var name
        && name.Length == Prefix.Length + NameDigits
        && name[Prefix.Length..].All(char.IsAsciiHexDigit);
}
