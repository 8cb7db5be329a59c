namespace Vorlund;

/// <summary>
/// Why a file or folder that the program needs at its start cannot be used, in words that complete a sentence
/// such as "The settings file X cannot be read: ...". The runtime's own words name its calls and say "part of the
/// path" where the player wants to know which part.
/// </summary>
internal static class PathFault
{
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
        if (failure is UnauthorizedAccessException)
            return access == FileAccess.Read ? "this user may not read it" : "this user may not write there";
        if (failure.Message.Contains("No space left", StringComparison.Ordinal))
            return "the disk is full";
        return access == FileAccess.Read ? "the system cannot read it" : "the system cannot write there";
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
