namespace Vorlund.Engine.UI;

/// <summary>One graphic as it is to be drawn in this frame. Equal lists of items make equal pictures.</summary>
internal readonly record struct DrawItem(
    Graphic Graphic,
    int MeshVersion,
    Matrix4x4 ToRoot,
    Color Tint,
    DrawState State
)
{
    public Rect Bounds => RectTransformUtility.Enclose(Graphic.MeshBounds, ToRoot);
}
