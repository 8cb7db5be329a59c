using Vorlund.Engine.UI;

namespace Vorlund.Client;

public enum UITableViewDirection
{
    TopToBottom,
    RightToLeft,
}

public enum UITableViewCellLifeCycle
{
    RecycleWhenDisappeared,

    /// <summary>It stays loaded out of view.</summary>
    RecycleWhenReloaded,
    DestroyWhenDisappeared,
}

public enum UITableViewCellAlignment
{
    RightOrTop,
    Center,
    LeftOrBottom,
}

/// <summary>A scroll target: a cell lined up with an edge of the viewport, and moved on by a displacement.</summary>
public readonly record struct UITableViewCellLocation(
    int index,
    UITableViewCellAlignment alignment,
    bool withMargin,
    float displacement
);

public class UITableViewCell : Component
{
    public RectTransform rectTransform { get; set; } = null!;

    /// <summary>The queue in which it is parked.</summary>
    public string reuseIdentifier { get; set; } = "";

    /// <summary>Whether placing it also sets its size.</summary>
    public bool isAutoResize { get; set; }
    public UITableViewCellLifeCycle lifeCycle { get; set; }

    /// <summary>Null while it is not loaded.</summary>
    public int? index { get; set; }

    protected override void OnCreate() => rectTransform = (RectTransform)Transform;
}
