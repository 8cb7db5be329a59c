using System.Text;

namespace Zorvik.Tool.IO;

/// <summary>
/// What the reader and the writer of scrambled files share. Despite the name no AES is involved: the content is
/// XORed with a repeating key, which keeps it from casual eyes and no more.
/// </summary>
public abstract class AesStreamBase : IDisposable
{
    public const string AesTag = "tool";

    /// <summary>The number of zero bytes that follow the content.</summary>
    public const int SafeByteLen = 100;
    public const int KeyLength = 69;

    const string DraftSuffix = ".temp";

    static byte[]? key;

    protected string mFileName = "";
    protected byte[] mBuffer = [];
    protected bool mClosed;
    bool mDisposed;

    static AesStreamBase() => StaticState.OnReset(() => key = null);

    /// <summary>A setting of 69 printable ASCII characters. Files are readable only with the key that wrote them.</summary>
    public static string AESKey
    {
        set =>
            key = IsKey(value)
                ? Encoding.UTF8.GetBytes(value)
                : throw new ArgumentException($"The key must be {KeyLength} printable ASCII characters.");
    }

    public static bool IsKey(string text) =>
        text.Length == KeyLength && text.All(letter => letter is >= ' ' and <= '~');

    protected static byte[] Marker { get; } = Encoding.UTF8.GetBytes(AesTag);

    /// <summary>Scrambles the bytes from <paramref name="start"/> up to <paramref name="end"/>, or unscrambles them.</summary>
    public static void EncryptAndUncrypt(byte[] bytes, int start, int end)
    {
        var mask = key ?? throw new InvalidOperationException($"The setting {nameof(AESKey)} is not set.");
        // Existing files were written without the key's last byte.
        for (var i = start; i < end; i++)
            bytes[i] ^= mask[(i - start) % (KeyLength - 1)];
    }

    public static void EnCryptFile(string fileName)
    {
        using var reader = new AESReader(fileName);
        if (reader.IsEncrypt)
        {
            Log.Error("A file already enciphered was to be enciphered again. sourceFileName = " + fileName);
            return;
        }
        using (var writer = new AESWriter(fileName + DraftSuffix))
            writer.WriteBytes(reader.ReadAllBytes());
        File.Move(fileName + DraftSuffix, fileName, overwrite: true);
    }

    public static void DeCryptFile(string fileName)
    {
        using var reader = new AESReader(fileName);
        if (!reader.IsEncrypt)
        {
            Log.Error("A file that is not enciphered, or cannot be deciphered, was to be deciphered.");
            return;
        }
        File.WriteAllBytes(fileName + DraftSuffix, reader.ReadAllBytes());
        File.Move(fileName + DraftSuffix, fileName, overwrite: true);
    }

    public virtual void Close() { }

    public virtual void Flush() { }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        DisposeStream();
    }

    // A forgotten writer still writes its file. An error on the finaliser's thread would end the process.
    ~AesStreamBase() => SdkGuard.Run(DisposeStream, _ => { });

    void DisposeStream()
    {
        if (mDisposed)
            return;
        mDisposed = true;
        Close();
    }
}
