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

    public enum Kind
    {
        IsFolder,
        IsFile,
        FileAbove,
        NoSuchFile,
        NoSuchFolder,
        ReadOnly,
        ReadOnlyAbove,
        MayNotRead,
        MayNotWrite,
        DiskFull,
        CannotRead,
        CannotWrite,
    }

    /// <param name="Part">The folder above the path that is the trouble, for the kinds that end in "Above".</param>
    public readonly record struct Finding(Kind Kind, string? Part = null)
    {
        /// <summary>The reason, without a capital or a full stop.</summary>
        public string Clause =>
            Kind switch
            {
                Kind.IsFolder => "it is a folder, where a file is wanted",
                Kind.IsFile => "it is a file, where a folder is wanted",
                Kind.FileAbove => $"{Part} is a file, where a folder is wanted",
                Kind.NoSuchFile => "there is no such file",
                Kind.NoSuchFolder => "there is no such folder",
                Kind.ReadOnly => "it is read-only",
                Kind.ReadOnlyAbove => $"{Part} is read-only",
                Kind.MayNotRead => "this user may not read it",
                Kind.MayNotWrite => "this user may not write there",
                Kind.DiskFull => "the disk is full",
                Kind.CannotRead => "the system cannot read it",
                _ => "the system cannot write there",
            };
    }

    /// <summary>The reason, without a capital or a full stop, found by looking at the path after the failure.</summary>
    public static string Of(Exception failure, string path, Wanted wanted, FileAccess access = FileAccess.Read) =>
        Find(failure, path, wanted, access).Clause;

    public static Finding Find(Exception failure, string path, Wanted wanted, FileAccess access = FileAccess.Read)
    {
        var full = Path.GetFullPath(path);
        if (wanted == Wanted.File && Directory.Exists(full))
            return new(Kind.IsFolder);
        if (wanted == Wanted.Folder && File.Exists(full))
            return new(Kind.IsFile);
        if (FileAbove(full) is { } file)
            return new(Kind.FileAbove, file);
        if (!File.Exists(full) && !Directory.Exists(full) && access == FileAccess.Read)
            return new(wanted == Wanted.File ? Kind.NoSuchFile : Kind.NoSuchFolder);
        if (access == FileAccess.Write && ReadOnlyFolder(failure, full) is { } readOnly)
            return readOnly == full ? new(Kind.ReadOnly) : new(Kind.ReadOnlyAbove, readOnly);
        if (failure is UnauthorizedAccessException)
            return new(access == FileAccess.Read ? Kind.MayNotRead : Kind.MayNotWrite);
        if (failure.Message.Contains("No space left", StringComparison.Ordinal))
            return new(Kind.DiskFull);
        return new(access == FileAccess.Read ? Kind.CannotRead : Kind.CannotWrite);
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
