/*
 * Rebuilds the whole tile mesh on each Triangulate call. OnCreate must have run first, since it
 * makes the mesh and the collider that Triangulate uses. AddTile and AddVertex gather vertices and
 * indices in the two shared lists, which then go to the mesh in one piece.
 */
using System.Runtime.InteropServices;
using Vorlund.Engine.Rendering;

namespace Vorlund.DevTools;

/// <summary>All tiles as one coloured mesh, which also stops the pointer's rays.</summary>
[Requires(typeof(MeshRenderer))]
public sealed class HexMesh : Component
{
    readonly List<Vertex> vertices = [];
    readonly List<int> triangles = [];
    Mesh hexMesh = null!;
    MeshCollider meshCollider = null!;

    protected override void OnCreate()
    {
        GetComponent<MeshRenderer>()!.Mesh = hexMesh = new Mesh { Name = "Hex Mesh" };
        meshCollider = AddComponent<MeshCollider>();
    }

    public void Triangulate(HexCell[] cells)
    {
        hexMesh.Clear();
        vertices.Clear();
        triangles.Clear();
        foreach (var cell in cells)
            AddTile(cell.Transform.LocalPosition, cell.color);
        hexMesh.SetVertices(CollectionsMarshal.AsSpan(vertices));
        hexMesh.SetIndices(CollectionsMarshal.AsSpan(triangles));
        hexMesh.RecalculateNormals();
        meshCollider.Mesh = hexMesh;
    }

    void AddTile(Vector3 center, Color color)
    {
        // The seven corners repeat the first at the end, so six sides give 18 vertices a tile and
        // side + 1 stays in range.
        for (var side = 0; side < HexMetrics.corners.Length - 1; side++)
        {
            AddVertex(center, color);
            AddVertex(center + HexMetrics.corners[side], color);
            AddVertex(center + HexMetrics.corners[side + 1], color);
        }
    }

    void AddVertex(Vector3 position, Color color)
    {
        // The count before the add is the new vertex's index, so this line must come first.
        triangles.Add(vertices.Count);
        vertices.Add(new Vertex(position, color, Vector2.Zero));
    }
}
