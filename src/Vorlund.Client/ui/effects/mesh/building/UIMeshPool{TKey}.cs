namespace Vorlund.Client;

/// <summary>
/// A pool of a few slots by key. Once it is full, every new key takes the oldest slot in turn and the others stay.
/// A mesh that loses its slot is not destroyed, since an object may still show it.
/// </summary>
public abstract class UIMeshPool<TKey> : UIMeshPool
    where TKey : class
{
    public const int MaxUIMeshPoolSize = 32;

    readonly TKey?[] keys = new TKey?[MaxUIMeshPoolSize];
    readonly GraphicMeshData?[] meshes = new GraphicMeshData?[MaxUIMeshPoolSize];
    int count;
    int startIndex;

    public override GraphicMeshData? GetMesh(CreatUIMeshInfo request, out bool found, out int slot)
    {
        var key = KeyOf(request);
        slot = Array.IndexOf(keys, key, startIndex, count);
        if (slot < 0)
            slot = Claim(key);
        found = meshes[slot] != null;
        return meshes[slot];
    }

    public override void Clear()
    {
        Array.Clear(keys);
        Array.Clear(meshes);
        count = startIndex = 0;
    }

    public override void SetMesh(int slot, GraphicMeshData mesh) => meshes[slot] = mesh;

    protected abstract TKey? KeyOf(CreatUIMeshInfo request);

    int Claim(TKey? key)
    {
        var slot = (startIndex + MaxUIMeshPoolSize - 1) % MaxUIMeshPoolSize;
        if (count < MaxUIMeshPoolSize)
            (startIndex, count) = (slot, count + 1);
        (keys[slot], meshes[slot]) = (key, null);
        return slot;
    }
}
