using System.Runtime.InteropServices;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>
/// Turns a canvas's graphics into one mesh and few draws, and keeps both for as long as nothing changes. The vertices
/// are in the root canvas's units, counted from its centre, which is what shaders with soft edges go by.
/// </summary>
internal sealed class CanvasBatcher
{
    /// <summary>How many batches back a graphic looks for one to join.</summary>
    const int SearchDepth = 16;

    readonly List<DrawItem> _items = [];
    readonly List<CanvasBatch> _batches = [];
    Mesh? _mesh;
    int _itemCount;
    bool _changed;

    public int BatchCount { get; private set; }

    /// <summary>What was visible in the last frame.</summary>
    public IEnumerable<Graphic> Graphics =>
        _items.Where(item => item.State.Role == StencilRole.Content).Select(item => item.Graphic);

    public void Begin() => _itemCount = 0;

    /// <summary>Writes over last frame's list, noting whether anything differs.</summary>
    public void Add(in DrawItem item)
    {
        if (_itemCount == _items.Count)
            _items.Add(default);
        ref var slot = ref CollectionsMarshal.AsSpan(_items)[_itemCount++];
        if (slot == item)
            return;
        slot = item;
        _changed = true;
    }

    /// <summary>Tells whether the picture has changed.</summary>
    public bool Finish()
    {
        if (!_changed && _itemCount == _items.Count)
            return false;
        _changed = false;
        CollectionsMarshal.SetCount(_items, _itemCount);
        BatchCount = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var bounds = _items[i].Bounds;
            BatchFor(_items[i].State, bounds).Add(i, bounds);
        }
        WriteMesh(_mesh ??= new Mesh { Name = "Canvas" });
        return true;
    }

    public void Draw(CommandBuffer commands, in Matrix4x4 toWorld, Camera? camera)
    {
        Rect? clip = null;
        for (var i = 0; i < BatchCount; i++)
        {
            var batch = _batches[i];
            if (batch.State.Clip != clip)
            {
                clip = batch.State.Clip;
                commands.SetClip(clip is { } box ? RectTransformUtility.ToScreen(box, toWorld, camera) : null);
            }
            commands.DrawRange(
                _mesh!,
                batch.Indices.First,
                batch.Indices.Count,
                toWorld,
                batch.PrepareMaterial(),
                batch.State.Texture
            );
        }
        if (clip is not null)
            commands.SetClip(null);
    }

    public void Release() => _mesh?.Destroy();

    /// <summary>A graphic may be drawn earlier than its turn, with others of its kind, when it overlaps nothing that it passes.</summary>
    CanvasBatch BatchFor(in DrawState state, Rect bounds)
    {
        for (
            var i = BatchCount - 1;
            state.Role == StencilRole.Content && i >= Math.Max(0, BatchCount - SearchDepth);
            i--
        )
        {
            if (_batches[i].State == state)
                return _batches[i];
            if (_batches[i].State.Role != StencilRole.Content || _batches[i].Overlaps(bounds))
                break;
        }
        if (BatchCount == _batches.Count)
            _batches.Add(new CanvasBatch());
        _batches[BatchCount].Begin(state);
        return _batches[BatchCount++];
    }

    void WriteMesh(Mesh mesh)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_items))
            (vertexCount, indexCount) = (
                vertexCount + item.Graphic.Mesh.VertexCount,
                indexCount + item.Graphic.Mesh.IndexCount
            );
        var vertices = mesh.EditVertices(vertexCount);
        var indices = mesh.EditIndices(indexCount);

        var (nextVertex, nextIndex) = (0, 0);
        for (var i = 0; i < BatchCount; i++)
        {
            var firstIndex = nextIndex;
            foreach (var place in _batches[i].Items)
            {
                var source = _items[place].Graphic.Mesh;
                WriteVertices(_items[place], vertices[nextVertex..]);
                foreach (var index in source.Indices)
                    indices[nextIndex++] = nextVertex + index;
                nextVertex += source.VertexCount;
            }
            _batches[i].Indices = new IndexRange(firstIndex, nextIndex - firstIndex);
        }
    }

    static void WriteVertices(in DrawItem item, Span<Vertex> destination)
    {
        var source = item.Graphic.Mesh.Vertices;
        source.CopyTo(destination);
        var isTinted = item.Tint != Color.White;
        foreach (ref var vertex in destination[..source.Length])
        {
            vertex.Position = Vector3.Transform(vertex.Position, item.ToRoot);
            if (isTinted)
                vertex.Color = (Color)vertex.Color * item.Tint;
        }
    }
}
