using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Turns the cameras, renderers and canvases into the frame's list of commands.</summary>
public static class RenderPipeline
{
    const float OverlayDepthRange = 10_000;

    static readonly List<Camera> CamerasInOrder = [];
    static RenderContext context = null!;
    static CameraFrame cameraFrame = null!;

    static RenderPipeline()
    {
        Reset();
        StaticState.OnReset(Reset);
        FrameLoop.On(FramePhase.Rendering, Render);
    }

    /// <summary>The settings and features in use. Setting them creates the features.</summary>
    public static PipelineSettings Settings
    {
        get;
        set
        {
            field = value;
            value.Renderer.CreateFeatures();
        }
    } = null!;

    /// <summary>The commands of the last frame, with every target resolved to a texture.</summary>
    public static CommandBuffer Frame { get; } = new();

    /// <summary>The texture in which a frame ends up; a window shows it.</summary>
    public static RenderTexture? ScreenTarget { get; private set; }

    /// <summary>The temporary targets that exist, in use or pooled.</summary>
    public static int TemporaryTargetCount => context.Temporaries.Count;

    /// <summary>The pooled temporary targets that the last frame did not ask for, which the pool destroys in a while.</summary>
    public static int UnusedTemporaryTargetCount => context.Temporaries.UnusedCount;

    internal static List<Camera> Cameras { get; } = [];
    internal static List<Renderer> Renderers { get; } = [];
    internal static List<ISortedDrawable> Drawables { get; } = [];

    /// <summary>Counts the frames rendered, for work that is done once in each.</summary>
    internal static int FrameNumber { get; private set; }

    public static void Add(ISortedDrawable drawable) => Drawables.Add(drawable);

    public static void Remove(ISortedDrawable drawable) => Drawables.Remove(drawable);

    /// <summary>The pipeline joins the frame loop when it is first used; a window needs it even for an empty scene.</summary>
    internal static void EnsureRunning() { }

    static void Render()
    {
        var screen = BeginFrame();
        SortCameras();
        foreach (var camera in CamerasInOrder)
            cameraFrame.Record(camera, camera.TargetTexture ?? screen);
        DrawScreenOverlay(screen);
        context.Temporaries.EndFrame();
    }

    static RenderTexture BeginFrame()
    {
        FrameNumber++;
        Frame.Clear();
        context.Commands.Clear();
        context.BeginFrame();
        Settings.Renderer.CreateFeatures();

        var description = new TargetDescription(Screen.Width, Screen.Height, HasDepth: true);
        if (ScreenTarget?.Description != description)
        {
            ScreenTarget?.DestroyNow();
            ScreenTarget = new RenderTexture(description) { Name = "Screen" };
        }
        context.Commands.SetGlobalFloat("_Time", Time.Now);
        context.Commands.SetTarget(ScreenTarget);
        context.Commands.ClearTarget(ClearFlags.All, Color.Black);
        return ScreenTarget;
    }

    static void SortCameras()
    {
        CamerasInOrder.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].IsOccluded)
                continue;
            var index = CamerasInOrder.Count;
            while (index > 0 && CamerasInOrder[index - 1].Depth > Camera.All[i].Depth)
                index--;
            CamerasInOrder.Insert(index, Camera.All[i]);
        }
    }

    static void DrawScreenOverlay(RenderTexture screen)
    {
        context.Visible.Collect(null);
        context.Commands.SetTarget(screen);
        context.Commands.ClearTarget(ClearFlags.Depth, default);
        context.Commands.SetView(
            Matrix4x4.Identity,
            Projection.Orthographic(new Vector3(0, 0, -OverlayDepthRange), new Vector3(screen.Size, OverlayDepthRange))
        );
        context.DrawTransparent();
    }

    static void Reset()
    {
        Cameras.Clear();
        Renderers.Clear();
        Drawables.Clear();
        Frame.Clear();
        ScreenTarget = null;
        Settings = new PipelineSettings();
        context = new RenderContext(Frame);
        cameraFrame = new CameraFrame(context);
    }
}
