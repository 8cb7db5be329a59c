using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorlund.DevTools;

/// <summary>Masks an RSA key pair for embedding in source code, and signs and verifies texts with the masked pair.</summary>
public sealed partial class BattleData : Component
{
    const int WordBytes = sizeof(int);
    const int TestMessageRepeats = 100;

    static BattleData() => StaticState.OnReset(() => (pcb, pxb, plb) = ([], 0, []));

    /// <summary>The masked private key.</summary>
    public static int[] pcb { get; set; } = [];

    /// <summary>The mask.</summary>
    public static int pxb { get; set; }

    /// <summary>The masked public key.</summary>
    public static int[] plb { get; set; } = [];

    static string KeyFile => Path.GetFullPath(DevSettings.Current.MaskedKeyFile);

    protected override void OnStart() => RunTest();

    public void RunTest()
    {
        if (KeysFault() is { } fault)
        {
            Log.Warning(fault);
            return;
        }
        var publicKey = Unmask(plb);
        Log.Info("Public Key PEM: " + Convert.ToBase64String(publicKey));
        var message = string.Concat(Enumerable.Repeat("This is TestMessage. ", TestMessageRepeats));
        try
        {
            var signature = SignData(message, Unmask(pcb));
            // Signatures stay out of the log, but this one is of a fixed text that no request carries.
            Log.Info("Signature: " + Convert.ToBase64String(signature));
            Log.Info($"Is the signature valid? {VerifySignature(message, signature, publicKey)}");
        }
        catch (CryptographicException)
        {
            Log.Warning(Damaged);
        }
    }

    /// <summary>Writes the configured key pair, freshly masked, as three source declarations into the masked-key file.</summary>
    public void GenKey()
    {
        if (
            KeyOf(DevSettings.Current.SigningPrivateKey, "signing_private_key") is not { } privateKey
            || KeyOf(DevSettings.Current.SigningPublicKey, "signing_public_key") is not { } publicKey
        )
            return;
        Log.Info("Private key length: " + privateKey.Length);
        Log.Info("Public key length: " + publicKey.Length);
        if (privateKey.Length == 0 || publicKey.Length == 0)
        {
            Log.Warning("No key pair is configured.");
            return;
        }

        var mask = Random.Shared.Next();
        var declarations = $"int[] pcb = {Masked(privateKey)};\nint pxb = {mask};\nint[] plb = {Masked(publicKey)};\n";

        // The mask hides nothing from whoever can read it, so none of this may reach the log.
        AtomicFile.WriteBytes(KeyFile, Encoding.UTF8.GetBytes(declarations), ownerOnly: true);
        Log.Info(KeyFile);

        // The next signature is made with the pair just written, not with one read earlier.
        pcb = [];

        string Masked(byte[] key) =>
            ConvertIntArrayToSourceArray(ConvertByteArrayToXoredIntArray(key, ConvertIntToByteArray(mask)));
    }

    public string GetSign(string email, string gameAccountId, string time)
    {
        var message = $"{email}; {gameAccountId}; {time}";
        Log.Info("Message: " + message);
        try
        {
            return KeysFault() is { } fault
                ? throw new InvalidDataException(fault)
                : Convert.ToBase64String(SignData(message, Unmask(pcb)));
        }
        catch (CryptographicException)
        {
            throw new InvalidDataException(Damaged);
        }
    }

    /// <summary>The label of the button that calls <see cref="GenKey"/>, by which the scene's messages name it.</summary>
    public const string GenKeyLabel = "Mask the keys";

    static string Damaged => $"The masked keys in {KeyFile} are damaged; \"{GenKeyLabel}\" writes them anew.";

    static byte[]? KeyOf(string setting, string name)
    {
        try
        {
            return Convert.FromBase64String(setting);
        }
        catch (FormatException)
        {
            Log.Warning($"The setting {name} is not Base64.");
            return null;
        }
    }

    public static byte[] SignData(string message, byte[] privateKey)
    {
        using var rsa = RSA.Create();
        rsa.ImportPkcs8PrivateKey(privateKey, out _);
        return rsa.SignData(Encoding.UTF8.GetBytes(message), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    public static bool VerifySignature(string message, byte[] signature, byte[] publicKey)
    {
        using var rsa = RSA.Create();
        rsa.ImportSubjectPublicKeyInfo(publicKey, out _);
        return rsa.VerifyData(
            Encoding.UTF8.GetBytes(message),
            signature,
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
    }

    public static byte[] ConvertIntToByteArray(int value)
    {
        var bytes = new byte[WordBytes];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>The last word is filled up with zeros. A key's own header tells its length, so they do no harm.</summary>
    public static int[] ConvertByteArrayToXoredIntArray(byte[] bytes, byte[] mask) =>
        [.. bytes.Chunk(WordBytes).Select(word => WordOf(word) ^ WordOf(mask))];

    public static byte[] ConvertXoredIntArrayToByteArray(int[] words, byte[] mask) =>
        [.. words.SelectMany(word => ConvertIntToByteArray(word ^ WordOf(mask)))];

    public static string ConvertIntArrayToSourceArray(int[] words) =>
        "{" + string.Join(", ", words.Select(word => word.ToString(CultureInfo.InvariantCulture))) + "}";

    static int WordOf(byte[] bytes) => BinaryPrimitives.ReadInt32LittleEndian([.. bytes, 0, 0, 0]);

    static byte[] Unmask(int[] key) => ConvertXoredIntArrayToByteArray(key, ConvertIntToByteArray(pxb));

    /// <summary>Reads the masked keys unless they are read; what keeps them from being read, or null.</summary>
    static string? KeysFault()
    {
        if (pcb.Length > 0)
            return null;
        if (!File.Exists(KeyFile))
            return $"There are no masked keys in {KeyFile}; \"{GenKeyLabel}\" writes them.";
        if (
            File.ReadAllLines(KeyFile) is not [var secret, var mask, var open]
            || NumbersIn(secret) is not [_, ..] secretWords
            || NumbersIn(mask) is not [var maskWord]
            || NumbersIn(open) is not [_, ..] openWords
        )
            return Damaged;
        (pcb, pxb, plb) = (secretWords, maskWord, openWords);
        return null;
    }

    /// <summary>The whole numbers of a declaration; null when one of them is no 32-bit number.</summary>
    static int[]? NumbersIn(string declaration)
    {
        var words = Number()
            .Matches(declaration)
            .Select(match => int.TryParse(match.Value, CultureInfo.InvariantCulture, out var word) ? word : (int?)null)
            .ToArray();
        return words.Contains(null) ? null : [.. words.Select(word => word!.Value)];
    }

    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Number();
}
