using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>The geometry of each kind of image.</summary>
internal static class ImageMesh
{
    const int Octants = 8;

    public static Rect UvOf(Sprite? sprite) =>
        sprite is { Uv: var uv } ? new Rect(uv.X, uv.Y, uv.Z - uv.X, uv.W - uv.Y) : new Rect(0, 0, 1, 1);

    /// <summary>The part of a rectangle that a straight fill shows.</summary>
    public static Rect Window(Rect rect, FillMethod method, bool reversed, float amount)
    {
        var size = rect.Size * (method == FillMethod.Vertical ? new Vector2(1, amount) : new Vector2(amount, 1));
        return new Rect(reversed ? rect.Max - size : rect.Min, size);
    }

    /// <summary>Adds what a window shows of a quad.</summary>
    public static void AddCut(VertexHelper mesh, Rect rect, Rect uv, Rect window, Color32 color)
    {
        var shown = RectTransformUtility.Intersect(rect, window);
        if (shown.Width <= 0 || shown.Height <= 0)
            return;
        var uvPerUnit = uv.Size / rect.Size;
        mesh.AddQuad(shown, color, new Rect(uv.Min + (shown.Min - rect.Min) * uvPerUnit, shown.Size * uvPerUnit));
    }

    public static void AddSliced(
        VertexHelper mesh,
        Rect rect,
        Sprite sprite,
        Vector4 border,
        bool fillCenter,
        Rect window,
        Color32 color
    )
    {
        var (low, high) = (border.AsVector2(), new Vector2(border.Z, border.W));
        // Borders that do not fit shrink alike on both axes, so that round corners stay round.
        var room = rect.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        var (outer, inner) = (sprite.Uv, sprite.InnerUv);
        ReadOnlySpan<Vector2> stops = [rect.Min, rect.Min + low * shrink, rect.Max - high * shrink, rect.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            outer.AsVector2(),
            inner.AsVector2(),
            new(inner.Z, inner.W),
            new(outer.Z, outer.W),
        ];
        for (var column = 0; column < 3; column++)
        for (var row = 0; row < 3; row++)
            if (fillCenter || (column, row) != (1, 1))
                AddCut(mesh, Cell(stops, column, row), Cell(uvs, column, row), window, color);
    }

    /// <summary>A fan around the centre. It has a point every eighth of a turn, so it meets each corner.</summary>
    public static void AddRadial(VertexHelper mesh, Rect rect, Rect uv, bool reversed, float amount, Color32 color)
    {
        mesh.AddVertex(rect.Center, color, uv.Center);
        var steps = (int)MathF.Ceiling(amount * Octants);
        for (var step = 0; step <= steps; step++)
        {
            var (sine, cosine) = float.SinCosPi(2 * Math.Min(amount, (float)step / Octants));
            var edge = new Vector2(reversed ? -sine : sine, cosine) / (2 * Math.Max(Math.Abs(sine), Math.Abs(cosine)));
            mesh.AddVertex(rect.Center + edge * rect.Size, color, uv.Center + edge * uv.Size);
            if (step > 0)
                mesh.AddTriangle(0, step, step + 1);
        }
    }

    static Rect Cell(ReadOnlySpan<Vector2> stops, int column, int row) =>
        new(stops[column].X, stops[row].Y, stops[column + 1].X - stops[column].X, stops[row + 1].Y - stops[row].Y);
}
