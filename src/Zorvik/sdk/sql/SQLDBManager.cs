using System.Collections.Concurrent;

namespace Zorvik.SQL;

/// <summary>The registry of open databases.</summary>
public sealed class SQLDBManager : ZorvikMonoManager<SQLDBManager>
{
    readonly ConcurrentDictionary<string, SQLDBObject> dbMap = new();

    /// <summary>The database of that name, opened or created when needed; null when that fails.</summary>
    public static SQLDBObject? GetDB(string name)
    {
        if (Instance.dbMap.TryGetValue(name, out var open))
            return open;
        if (SdkGuard.Get(() => new SQLDBObject(name), SQLLog.LogError) is { Inited: true } opened)
        {
            Instance.dbMap.TryAdd(name, opened);
            return opened;
        }
        SQLLog.LogError("Creat db failed.name = " + name);
        return null;
    }

    public static void CloseDB(string name) => Instance.Close(name);

    public static void CloseAll() => Instance.Clear();

    public void Clear()
    {
        foreach (var name in dbMap.Keys)
            Close(name);
    }

    protected override void OnDestroy() => Clear();

    void Close(string name)
    {
        if (dbMap.TryRemove(name, out var database))
            database.Close();
    }
}
