/*
 * Maps a control's state to a tint, with NormalColor for any state that has no case of its own; Of
 * leaves ColorMultiplier unapplied.
 */
namespace Vorlund.Engine.UI;

/// <summary>The tint of each state of a <see cref="Selectable"/>.</summary>
public record struct ColorBlock()
{
    /// <summary>
    /// These defaults need new ColorBlock(); default(ColorBlock) skips them and leaves every field
    /// zero.
    /// </summary>
    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.96f, 0.96f, 0.96f, 1);
    public Color PressedColor = new(0.78f, 0.78f, 0.78f, 1);
    public Color SelectedColor = Color.White;
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float ColorMultiplier = 1;
    public float FadeDuration = 0.1f;

    public readonly Color Of(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => HighlightedColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Selected => SelectedColor,
            SelectionState.Disabled => DisabledColor,
            _ => NormalColor,
        };
}
