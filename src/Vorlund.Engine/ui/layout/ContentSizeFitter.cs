/*
 * Asks Layout.Measure for the combined wishes of the object's own elements and sets the rectangle
 * to the least or preferred size, one axis per call.
 */
namespace Vorlund.Engine.UI;

/// <summary>Sizes its rectangle to what the object's text, image or layout group asks for.</summary>
public sealed class ContentSizeFitter : UIComponent, ILayoutController
{
    [Saved]
    public FitMode HorizontalFit
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public FitMode VerticalFit
    {
        get;
        set => SetLayout(ref field, value);
    }

    public void Arrange(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained)
            return;
        var size = Layout.Measure(RectTransform, axis);
        // The layout group on the same object is arranged after this, so it places its children
        // within the new size.
        RectTransform.SetSize(axis, mode == FitMode.MinSize ? size.Min : size.Preferred);
    }

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
