using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Client;

/// <summary>The helpers that screens and scripts share: texts, times, the cipher, the canvas, scene objects and the tile map.</summary>
public static partial class VorUtil
{
    static VorUtil() => StaticState.OnReset(Reset);

    internal static string AES_SecretKey => ClientSettings.Current.CipherKey;
    internal static string AES_IvKey => ClientSettings.Current.CipherVector;
    internal static string XOR_SecretKey => ClientSettings.Current.XorKey;

    /// <exception cref="InvalidOperationException">The key or the vector is unset or malformed.</exception>
    // Unlike deciphering, which hands back what it cannot read, enciphering has nothing sound to fall back on: a
    // text sent or stored in the clear, or under another key, would be read by nobody. The settings' keys are
    // checked when the program starts, so only a program started past that check meets the throw.
    [return: NotNullIfNotNull(nameof(textToEncrypt))]
    public static string? AesEncrypt(string? textToEncrypt) =>
        textToEncrypt is null ? null : TextCipher.Encrypt(textToEncrypt, AES_SecretKey, AES_IvKey);

    /// <summary>The plain text, or the argument itself when it cannot be deciphered.</summary>
    [return: NotNullIfNotNull(nameof(textToDecrypt))]
    public static string? AesDecrypt(string? textToDecrypt) =>
        textToDecrypt is not null && TextCipher.TryDecrypt(textToDecrypt, AES_SecretKey, AES_IvKey, out var text)
            ? text
            : textToDecrypt;

    const int XorKeyLength = 11;

    /// <summary>Whether a text has the scrambler key's form: eleven lowercase Latin letters.</summary>
    internal static bool IsXorKey(string key) => key.Length == XorKeyLength && key.All(char.IsAsciiLetterLower);

    /// <summary>Scrambles a text, or unscrambles a scrambled one.</summary>
    public static string Xor(string input) =>
        new([.. input.Select((letter, index) => (char)(letter ^ XOR_SecretKey[index % XorKeyLength]))]);

    public static string GetMD5Hash(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>A file's lines joined by line feeds. Others may go on writing it.</summary>
    public static string ShareFileRead(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>A file's whole text, read without sharing the file.</summary>
    public static string SafeReadAllLines(string path) => Ostrel.BattleLogic.VorUtil.SafeReadAllLines(path);

    static void Reset()
    {
        HexDictionary = [];
        duration_data.Clear();
        descendant = null;
        ResolutionWidth = ResolutionHeight = 0;
    }
}
