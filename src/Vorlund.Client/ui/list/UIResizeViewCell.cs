using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A live cell of a <see cref="UIResizeView"/>.</summary>
public sealed class UIResizeViewCell : UIComponent
{
    /// <summary>The bound item. Outside the list's range the cell is hidden.</summary>
    public int index;

    /// <summary>The cell's own fader, when the list's opening fades its items in.</summary>
    public ChildColorChange? childColor;

    /// <summary>Where the cell rests.</summary>
    public Vector2 DefaultPosition;

    /// <summary>The extent along the list's axis with which the cell was placed.</summary>
    public float Area;

    public RectTransform rectTransform => RectTransform;
}
