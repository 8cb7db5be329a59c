namespace Vorlund.Client;

/// <summary>Keeps the meshes that one creator has built.</summary>
public abstract class UIMeshPool
{
    /// <summary>On a miss the slot is set aside for the request, to be filled with <see cref="SetMesh"/>.</summary>
    public abstract GraphicMeshData? GetMesh(CreatUIMeshInfo request, out bool found, out int slot);

    public abstract void Clear();

    public abstract void SetMesh(int slot, GraphicMeshData mesh);
}
