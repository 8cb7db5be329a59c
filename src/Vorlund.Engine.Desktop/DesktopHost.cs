using System.Diagnostics;
using Raylib_cs;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

/// <summary>Runs a game in a window, in real time. It must be used from the thread that made it.</summary>
public class DesktopHost : Host
{
    const float PortraitAspect = 9 / 16f;
    const float ShareOfMonitorHeight = 0.88f;

    // OpenGL has no way to ask, so every device is taken for a middling one.
    const int AssumedGraphicsMegabytes = 2048;

    readonly Stopwatch clock = new();
    readonly GraphicsDevice graphics;
    readonly InputDevices input;
    readonly SoundDevice? sound;
    TimeSpan nextFrame;

    /// <exception cref="InvalidOperationException">There is no display; see <see cref="Display.IsAvailable"/>.</exception>
    public DesktopHost(HostOptions options, string title = "Vorlund")
        : base(
            Display.IsAvailable
                ? options
                : throw new InvalidOperationException("There is no display to open a window on.")
        )
    {
        OpenWindow(title, options.ScreenSize, options.SmallestScreenSize);
        (graphics, input, sound) = (new GraphicsDevice(), new InputDevices(), SoundDevice.Open());
        Device.GraphicsName = graphics.Name;
        Device.GraphicsMemoryMegabytes = AssumedGraphicsMegabytes;
        Clipboard.Connect(Raylib.GetClipboardText_, Raylib.SetClipboardText);
        ScreenCapture.Reader = graphics.Read;
        RenderPipeline.EnsureRunning();
        clock.Start();
    }

    public override TimeSpan Elapsed => clock.Elapsed;

    /// <summary>The buffers, textures and targets that exist on the graphics device.</summary>
    public int GraphicsObjectCount => GL.LiveObjects;

    /// <summary>The textures, meshes, shader programs and render targets that the graphics device holds, by kind.</summary>
    public IReadOnlyDictionary<string, int> GraphicsHoldings => graphics.Holdings;

    /// <summary>The names of the textures, meshes and render targets that the graphics device holds, one for each copy.</summary>
    public IReadOnlyDictionary<string, string[]> GraphicsHeldNames => graphics.HeldNames;

    static Vector2Int WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public override void Step()
    {
        WaitForTurn();
        PollWindow();
        input.Poll();
        if (!App.IsPaused)
            RunFrame();
        sound?.Update(isSilenced: App.IsPaused);
        if (App.IsPaused || RenderPipeline.ScreenTarget is not { } picture)
            return;
        graphics.Replay(RenderPipeline.Frame);
        graphics.Present(picture, new Vector2Int(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        Raylib.SwapScreenBuffer();
    }

    protected override void Close()
    {
        ScreenCapture.Reader = null;
        sound?.Dispose();
        graphics.Dispose();
        Raylib.CloseWindow();
    }

    static void OpenWindow(string title, Vector2Int? wantedSize, Vector2Int smallest)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Screen.Width, Screen.Height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(smallest.X, smallest.Y);
        if (wantedSize is null)
            FitMonitor(smallest);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    static void FitMonitor(Vector2Int smallest)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = MathF.Max(room.Y * ShareOfMonitorHeight, MathF.Max(smallest.Y, smallest.X / PortraitAspect));
        var size = new Vector2(PortraitAspect, 1) * height;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Screen.Resize(new Vector2Int((int)size.X, (int)size.Y));
    }

    void PollWindow()
    {
        Raylib.PollInputEvents();
        SetPaused(Raylib.IsWindowMinimized());
        SetFocused(Raylib.IsWindowFocused());
        if (!App.IsPaused && WindowSize != new Vector2Int(Screen.Width, Screen.Height))
            Screen.Resize(WindowSize);
        if (Raylib.WindowShouldClose())
            App.Quit();
    }

    void WaitForTurn()
    {
        if (nextFrame - Elapsed is { Ticks: > 0 } early)
            Thread.Sleep(early);
        var interval = TimeSpan.FromSeconds(Time.TargetFrameRate > 0 ? 1.0 / Time.TargetFrameRate : 0);
        // After a slow frame the schedule starts afresh rather than racing to catch up.
        nextFrame = (Elapsed - nextFrame > interval ? Elapsed : nextFrame) + interval;
    }
}
