using System.Security.Cryptography;

namespace Vorlund.Engine;

/// <summary>The desktop's key store: each key is a file that only its owner can read.</summary>
internal sealed class FileKeyStore(string folder) : IKeyStore
{
    const int KeySize = 32;

    public byte[] GetKey(string name)
    {
        var path = SafePath.Join(folder, name + ".key");
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } stored)
            return stored;

        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.WriteBytes(path, key, ownerOnly: true);
        return key;
    }
}
