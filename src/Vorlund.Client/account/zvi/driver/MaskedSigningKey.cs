using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Client;

/// <summary>
/// An RSA private key that is stored masked, and is in the clear only while it signs. Its text form is three
/// fields with dots between them: the length of the PKCS#8 bytes, the mask word in hex, and the masked words in Base64.
/// </summary>
public sealed class MaskedSigningKey
{
    const int WordSize = sizeof(uint);

    readonly int length;
    readonly uint mask;
    readonly byte[] words;

    MaskedSigningKey(int length, uint mask, byte[] words) =>
        (this.length, this.mask, this.words) = (length, mask, words);

    /// <summary>The text form of a key.</summary>
    public static string Mask(RSA key)
    {
        var clear = key.ExportPkcs8PrivateKey();
        var mask = BitConverter.ToUInt32(RandomNumberGenerator.GetBytes(WordSize));
        byte[] padded = [.. clear, .. new byte[(WordSize - clear.Length % WordSize) % WordSize]];
        return $"{clear.Length}.{mask:x8}.{Convert.ToBase64String(Xor(padded, mask))}";
    }

    /// <exception cref="FormatException">The text is not a masked RSA key.</exception>
    public static MaskedSigningKey Parse(string text)
    {
        if (text.Trim().Split('.') is not [var length, var mask, var words])
            throw new FormatException("A masked key has three fields.");
        try
        {
            var key = new MaskedSigningKey(
                NumberIn.Int(length),
                Convert.ToUInt32(mask, 16),
                Convert.FromBase64String(words)
            );
            key.Open().Dispose();
            return key;
        }
        catch (Exception failure) when (failure is ArgumentException or OverflowException or CryptographicException)
        {
            throw new FormatException("The fields do not hold an RSA key.", failure);
        }
    }

    /// <summary>The PKCS#1 signature of a text's SHA-256, in Base64.</summary>
    public string Sign(string text)
    {
        using var key = Open();
        return Convert.ToBase64String(
            key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
        );
    }

    static byte[] Xor(byte[] words, uint mask)
    {
        var result = new byte[words.Length];
        for (var at = 0; at < words.Length; at += WordSize)
            BinaryPrimitives.WriteUInt32LittleEndian(
                result.AsSpan(at),
                BinaryPrimitives.ReadUInt32LittleEndian(words.AsSpan(at)) ^ mask
            );
        return result;
    }

    RSA Open()
    {
        var clear = Xor(words, mask);
        var key = RSA.Create();
        key.ImportPkcs8PrivateKey(clear.AsSpan(0, length), out _);
        CryptographicOperations.ZeroMemory(clear);
        return key;
    }
}
