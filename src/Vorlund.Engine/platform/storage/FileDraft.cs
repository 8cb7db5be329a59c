/*
 * Lets a file be replaced in one step. The constructor opens a randomly named draft in the
 * target's folder, the caller fills Stream, Commit moves the draft over the target, and Dispose
 * deletes a draft that was not moved. RemoveLeftovers clears those whose process ended before
 * Dispose.
 */
using System.Text.RegularExpressions;

namespace Vorlund.Engine;

/// <summary>A file being written beside its place. It takes that place on commit, and vanishes without one.</summary>
public sealed partial class FileDraft : IDisposable
{
    const string Extension = ".draft";

    readonly string path;
    readonly string draftPath;

    public FileDraft(string path, bool ownerOnly = false)
    {
        this.path = Path.GetFullPath(path);
        // Staying in the target's folder keeps the move on one volume. For save.json the name
        // could be save.json.ab12cd34.xyz.draft, the form that DraftName matches.
        draftPath = $"{this.path}.{Path.GetRandomFileName()}{Extension}";
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Set at creation, so the file does not first exist with wider rights.
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Stream = new FileStream(draftPath, options);
    }

    public Stream Stream { get; }

    public void Commit()
    {
        // Closing flushes buffered bytes, so it must come before the move.
        Stream.Dispose();
        File.Move(draftPath, path, overwrite: true);
    }

    public void Dispose()
    {
        Stream.Dispose();
        // After a commit the draft's name is gone, and File.Delete ignores a missing file.
        File.Delete(draftPath);
    }

    /// <summary>Deletes the drafts under a folder that a killed process left. No one else may be writing there.</summary>
    public static void RemoveLeftovers(string folder)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        foreach (var draft in Directory.EnumerateFiles(folder, "*" + Extension, options).ToList())
        {
            // Spares other files with the same ending, such as notes.draft.
            if (!DraftName().IsMatch(Path.GetFileName(draft)))
                continue;
            try
            {
                File.Delete(draft);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A draft stays: {failure.Message}");
            }
        }
    }

    [GeneratedRegex(@"\.[a-z0-9]{8}\.[a-z0-9]{3}\.draft$")]
    private static partial Regex DraftName();
}
