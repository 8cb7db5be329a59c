namespace Vorlund.Client;

public partial class LuaBehaviour
{
    readonly List<Action> DrawListener = [];
    List<Action> DisableListener = [];
    object?[] shownWith = [];

    /// <summary>Called by every base show.</summary>
    public Action? ShowCallback { get; set; }

    /// <summary>Called once, by the next base hide.</summary>
    public Action? HideCallback { get; set; }

    /// <summary>While this popup is shown, the scene hides its layer area.</summary>
    public bool HideAreaLayer { get; set; }

    /// <summary>While this popup is shown, the scene hides its top area.</summary>
    public bool HideAreaTop { get; set; }

    /// <summary>Makes <see cref="Hide"/> do nothing.</summary>
    public bool HideLock { get; set; }

    /// <summary>The scene may release it while it is hidden.</summary>
    public bool HideRemove { get; set; }

    /// <summary>It is released as soon as it is hidden.</summary>
    public bool HideImmediatelyRemove { get; set; }

    public bool IsShow { get; set; }

    /// <summary>Whether a base draw has run since the last base show.</summary>
    public bool IsDraw { get; set; }

    public virtual void Show(
        object? obj1 = null,
        object? obj2 = null,
        object? obj3 = null,
        object? obj4 = null,
        object? obj5 = null,
        object? obj6 = null,
        object? obj7 = null
    )
    {
        shownWith = [obj1, obj2, obj3, obj4, obj5, obj6, obj7];
        ShowWithKeptValues();
    }

    /// <summary>Shows it again with the values of the last <see cref="Show"/>.</summary>
    public virtual void CacheShow() => ShowWithKeptValues();

    public virtual void Hide()
    {
        if (!HideLock)
            (luaHide ?? BaseHide)();
    }

    public virtual void Draw() => (luaDraw ?? BaseDraw)();

    public virtual void Focus() => luaFocus?.Invoke();

    public virtual void BaseShow(bool call_draw)
    {
        IsShow = true;
        SceneObject.SetActive(true);
        ShowCallback?.Invoke();
        IsDraw = false;
        if (call_draw)
            Draw();
    }

    public virtual void BaseHide()
    {
        if (SceneObject.ActiveSelf)
            Deactivate(HideCallback);
        else
            IsShow = false;
    }

    /// <summary>Hides it without calling the hide hook.</summary>
    public virtual void Deactive() => Deactivate(null);

    public virtual void BaseDraw()
    {
        IsDraw = true;
        DrawListener.ToList().ForEach(listener => listener());
    }

    /// <summary>The listener is called once, when it next hides.</summary>
    public void AddDisableListener(Action ac) => DisableListener.Add(ac);

    public void RemoveDisableListener(Action ac) => DisableListener.RemoveAll(ac.Equals);

    public void AddDrawListener(Action ac) => DrawListener.Add(ac);

    public void RemoveDrawListener(Action ac) => DrawListener.RemoveAll(ac.Equals);

    void ShowWithKeptValues()
    {
        if (luaShow != null)
            luaShow.Call(shownWith);
        else
            BaseShow(call_draw: true);
    }

    void Deactivate(Action? hook)
    {
        IsShow = false;
        SceneObject.SetActive(false);
        HideCallback = null;
        hook?.Invoke();
        (var listeners, DisableListener) = (DisableListener, []);
        listeners.ForEach(listener => listener());
        RxDispose();
    }
}
