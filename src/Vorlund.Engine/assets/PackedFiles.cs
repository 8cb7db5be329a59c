using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Engine;

/// <summary>
/// The size and hash of each file of the content as it was packed, so that the start can find a file that has been
/// cut short or changed since, before anything reads it.
/// </summary>
public static class PackedFiles
{
    /// <summary>In the content folder, beside the files it lists.</summary>
    public const string ListFile = "packed_files.txt";

    /// <summary>One line a file, in the order given: its hash, its size and its path in the content folder.</summary>
    public static byte[] ListOf(IEnumerable<KeyValuePair<string, byte[]>> files) =>
        Encoding.UTF8.GetBytes(
            string.Concat(
                files.Select(file =>
                    FormattableString.Invariant($"{HashOf(file.Value)} {file.Value.Length} {file.Key}\n")
                )
            )
        );

    /// <summary>Why the content in this folder is not as it was packed, in one sentence; null when it is.</summary>
    public static string? Damage(string contentFolder)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(Path.Combine(contentFolder, ListFile));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"The content in {contentFolder} cannot be checked: its list of files, {ListFile}, cannot be read.";
        }
        var files = lines.Select(Entry.Parse).ToList();
        if (files.Contains(null))
            return $"The content in {contentFolder} cannot be checked: its list of files, {ListFile}, is damaged.";

        // Most of the time goes into reading; the files are read side by side.
        var complaints = new string?[files.Count];
        Parallel.For(0, files.Count, index => complaints[index] = files[index]!.Complaint(contentFolder));
        return complaints.FirstOrDefault(complaint => complaint is not null) is { } complaint
            ? $"The content file {complaint}; build or install the content again."
            : null;
    }

    static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    sealed record Entry(string Hash, long Size, string Path)
    {
        public static Entry? Parse(string line) =>
            line.Split(' ', 3) is [var hash, var size, var path]
            && long.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes)
            && path.Length > 0
                ? new(hash, bytes, path)
                : null;

        public string? Complaint(string contentFolder)
        {
            if (!SafePath.TryJoin(contentFolder, Path, out var file))
                return $"{Path} lies outside the content folder";
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(file);
            }
            catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
            {
                return $"{Path} is missing";
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                return $"{Path} cannot be read";
            }
            if (bytes.Length != Size)
                return $"{Path} is damaged: it has {bytes.Length} bytes, and was packed with {Size}";
            return HashOf(bytes) == Hash ? null : $"{Path} is damaged: its bytes are not those that were packed";
        }
    }
}
