/*
 * Holds the graphics of one draw and supplies the material for it. CanvasBatcher calls Begin to
 * reset a batch, Overlaps and Add while it sorts items into batches, sets Indices when it writes
 * the mesh, and calls PrepareMaterial at each draw. The lists and material copies outlive Begin
 * and are reused.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Graphics that are drawn in one go.</summary>
internal sealed class CanvasBatch
{
    const string AlphaClip = "ALPHA_CLIP";

    readonly List<Rect> _boxes = [];
    Vector2 _min;
    Vector2 _max;
    Material? _adjusted;
    Material? _stencilWriter;

    public DrawState State { get; private set; }

    /// <summary>Places in the batcher's list of items.</summary>
    public List<int> Items { get; } = [];

    public IndexRange Indices { get; set; }

    public void Begin(in DrawState state)
    {
        State = state;
        Items.Clear();
        _boxes.Clear();
        (_min, _max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
    }

    public void Add(int item, Rect bounds)
    {
        Items.Add(item);
        _boxes.Add(bounds);
        (_min, _max) = (Vector2.Min(_min, bounds.Min), Vector2.Max(_max, bounds.Max));
    }

    public bool Overlaps(Rect bounds)
    {
        // The joint box is a quick test and the single boxes decide: with boxes at 0 to 10 and 90
        // to 100, one at 40 to 50 passes the first test yet overlaps nothing.
        if (!bounds.Overlaps(new Rect(_min, _max - _min)))
            return false;
        for (var i = _boxes.Count - 1; i >= 0; i--)
            if (_boxes[i].Overlaps(bounds))
                return true;
        return false;
    }

    /// <summary>The graphics' material; where a mask or a blend effect has a say, a copy of it that is renewed in each frame.</summary>
    public Material PrepareMaterial()
    {
        if (State.Role != StencilRole.Content)
            return PrepareStencilWriter();
        if (State is { MaskDepth: 0, Blend: null })
            return State.Material;
        _adjusted ??= new Material();
        // Copying at each draw picks up changes made to the source material since the last one.
        _adjusted.CopyFrom(State.Material);
        if (State.MaskDepth > 0)
            SetStencil(_adjusted, StencilOperation.Keep);
        if (State.Blend is var (source, destination))
        {
            _adjusted.SetInt("_SrcBlend", (int)source);
            _adjusted.SetInt("_DstBlend", (int)destination);
        }
        return _adjusted;
    }

    Material PrepareStencilWriter()
    {
        _stencilWriter ??= new Material(BuiltinShaders.UI);
        _stencilWriter.EnableKeyword(AlphaClip);
        // No colour is written, so the shape changes only the stencil count.
        _stencilWriter.SetInt("_ColorMask", (int)ColorMask.None);
        SetStencil(
            _stencilWriter,
            State.Role == StencilRole.OpenMask ? StencilOperation.Increment : StencilOperation.Decrement
        );
        return _stencilWriter;
    }

    void SetStencil(Material material, StencilOperation operation)
    {
        // Only pixels at exactly this depth pass: opening at 0 raises them to 1, content at 1
        // draws there, and closing at 1 lowers them to 0 again.
        material.SetInt("_Stencil", State.MaskDepth);
        material.SetInt("_StencilComp", (int)CompareFunction.Equal);
        material.SetInt("_StencilOp", (int)operation);
    }
}
