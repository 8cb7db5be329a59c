using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Ostrel.BattleLogic;

/// <summary>
/// The transport form of a battle log: its zlib stream in Base64, enciphered, in Base64 again.
/// Everyone who reads or writes logs must hold the same key and vector.
/// </summary>
public static class VorUtil
{
    public static string? AES_SecretKey;
    public static string? AES_IvKey;
    public static bool PerformanceCounterEnabled;

    /// <summary>Seconds spent in successful cipher and compression calls while the switch was on.</summary>
    public static double PerformanceCounter;

    static readonly Lock Counting = new();

    /// <summary>Takes the deployment's key, of 32 bytes, and vector, of 16.</summary>
    public static void Configure(string key, string vector)
    {
        TextCipher.Check(key, vector);
        AES_SecretKey = key;
        AES_IvKey = vector;
    }

    /// <exception cref="InvalidOperationException">The key or the vector is unset or malformed.</exception>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? AesEncrypt(string? text)
    {
        // A bad key throws: the text handed back would be sent and stored in the clear as if it were enciphered.
        var start = Stopwatch.GetTimestamp();
        return text is null ? null : Counted(start, TextCipher.Encrypt(text, AES_SecretKey, AES_IvKey));
    }

    /// <summary>The plain text, or the input itself when it cannot be deciphered.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? AesDecrypt(string? text)
    {
        var start = Stopwatch.GetTimestamp();
        return text is not null && TextCipher.TryDecrypt(text, AES_SecretKey, AES_IvKey, out var plain)
            ? Counted(start, plain)
            : text;
    }

    public static string ZipCompress(string text)
    {
        var start = Stopwatch.GetTimestamp();
        return Counted(start, Convert.ToBase64String(Zlib.Compress(Encoding.UTF8.GetBytes(text))));
    }

    /// <summary>Compresses text that is already UTF-8.</summary>
    public static string ZipCompress(ReadOnlySpan<byte> utf8)
    {
        var start = Stopwatch.GetTimestamp();
        return Counted(start, Convert.ToBase64String(Zlib.Compress(utf8)));
    }

    public static string ZipDecompress(string text)
    {
        var start = Stopwatch.GetTimestamp();
        return Counted(start, Encoding.UTF8.GetString(Zlib.Decompress(Convert.FromBase64String(text))));
    }

    /// <summary>The JSON of a log in transport form, or of one that is only compressed.</summary>
    public static string DecryptLog(string? log) => log is null ? "" : ZipDecompress(AesDecrypt(log));

    /// <summary>A file's whole text, read without sharing the file.</summary>
    public static string SafeReadAllLines(string path) => ReadWhole(path, FileShare.None);

    /// <summary>How long a read waits for another program that holds the file, before it gives up.</summary>
    public static readonly TimeSpan HeldFileWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// A file's whole text, opened with the given sharing. Several programs read the same content at once (the game, its
    /// server, the battle command and the tools), and a read without sharing holds the file from all the others for the
    /// moment that it takes: a file held elsewhere is tried again until <see cref="HeldFileWait"/> has passed, and only
    /// then does its error reach the caller.
    /// </summary>
    public static string ReadWhole(string path, FileShare share)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, share));
                return reader.ReadToEnd();
            }
            // A held file is told by an IOException of no finer kind: a missing file or folder has its own.
            catch (IOException held) when (held.GetType() == typeof(IOException) && waited.Elapsed < HeldFileWait)
            {
                Thread.Sleep(10);
            }
        }
    }

    static string Counted(long start, string result)
    {
        if (PerformanceCounterEnabled)
        {
            lock (Counting)
                PerformanceCounter += Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        return result;
    }
}
