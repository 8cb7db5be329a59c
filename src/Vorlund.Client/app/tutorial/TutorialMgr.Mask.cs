/*
 * Keeps a hole, with its frame, highlight and arrow, over the control or board tile that a step
 * points at. SetTouchMask remembers a control and sizes the hole to it, and PlaceMask then moves
 * the hole after the target from frame to frame. The remembered target is shared state:
 * ClickTarget presses it, DrawMessage looks at it before darkening the screen, and Advance waits
 * until its canvas group is visible.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The hole over a step's target.
public sealed partial class TutorialMgr
{
    const float ArrowGap = 60;

    public RectTransform MaskRect = null!,
        MaskHighlight = null!,
        MaskArrow = null!;
    public SceneObject MaskBack = null!;
    public VorButton MaskButton = null!;
    public Image MaskLine = null!;

    RectTransform? touchRT;
    ButtonBase? touchButton;
    CanvasGroup? touchCanvasGroup;
    SceneObject? touchVFX;
    HexItem? touchTileHex;
    Transform? touchTileObj;

    RectTransform Hole => MaskButton.rectTransform;

    /// <summary>The smallest rectangle around everything in the element that takes touches, each part in its own coordinates.</summary>
    public Rect GetParentBounds(RectTransform element)
    {
        // Without a touchable graphic the element's own rectangle counts, which also keeps Min and
        // Max from failing on an empty list.
        var parts = element
            .GetComponentsInChildren<Graphic>()
            .Where(graphic => graphic.RaycastTarget)
            .Select(graphic => graphic.RectTransform.Rect)
            .DefaultIfEmpty(element.Rect)
            .ToList();
        // Parts from -50 to 50 and from -80 to 20 give -80 to 50, a width of 130.
        return Rect.MinMax(
            parts.Min(part => part.XMin),
            parts.Min(part => part.YMin),
            parts.Max(part => part.XMax),
            parts.Max(part => part.YMax)
        );
    }

    public void SetTouchMask(ButtonBase button, float x_scale, float y_scale)
    {
        // Only this overload sets touchButton, through which ClickTarget presses the control.
        touchButton = button;
        touchVFX = VorUtil.GetChildByName(button, "TutorialVFX");
        touchVFX?.SetActive(true);
        SetTouchMask(button.rectTransform, x_scale, y_scale);
    }

    public void SetTouchMask(RectTransform element, float x_scale, float y_scale)
    {
        var scale = new Vector2(x_scale, y_scale);
        (touchRT, touchCanvasGroup) = (element, element.GetComponentInParent<CanvasGroup>());
        // Bounds of 200 by 100, a step scale of 1.2 and an element scale of 0.5 give a hole of 120
        // by 60.
        SizeMask(GetParentBounds(element).Size * scale * element.LocalScale.AsVector2(), scale.WithZ(0));
    }

    /// <summary>
    /// False as long as the canvas has no camera.
    /// </summary>
    public bool IsMaskButtonCenterOffScreen() =>
        CurrentCanvas.WorldCamera is { } camera
        && !new Rect(Vector2.Zero, Screen.Size).Contains(
            RectTransformUtility.WorldToScreenPoint(camera, Hole.TransformPoint(Hole.Rect.Center.WithZ(0)))
        );

    void ShowMask()
    {
        Show(true, MaskRect);
        Show(step.HasFrame, MaskLine);
        // Stays hidden until the player presses beside the target, when OnClick_Message shows it.
        Show(false, MaskHighlight);
        MaskBack.SetActive(step.Darkens);
    }

    // The frame and the highlight take the size of the target, and the step's scale as their own.
    void SizeMask(Vector2 size, Vector3 frameScale)
    {
        Hole.SizeDelta = size;
        // The scale is divided out of the size because it is applied again as the frame's own: 120
        // by 60 at 1.2 becomes 100 by 50, drawn as 120 by 60.
        foreach (var frame in new[] { MaskLine.RectTransform, MaskHighlight })
            (frame.SizeDelta, frame.LocalScale) = (size / frameScale.AsVector2(), frameScale);
    }

    void HideTargetEffect()
    {
        // The effect belongs to the target and may have been destroyed along with it.
        touchVFX.OrNull()?.SetActive(false);
        touchVFX = null;
    }

    void PlaceMask()
    {
        // A control goes before a tile. If neither is alive, the hole stays where it was.
        if (touchRT.IsAlive)
            Hole.AnchoredPosition = OnOverlay(
                touchRT.GetComponentInParent<Canvas>()?.EventCamera,
                touchRT.TransformPoint(touchRT.Rect.Center.WithZ(0))
            );
        else if (touchTileObj.IsAlive)
            Hole.AnchoredPosition = OnOverlay(Camera.Main, touchTileObj.Position);
        MaskLine.RectTransform.AnchoredPosition = MaskHighlight.AnchoredPosition = Hole.AnchoredPosition;

        var (side, turn) = step.Arrow;
        Show(side != Vector2.Zero, MaskArrow);
        MaskArrow.LocalEulerAngles = new(0, 0, turn);
        // For a hole of 200 by 100 at (300, 400), side (0, 1) puts the arrow at (300, 510): half
        // the height plus the gap.
        MaskArrow.AnchoredPosition = Hole.AnchoredPosition + side * (Hole.SizeDelta / 2 + new Vector2(ArrowGap));
    }

    /// <summary>Where a camera shows a point, counted from the overlay's lower left corner.</summary>
    Vector2 OnOverlay(Camera? camera, Vector3 point) =>
        RectTransformUtility.WorldToScreenPoint(camera, point) / CurrentCanvas.ScaleFactor;
}
