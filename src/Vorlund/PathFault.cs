namespace Vorlund;

/// <summary>
/// Why a file or folder that the program needs at its start cannot be used, in words that complete a sentence
/// such as "The settings file X cannot be read: ...". The runtime's own words name its calls and say "part of the
/// path" where the player wants to know which part.
/// </summary>
internal static class PathFault
{
    // The system's code for a write to a disk that is mounted read-only, which the runtime gives as its result.
    const int ReadOnlyFileSystem = 30;

    public enum Wanted
    {
        File,
        Folder,
    }

    /// <summary>The reason, without a capital or a full stop, found by looking at the path after the failure.</summary>
    public static string Of(Exception failure, string path, Wanted wanted, FileAccess access = FileAccess.Read)
    {
        var full = Path.GetFullPath(path);
        if (wanted == Wanted.File && Directory.Exists(full))
            return "it is a folder, where a file is wanted";
        if (wanted == Wanted.Folder && File.Exists(full))
            return "it is a file, where a folder is wanted";
        if (FileAbove(full) is { } file)
            return $"{file} is a file, where a folder is wanted";
        if (!File.Exists(full) && !Directory.Exists(full) && access == FileAccess.Read)
            return wanted == Wanted.File ? "there is no such file" : "there is no such folder";
        if (access == FileAccess.Write && ReadOnlyFolder(failure, full) is { } readOnly)
            return readOnly == full ? "it is read-only" : $"{readOnly} is read-only";
        if (failure is UnauthorizedAccessException)
            return access == FileAccess.Read ? "this user may not read it" : "this user may not write there";
        if (failure.Message.Contains("No space left", StringComparison.Ordinal))
            return "the disk is full";
        return access == FileAccess.Read ? "the system cannot read it" : "the system cannot write there";
    }

    // The nearest folder of the path that is there, where nobody may write into it, or its whole disk is read-only.
    static string? ReadOnlyFolder(Exception failure, string path)
    {
        var folder = path;
        while (!Directory.Exists(folder))
        {
            if (Path.GetDirectoryName(folder) is not { } above)
                return null;
            folder = above;
        }
        if (failure is IOException { HResult: ReadOnlyFileSystem })
            return folder;
        const UnixFileMode Writable = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        return
            failure is UnauthorizedAccessException
            && !OperatingSystem.IsWindows()
            && (File.GetUnixFileMode(folder) & Writable) == 0
            ? folder
            : null;
    }

    // The nearest folder of the path that is a file instead.
    static string? FileAbove(string path)
    {
        for (var part = Path.GetDirectoryName(path); part is not null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
                return part;
        }
        return null;
    }
}
