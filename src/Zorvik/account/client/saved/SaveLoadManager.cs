using System.Text;
using Newtonsoft.Json;

namespace Zorvik.Account;

/// <summary>Stores records that hold secrets in the data folder, sealed with a key from the key store.</summary>
public static class SaveLoadManager
{
    static readonly JsonSerializerSettings Exact = new()
    {
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ContractResolver = ExactKeys.Resolver,
    };

    public static void Save<T>(string fileName, T record)
        where T : class =>
        SdkGuard.Run(
            () =>
            {
                var plain = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(record, Exact));
                AtomicFile.WriteBytes(PathOf(fileName), KeyStore.Seal(KeyNameOf<T>(), plain), ownerOnly: true);
            },
            e => Log.Error("Failed to save data: " + e.Message)
        );

    /// <summary>The stored record; null when the file is missing, damaged or holds something else.</summary>
    public static T? Load<T>(string fileName)
        where T : class
    {
        if (ExistingPathOf(fileName) is not { } path)
            return null;
        return SdkGuard.Get(
            () =>
            {
                var plain = KeyStore.Unseal(KeyNameOf<T>(), File.ReadAllBytes(path));
                return JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(plain), Exact);
            },
            e => Log.Error("Failed to load data: " + e.Message)
        );
    }

    public static void Delete(string fileName)
    {
        if (ExistingPathOf(fileName) is { } path)
            SdkGuard.Run(() => File.Delete(path), e => Log.Error("Failed to delete data: " + e.Message));
    }

    // Each kind of record has its own key, so that one kind's file cannot pass for another's.
    static string KeyNameOf<T>() => typeof(T).Name;

    static string PathOf(string fileName) => Path.Combine(Folders.Data, fileName);

    static string? ExistingPathOf(string fileName)
    {
        var path = PathOf(fileName);
        if (File.Exists(path))
            return path;
        Log.Error("File not found at path: " + path);
        return null;
    }
}
