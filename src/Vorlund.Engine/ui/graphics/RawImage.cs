using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Draws a whole texture, such as what a camera has rendered.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture;

    [Saved]
    public Rect UvRect
    {
        get;
        set => SetMesh(ref field, value);
    } = new(0, 0, 1, 1);

    public override Texture MainTexture => Texture ?? base.MainTexture;

    protected override void OnPopulateMesh(VertexHelper mesh) => mesh.AddQuad(RectTransform.Rect, Color, UvRect);
}
