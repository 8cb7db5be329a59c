/*
 * Finds a creator by name and a pool by creator, and builds a mesh only when the pool has none for
 * the request. A name must be added before it is used: looking up an unknown one throws, and so
 * does adding one twice. Meshes from GetMeshFromPool are shared and must not be destroyed by the
 * object that shows them, unlike those from GetMesh.
 */
namespace Vorlund.Client;

/// <summary>Holds a creator and a pool for each name, so that all objects of a name share their meshes.</summary>
public sealed class UIMeshManager
{
    static UIMeshManager? _instance;

    readonly Dictionary<string, UIMeshCreator> creators = [];
    readonly Dictionary<UIMeshCreator, UIMeshPool?> pools = [];

    /// <summary>
    /// After a reset the next use of Instance starts with empty tables.
    /// </summary>
    static UIMeshManager() => StaticState.OnReset(() => _instance = null);

    UIMeshManager() => Log.Info("Up and running");

    public static UIMeshManager Instance => _instance ??= new();

    public void AddUIMeshCreator(string name, UIMeshCreator creator)
    {
        creators.Add(name, creator);
        pools[creator] = creator.CreatUIMeshPool();
    }

    public bool ContainName(string name) => creators.ContainsKey(name);

    public UIMeshCreator GetUIMeshCreator(string name) => creators[name];

    public GraphicMeshData GetMeshFromPool(string name, CreatUIMeshInfo request) =>
        GetMeshFromPool(creators[name], request);

    public GraphicMeshData GetMeshFromPool(UIMeshCreator creator, CreatUIMeshInfo request)
    {
        using var sample = Profiler.Sample("UIMeshManager");
        // A null request is answered before the pool is touched, so it takes no slot from a real
        // mesh.
        if (request.isNull || pools[creator] is not { } pool)
            return UIMeshCreator.NullMesh;
        // The pool has already stored the key in this slot. If the build throws, the slot stays
        // empty and the next request for that key builds again.
        if (pool.GetMesh(request, out _, out var slot) is not { } mesh)
            pool.SetMesh(slot, mesh = GetMesh(creator, request));
        return mesh;
    }

    public GraphicMeshData GetMesh(string name, CreatUIMeshInfo request) => GetMesh(creators[name], request);

    /// <summary>Builds a mesh that belongs to the caller.</summary>
    public GraphicMeshData GetMesh(UIMeshCreator creator, CreatUIMeshInfo request)
    {
        using var sample = Profiler.Sample("UIMeshManager.CreatMesh");
        creator.SetMesh(request, out var mesh);
        return mesh;
    }

    public void ClearUIMeshCreator(string name) => ClearUIMeshCreator(creators[name]);

    /// <summary>
    /// The creator stays registered and its pool fills anew; meshes already handed out are not
    /// destroyed.
    /// </summary>
    public void ClearUIMeshCreator(UIMeshCreator creator) => pools[creator]?.Clear();

    public void DeleteUIMeshCreator(string name)
    {
        // Goes first, since it needs the name's entry to find the creator.
        pools.Remove(creators[name]);
        creators.Remove(name);
    }

    /// <summary>Removes only the creator's pool.</summary>
    public void DeleteUIMeshCreator(UIMeshCreator creator)
    {
        if (!pools.Remove(creator))
            throw new KeyNotFoundException("The mesh creator is not registered.");
    }

    public void Clear()
    {
        pools.Clear();
        creators.Clear();
    }
}
