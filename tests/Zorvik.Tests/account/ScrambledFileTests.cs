/*
 * Covers both uses of the scrambled format: values through AESWriter and AESReader, and whole
 * files in place.
 */
using Zorvik.Tool.IO;

namespace Zorvik.Tests;

public sealed class ScrambledFileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before Folders.Data is read for
    /// the path.
    /// </summary>
    readonly TestHost host = new();
    readonly string file = Path.Combine(Folders.Data, "scrambled");

    // A blank XORs a letter into its other case, and the last byte of the key would spoil that.
    public ScrambledFileTests() => AesStreamBase.AESKey = new string(' ', 68) + "!";

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_come_back_as_they_were_written()
    {
        using (var writer = new AESWriter(file))
        {
            writer.WriteInt(-7);
            writer.WriteString("영웅");
            writer.WriteString("");
            writer.WriteDecimal(1.5m);
        }
        using var reader = new AESReader(file);

        // The int takes 4 bytes, the Korean text 4 for its length and 6 in UTF-8, the empty text
        // 4, the decimal 16; "tool" and the 100-byte tail make the last 104.
        Assert.Equal(4 + 10 + 4 + 16 + 104, new FileInfo(file).Length);
        // An empty text is read back as null.
        Assert.Equal(
            (-7, "영웅", null, 1.5m),
            (reader.ReadInt32(), reader.ReadString(), reader.ReadString(), reader.ReadDecimal())
        );
    }

    [Fact]
    public void A_whole_file_is_scrambled_once_and_unscrambled_once()
    {
        host.Log.Expect("enciphered");
        File.WriteAllText(file, new string('a', 80));

        AesStreamBase.EnCryptFile(file);
        AesStreamBase.EnCryptFile(file);
        // The second call changes nothing.
        Assert.Equal("tool" + new string('A', 80) + new string(' ', 100), File.ReadAllText(file));

        AesStreamBase.DeCryptFile(file);
        AesStreamBase.DeCryptFile(file);
        Assert.Equal(new string('a', 80), File.ReadAllText(file));
    }
}
