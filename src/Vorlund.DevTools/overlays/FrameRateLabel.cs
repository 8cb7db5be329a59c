using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

// The engine has no immediate-mode GUI pass, so the label is a text on a canvas of its own, rewritten every frame.
/// <summary>A label over everything else, placed in screen pixels, that shows the smoothed time of a frame.</summary>
public abstract class FrameRateLabel : Component
{
    const float NewestFrameWeight = 0.1f;

    Canvas? _canvas;

    /// <summary>A moving average of the unscaled frame time, in seconds.</summary>
    public float deltaTime { get; private set; }

    protected Text Label { get; private set; } = null!;

    /// <summary>Among the screen's canvases; the label starts over all of them.</summary>
    protected int SortingOrder
    {
        set => _canvas!.SortingOrder = value;
    }

    protected abstract FormattableString Caption { get; }

    protected override void OnStart()
    {
        // A canvas inside another would take over its scale, so this one is a root of the scene.
        _canvas = RectTransform.Create(GetType().Name).AddComponent<Canvas>();
        _canvas.SortingOrder = short.MaxValue;
        Label = RectTransform.Create("Label", _canvas.Transform).AddComponent<Text>();
        Label.RaycastTarget = false;
        (Label.HorizontalOverflow, Label.VerticalOverflow) = (HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow);
    }

    protected override void OnFrame()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * NewestFrameWeight;
        Label.Content = FormattableString.Invariant(Caption);
    }

    protected override void OnEnable() => _canvas.OrNull()?.SceneObject.SetActive(true);

    protected override void OnDisable() => _canvas.OrNull()?.SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        _canvas.OrNull()?.SceneObject.Destroy();
        base.OnDestroy();
    }

    /// <summary>The area is measured from the screen's top left corner.</summary>
    protected void Place(Rect area)
    {
        var rect = (RectTransform)Label.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.UnitY;
        (rect.AnchoredPosition, rect.SizeDelta) = (new(area.X, -area.Y), area.Size);
    }
}
