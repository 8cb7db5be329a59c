using System.Security.Cryptography;

namespace Vorlund.Engine;

/// <summary>Seals data with a key of the platform's store, so that a file alone neither reveals nor forges it.</summary>
public static class KeyStore
{
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeaderSize = NonceSize + TagSize;

    public static IKeyStore Current { get; set; } = null!;

    public static byte[] Seal(string keyName, ReadOnlySpan<byte> plain)
    {
        var box = new byte[HeaderSize + plain.Length];
        var nonce = box.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(Current.GetKey(keyName), TagSize);
        cipher.Encrypt(nonce, plain, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    /// <exception cref="CryptographicException">The data was changed, cut, or sealed with another key.</exception>
    public static byte[] Unseal(string keyName, ReadOnlySpan<byte> box)
    {
        if (box.Length < HeaderSize)
            throw new CryptographicException("The sealed data is cut short.");
        var plain = new byte[box.Length - HeaderSize];
        using var cipher = new AesGcm(Current.GetKey(keyName), TagSize);
        cipher.Decrypt(box[..NonceSize], box[HeaderSize..], box.Slice(NonceSize, TagSize), plain);
        return plain;
    }
}
