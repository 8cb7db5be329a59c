using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>
/// Draws the graphics below it in tree order. The outermost canvas fixes the space and the scale; a nested one is drawn
/// in its place in the tree, unless it overrides the sorting and takes a turn of its own.
/// </summary>
public sealed class Canvas : UIComponent, ISortedDrawable
{
    [Saved]
    RenderMode _renderMode;

    [Saved]
    Camera? _camera;

    [Saved]
    float _planeDistance = 100;

    [Saved]
    int _sortingOrder;

    public bool OverrideSorting;

    public RenderMode RenderMode
    {
        get => RootCanvas._renderMode;
        set => SetSpace(ref _renderMode, value);
    }

    public Camera? WorldCamera
    {
        get => RootCanvas._camera is { IsDestroyed: false } camera ? camera : null;
        set => SetSpace(ref _camera, value);
    }

    public float PlaneDistance
    {
        get => RootCanvas._planeDistance;
        set => SetSpace(ref _planeDistance, value);
    }

    /// <summary>Higher orders are drawn over lower ones. A nested canvas has its parent's, unless it overrides the sorting.</summary>
    public int SortingOrder
    {
        get => !OverrideSorting && ParentCanvas is { } parent ? parent.SortingOrder : _sortingOrder;
        set => _sortingOrder = value;
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor =>
        RenderMode != RenderMode.WorldSpace && RootCanvas.GetComponent<CanvasScaler>() is { Enabled: true } scaler
            ? scaler.ScaleFor(PixelSize)
            : 1;

    /// <summary>The camera through which screen points reach the canvas; none for an overlay.</summary>
    public Camera? EventCamera =>
        RenderMode switch
        {
            RenderMode.ScreenSpaceCamera => WorldCamera,
            RenderMode.WorldSpace => WorldCamera ?? Camera.Main,
            _ => null,
        };

    /// <summary>How many draws the canvas took in the last frame.</summary>
    public int DrawCount => Batcher.BatchCount;

    Vector3 ISortedDrawable.SortPosition => RootCanvas.Transform.Position;

    internal CanvasBatcher Batcher { get; } = new();

    internal float PixelsPerUnit =>
        RenderMode == RenderMode.WorldSpace ? GetComponent<CanvasScaler>()?.DynamicPixelsPerUnit ?? 1 : ScaleFactor;

    Canvas? ParentCanvas => Transform.Parent?.GetComponentInParent<Canvas>(includeInactive: true);

    Vector2 PixelSize =>
        Vector2.Max(Vector2.One, EventCamera is { } camera ? new(camera.PixelWidth, camera.PixelHeight) : Screen.Size);

    bool ISortedDrawable.IsDrawnBy(Camera? camera) =>
        Batcher.BatchCount > 0
        && (RenderMode == RenderMode.WorldSpace ? camera?.SeesLayer(SceneObject.Layer) == true : camera == EventCamera);

    void ISortedDrawable.Draw(CommandBuffer commands, Camera? camera) =>
        Batcher.Draw(commands, RootCanvas.Transform.LocalToWorldMatrix, camera);

    /// <summary>Above 0 when the first canvas is drawn over the second.</summary>
    internal static int CompareDrawOrder(Canvas a, Canvas b) => a == b ? 0 : a.DrawOrder.CompareTo(b.DrawOrder);

    (float CameraDepth, int Order, float Nearness, int Age) DrawOrder =>
        EventCamera is { } camera
            ? (
                camera.Depth,
                SortingOrder,
                -Vector3.Distance(camera.Transform.Position, RootCanvas.Transform.Position),
                CanvasSystem.Canvases.IndexOf(this)
            )
            : (float.PositiveInfinity, SortingOrder, 0, CanvasSystem.Canvases.IndexOf(this));

    /// <summary>Makes a root canvas of the screen cover it.</summary>
    internal void FitToScreen()
    {
        if (_renderMode == RenderMode.WorldSpace || !IsActiveAndEnabled || !IsRootCanvas)
            return;
        var (pixels, scale) = (PixelSize, ScaleFactor);
        RectTransform.AnchorMin = RectTransform.AnchorMax = Vector2.Zero;
        RectTransform.Pivot = new Vector2(0.5f);
        RectTransform.SizeDelta = pixels / scale;
        if (EventCamera is { } camera)
            Place(
                camera.Transform.Position + camera.Transform.Forward * _planeDistance,
                camera.Transform.Rotation,
                scale * 2 * camera.HalfSizeAt(_planeDistance).Y / pixels.Y
            );
        else
            Place(new Vector3(pixels / 2, 0), Quaternion.Identity, scale);
    }

    protected override void OnEnable()
    {
        CanvasSystem.Canvases.Add(this);
        RenderPipeline.Add(this);
        FitToScreen();
    }

    protected override void OnDisable()
    {
        CanvasSystem.Canvases.Remove(this);
        RenderPipeline.Remove(this);
    }

    protected override void OnDestroy() => Batcher.Release();

    void SetSpace<T>(ref T field, T value)
    {
        if (Set(ref field, value))
            FitToScreen();
    }

    void Place(Vector3 position, Quaternion rotation, float scale)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = new Vector3(scale);
    }
}
