using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Ostrel.BattleLogic;

/// <summary>
/// AES-256-CBC with PKCS#7 padding between UTF-8 text and Base64, under one key and one fixed
/// vector. Battle logs, downloaded tables and the player's saved data all use it.
/// </summary>
public static class TextCipher
{
    public const int KeyBytes = 32;
    public const int VectorBytes = 16;

    /// <exception cref="InvalidOperationException">The key or the vector is unset or malformed.</exception>
    public static string Encrypt(string text, string? key, string? vector)
    {
        using var aes = Create(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Vector(vector)));
    }

    /// <summary>False for anything that is not a cipher text under this key and vector.</summary>
    public static bool TryDecrypt(string cipherText, string? key, string? vector, [NotNullWhen(true)] out string? text)
    {
        try
        {
            using var aes = Create(key);
            text = Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), Vector(vector)));
            return true;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or InvalidOperationException)
        {
            text = null;
            return false;
        }
    }

    /// <exception cref="InvalidOperationException">The key or the vector is unset or malformed.</exception>
    public static void Check(string? key, string? vector)
    {
        Key(key);
        Vector(vector);
    }

    static Aes Create(string? key)
    {
        var bytes = Key(key);
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }

    static byte[] Key(string? key) => Setting(key, KeyBytes, nameof(VorUtil.AES_SecretKey));

    static byte[] Vector(string? vector) => Setting(vector, VectorBytes, nameof(VorUtil.AES_IvKey));

    static byte[] Setting(string? value, int length, string name) =>
        Encoding.UTF8.GetBytes(value ?? "") is var bytes && bytes.Length == length
            ? bytes
            : throw new InvalidOperationException($"The setting {name} must be a text of {length} bytes.");
}
