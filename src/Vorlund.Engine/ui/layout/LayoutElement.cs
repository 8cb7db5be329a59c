/*
 * Supplies fixed wishes that Layout.Measure weighs against those of the object's other components.
 * Each value starts unset, so a new element changes nothing until one is assigned. IgnoreLayout
 * works elsewhere: the parent's LayoutGroup reads it while collecting children, and only from an
 * enabled element.
 */
namespace Vorlund.Engine.UI;

/// <summary>Overrides what its object asks of layout, or takes the object out of its parent's group. Negative values override nothing.</summary>
public sealed class LayoutElement : UIComponent, ILayoutElement
{
    [Saved]
    public bool IgnoreLayout
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public float MinWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = LayoutSize.Unset;

    [Saved]
    public float MinHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = LayoutSize.Unset;

    [Saved]
    public float PreferredWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = LayoutSize.Unset;

    [Saved]
    public float PreferredHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = LayoutSize.Unset;

    [Saved]
    public float FlexibleWidth
    {
        get;
        set => SetLayout(ref field, value);
    } = LayoutSize.Unset;

    [Saved]
    public float FlexibleHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = LayoutSize.Unset;

    /// <summary>
    /// Outranks the default priority of 0, so a PreferredWidth of 50 beats a text's wish of 80,
    /// while unset values let the text's wish through.
    /// </summary>
    public int LayoutPriority => 1;

    public LayoutSize Measure(Axis axis) =>
        axis == Axis.Horizontal
            ? new(MinWidth, PreferredWidth, FlexibleWidth)
            : new(MinHeight, PreferredHeight, FlexibleHeight);

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
