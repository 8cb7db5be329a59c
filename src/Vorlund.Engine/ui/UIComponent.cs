namespace Vorlund.Engine.UI;

/// <summary>The base of the components that live on a UI rectangle. Adding one to a plain object gives it a rectangle.</summary>
[Requires(typeof(RectTransform))]
public abstract class UIComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Has the size fitters and layout groups around this object run again before the next drawing.</summary>
    public void SetLayoutDirty() => Layout.MarkForRebuild(RectTransform);

    internal void TellRectChanged() => OnRectChanged();

    /// <summary>The rectangle's size or pivot has changed.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>Stores a value and tells whether it differs from the one before.</summary>
    protected static bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        return true;
    }

    /// <summary>Stores a value that layout depends on.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (Set(ref field, value) && IsActiveAndEnabled)
            SetLayoutDirty();
    }
}
