/*
 * Builds an outline into a graphic's own mesh by putting recoloured, shifted copies of its
 * triangles before the original ones. ModifyMesh picks the number of copies and the colour, and
 * calls ApplyShadowZeroAlloc once per copy, each call working on the range that the previous one
 * appended. The fade of the surrounding canvas group is baked into the vertex colours, so for a
 * text a routine watches that alpha and asks for a rebuild when it changes.
 */
using System.Collections;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Outlines a graphic with 4, 8 or 16 offset copies of it.</summary>
public sealed class VorOutline : MeshEffect
{
    /// <summary>
    /// The order matters, because lower qualities use only the first 4 or 8 entries: the diagonals,
    /// then the axes, then the directions between them.
    /// </summary>
    static readonly Vector2[] Directions =
    [
        new(1, 1),
        new(1, -1),
        new(-1, 1),
        new(-1, -1),
        new(1.2f, 0),
        new(-1.2f, 0),
        new(0, 1.2f),
        new(0, -1.2f),
        new(0.5f, 1.1f),
        new(-0.5f, 1.1f),
        new(1.1f, 0.5f),
        new(-1.1f, 0.5f),
        new(0.5f, -1.1f),
        new(-0.5f, -1.1f),
        new(1.1f, -0.5f),
        new(-1.1f, -0.5f),
    ];

    [Saved]
    Color m_EffectColor = new(0, 0, 0, 0.5f);

    [Saved]
    float m_EffectDistance = 1;

    [Saved]
    bool m_UseGraphicAlpha = true;

    [Saved]
    int m_quality;

    CanvasGroup? _group;
    float _groupAlpha;
    Routine? _watch;

    public Color effectColor
    {
        get => m_EffectColor;
        set
        {
            m_EffectColor = value;
            Graphic?.SetVerticesDirty();
        }
    }

    public float effectDistance
    {
        get => m_EffectDistance;
        set => SetMesh(ref m_EffectDistance, value);
    }

    public bool useGraphicAlpha
    {
        get => m_UseGraphicAlpha;
        set
        {
            m_UseGraphicAlpha = value;
            Graphic?.SetVerticesDirty();
        }
    }

    /// <summary>0 gives 4 copies, 1 gives 8, and more give 16.</summary>
    public int quality
    {
        get => m_quality;
        set
        {
            m_quality = value;
            Graphic?.SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexHelper mesh)
    {
        if (!IsActiveAndEnabled)
            return;
        var stream = ListPool<Vertex>.Get();
        mesh.GetTriangleStream(stream);
        // The clamp keeps the shift within 4, 8 or 16 copies, so the index never runs past
        // Directions.
        var (count, copies) = (stream.Count, 4 << Math.Clamp(m_quality, 0, 2));
        stream.EnsureCapacity(count * (copies + 1));
        // The copies overlap, so they must fade faster than the graphic for the whole to fade evenly.
        var fade = _group.IsAlive ? _group.Alpha * _group.Alpha : 1;
        // The group's alpha is squared: at 0.5 an effect alpha of 0.5 becomes 0.125.
        var color = m_EffectColor.WithAlpha(m_EffectColor.A * fade);
        for (var copy = 0; copy < copies; copy++)
        {
            var offset = Directions[copy] * m_EffectDistance;
            // With 6 vertices, copy 0 shifts 0 to 5 and appends the originals as 6 to 11, which
            // copy 1 then shifts. After 4 copies the originals are at 24 to 29, last in the stream
            // and so drawn over the outline.
            ApplyShadowZeroAlloc(stream, color, copy * count, (copy + 1) * count, offset.X, offset.Y);
        }
        mesh.Clear();
        mesh.AddTriangleStream(stream);
        ListPool<Vertex>.Release(stream);
    }

    /// <summary>Appends a range of vertices as they are, and turns the range itself into their offset copy.</summary>
    public void ApplyShadowZeroAlloc(List<Vertex> verts, Color32 color, int start, int end, float x, float y)
    {
        verts.EnsureCapacity(verts.Count + end - start);
        for (var index = start; index < end; index++)
        {
            var vertex = verts[index];
            // Added before the edits below, so the appended vertex keeps its place and colour.
            // This relies on Vertex being a value type.
            verts.Add(vertex);
            vertex.Position += new Vector3(x, y, 0);
            // With the graphic's alpha, a colour alpha of 128 on a vertex alpha of 128 gives 64.
            // Without it, even a transparent vertex gets the full outline colour.
            vertex.Color = m_UseGraphicAlpha
                ? color with
                {
                    A = (byte)(color.A * vertex.Color.A / byte.MaxValue),
                }
                : color;
            verts[index] = vertex;
        }
    }

    protected override void OnCreate() => _group = GetComponentInParent<CanvasGroup>(includeInactive: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Stops the watcher of an earlier enabling, so that two never run side by side.
        StopRoutine(_watch);
        if (Graphic is Text text && _group is { } group)
            _watch = StartRoutine(Watch(text, group));
    }

    IEnumerator Watch(Text text, CanvasGroup group)
    {
        while (true)
        {
            if (Set(ref _groupAlpha, group.Alpha))
                text.SetVerticesDirty();
            yield return null;
        }
    }
}
