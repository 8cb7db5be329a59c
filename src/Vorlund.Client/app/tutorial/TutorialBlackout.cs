using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Fills its rectangle with its colour, except over the holes.</summary>
public sealed class TutorialBlackout : Graphic
{
    public RectTransform[] Holes = [];

    Rect[] openings = [];

    protected override void OnLateFrame()
    {
        Rect[] now = [.. Holes.Select(hole => RectTransformUtility.RelativeRect(Transform, hole))];
        if (now.SequenceEqual(openings))
            return;
        openings = now;
        SetVerticesDirty();
    }

    // The holes' edges cut the area into a grid, each of whose cells is wholly open or wholly dark.
    protected override void OnPopulateMesh(VertexHelper mesh)
    {
        Rect[] outlines = [RectTransform.Rect, .. openings];
        float[] columns = [.. outlines.SelectMany(rect => new[] { rect.XMin, rect.XMax }).Order()];
        float[] rows = [.. outlines.SelectMany(rect => new[] { rect.YMin, rect.YMax }).Order()];
        foreach (var (left, right) in columns.Zip(columns.Skip(1)))
        {
            foreach (var (bottom, top) in rows.Zip(rows.Skip(1)))
            {
                var cell = Rect.MinMax(left, bottom, right, top);
                if (!openings.Any(opening => opening.Contains(cell.Center)))
                    mesh.AddQuad(cell, Color, default);
            }
        }
    }
}
