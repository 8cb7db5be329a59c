namespace Vorlund.Engine.UI;

/// <summary>The UI's steps of a frame, over all enabled canvases.</summary>
internal static class CanvasSystem
{
    /// <summary>A pass is repeated when the glyph atlas started over in it, which it does at most once for each of its sizes.</summary>
    const int MostPasses = 4;

    static CanvasSystem()
    {
        FrameLoop.On(FramePhase.Input, HandleInput);
        FrameLoop.On(FramePhase.Layout, Rebuild);
        StaticState.OnReset(Canvases.Clear);
    }

    /// <summary>In the order in which they were enabled.</summary>
    public static List<Canvas> Canvases { get; } = [];

    /// <summary>Grows in each frame in which any canvas came to look different.</summary>
    public static int PictureVersion { get; private set; }

    /// <summary>The first step of a frame: raises the events of the pointer and the keys.</summary>
    static void HandleInput()
    {
        FitToScreen();
        EventSystem.Update();
    }

    /// <summary>The step before rendering: layout, meshes and batches.</summary>
    public static void Rebuild()
    {
        FitToScreen();
        Layout.RebuildMarked();
        for (var pass = 0; pass < MostPasses; pass++)
        {
            var generation = GlyphAtlas.Generation;
            Collect();
            if (generation == GlyphAtlas.Generation)
                break;
        }
        foreach (var canvas in Canvases)
            if (canvas.Batcher.Finish())
                PictureVersion++;
    }

    static void FitToScreen()
    {
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].FitToScreen();
    }

    static void Collect()
    {
        foreach (var canvas in Canvases)
            canvas.Batcher.Begin();
        for (var i = 0; i < Canvases.Count; i++)
            if (Canvases[i].IsRootCanvas)
                CanvasWalker.Walk(Canvases[i]);
    }
}
