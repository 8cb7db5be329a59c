using System.IO.Compression;

namespace Vorlund.Client;

/// <summary>A folder in which new tables gather, so that the live ones change only when all have arrived.</summary>
sealed class TableStaging : IDisposable
{
    readonly string folder = Path.Combine(Folders.Data, $"csv-{Guid.NewGuid():N}");

    public TableStaging() => Directory.CreateDirectory(folder);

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

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
