namespace Vorlund.Engine.UI;

/// <summary>Draws the caret and the selection of an input field, as plain rectangles over its text.</summary>
internal sealed class InputCaret : Graphic
{
    readonly List<Rect> _rectangles = [];

    public void Show(List<Rect> rectangles, Color color)
    {
        Color = color;
        if (_rectangles.SequenceEqual(rectangles))
            return;
        _rectangles.Clear();
        _rectangles.AddRange(rectangles);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        foreach (var rectangle in _rectangles)
            mesh.AddQuad(rectangle, Color, default);
    }
}
