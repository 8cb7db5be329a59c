/*
 * Builds a masked grid of cells and measures it first at rest and then in motion. Run is an
 * iterator, so its steps happen in the order of the yields: the idle figures and the draw count
 * are taken while nothing has moved, and scrolling comes last because it shifts the list. AddCells
 * makes the four graphics of each cell, all sprites cut from one texture.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Bench;

/// <summary>A screen of 1,000 graphics in a masked list: 250 cells of a frame, two icons from one atlas and a label.</summary>
internal sealed class UIBenchmark : IBenchmark
{
    /// <summary>
    /// Only the product with Rows is used, for 250 cells; the grid layout decides how many stand
    /// side by side.
    /// </summary>
    const int Columns = 10;
    const int Rows = 25;
    const int Frames = 500;
    static readonly Vector2 CellSize = new(108, 76);

    public IEnumerable<Figure> Run()
    {
        using var folder = new TemporaryFolder();
        using var host = new HeadlessHost(new(folder.PathOf("data"), folder.PathOf("content")));
        var canvas = RectTransform.Create("Canvas").AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        canvas.AddComponent<RectMask>();
        var list = AddCells(canvas);
        var graphics = list.GetComponentsInChildren<Graphic>();
        host.Step();
        // Taken after the first step, so that the initial building of the meshes is not counted.
        // The later sum minus this one is the number of rebuilds during the idle frames, warm-up
        // included.
        var builds = graphics.Sum(graphic => graphic.MeshVersion);

        yield return new("ui.idle_ms", Measure.MedianMilliseconds(host.Step, Frames), AtMost: 0.5);
        yield return new("ui.idle_bytes", Measure.Bytes(host.Step, Frames), AtMost: 0);
        yield return new("ui.idle_rebuilds", graphics.Sum(graphic => graphic.MeshVersion) - builds, AtMost: 0);
        yield return new("ui.draws", canvas.DrawCount, AtMost: 2);
        yield return new("ui.scrolling_ms", Measure.MedianMilliseconds(Scroll, Frames));

        void Scroll()
        {
            // The offset runs from 0 to 9 and differs from one frame to the next, so no scrolling
            // frame is an idle one.
            list.AnchoredPosition = new Vector2(0, Time.FrameCount % 10);
            host.Step();
        }
    }

    static RectTransform AddCells(Canvas canvas)
    {
        var list = RectTransform.CreateStretched("List", canvas.Transform);
        list.AddComponent<GridLayoutGroup>().CellSize = CellSize;
        var atlas = new Texture(64, 32);
        // The frame is the left half of the 64 by 32 texture and the icon the right half. Sharing
        // the texture lets their quads go into one draw.
        var frame = new Sprite(atlas, new Rect(0, 0, 32, 32)) { Border = new Vector4(8) };
        var icon = new Sprite(atlas, new Rect(32, 0, 32, 32));
        for (var index = 0; index < Columns * Rows; index++)
        {
            var cell = RectTransform.Create("Cell", list).AddComponent<Image>();
            (cell.Sprite, cell.Type) = (frame, ImageType.Sliced);
            RectTransform.CreateStretched("Icon", cell.Transform).AddComponent<Image>().Sprite = icon;
            RectTransform.CreateStretched("Badge", cell.Transform).AddComponent<Image>().Sprite = icon;
            var label = RectTransform.CreateStretched("Label", cell.Transform).AddComponent<Text>();
            (label.Content, label.FontSize, label.Alignment) = ($"Lv. {index}", 24, TextAnchor.MiddleCenter);
        }
        return list;
    }
}
