using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The standard frame of a popup: a title and a close button, each optional.</summary>
public sealed class LuaLayerFrame : UIComponent
{
    [Saved]
    internal Text? _title;

    [Saved]
    internal ButtonBase? _close;

    // Every UI component holds its own rectangle already, so the frame keeps no second reference to it.
    public RectTransform rectTransform => RectTransform;

    public Text? UITitle => _title;

    public ButtonBase? UIClose => _close;

    public ButtonBase? ButtonClose => _close;

    public void SetCloseActive(bool show) => _close?.SceneObject.SetActive(show);

    public void SetTitleActive(bool show) => _title?.SceneObject.SetActive(show);

    public void SetTitle(string str) => _title?.Content = str;

    public void SetCloseCallback(Action? ac) => _close?.SetCallback(ac);
}
