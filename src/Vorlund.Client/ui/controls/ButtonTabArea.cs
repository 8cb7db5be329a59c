/*
 * Drives a row of tabs by one selected number and a set of optional queries, each asked with a
 * tab's number. OnCreate collects the tabs, finds the parent layer and hooks up clicks. A click
 * selects the tab, has the layer draw, and then tells the callback. With IsAutoDraw on, that layer
 * draw comes back to DrawTab, which applies the selection first and the query answers after it.
 */
namespace Vorlund.Client;

/// <summary>A tab bar: the tabs below it, numbered from 1, redrawn from the screen's queries whenever its layer draws.</summary>
public sealed class ButtonTabArea : Component
{
    /// <summary>
    /// The position gives the number: Tabs[0] is tab 1.
    /// </summary>
    public ButtonTab[] Tabs = [];

    /// <summary>
    /// FuncActive decides whether a tab is shown at all, not whether it is the selected one.
    /// </summary>
    [NotSaved]
    public Func<int, bool>? FuncActive,
        FuncRedDot,
        FuncLock;

    [NotSaved]
    public Func<int, string>? FuncText,
        FuncIcon;

    [NotSaved]
    public Func<int, float>? FuncTextAlpha,
        FuncTextScale,
        FuncIconAlpha,
        FuncIconScale;

    Action<int>? _callback;
    /// <summary>
    /// Null until OnCreate, so IsAutoDraw has nothing to register with before then.
    /// </summary>
    LuaLayerBase? _layer;

    /// <summary>
    /// Assigning this only stores the number; the tabs follow at the next SetTabActive or DrawTab.
    /// </summary>
    public int Select { get; set; } = 1;

    /// <summary>Whether the selected tab can still be clicked.</summary>
    [Saved]
    public bool TabInteractable { get; set; }

    public bool IsAutoDraw
    {
        get;
        set
        {
            // Keeps DrawTab from being registered twice.
            if (field == value)
                return;
            field = value;
            if (value)
                _layer?.AddDrawListener(DrawTab);
            else
                _layer?.RemoveDrawListener(DrawTab);
        }
    }

    public bool IsClickDraw { get; set; }

    public bool IsResetSelect { get; set; }

    public int Count => Tabs.Length;

    /// <summary>The selected tab, or none when the area has no tab of that number.</summary>
    public ButtonTab? ActiveTab => Select >= 1 && Select <= Tabs.Length ? Tabs[Select - 1] : null;

    public void SetCallback(Action<int>? callback) => _callback = callback;

    public void SetTabActive(int number) => SetTabActive(number, TabInteractable);

    /// <summary>
    /// With three tabs, number 2 hands them false, true, false. A number outside the row, such as
    /// 0, is stored too; it turns all tabs off and leaves ActiveTab null.
    /// </summary>
    public void SetTabActive(int number, bool interactable)
    {
        Select = number;
        for (var i = 0; i < Tabs.Length; i++)
            Tabs[i].SetTabActive(i + 1 == number, interactable);
    }

    public void DrawTab()
    {
        // Goes first, so that what the queries answer lands on top of the look this sets.
        SetTabActive(Select);
        DrawActive();
        DrawRedDot();
        DrawLock();
        DrawText();
        DrawTextAlpha();
        DrawTextScale();
        DrawIcon();
        DrawIconAlpha();
        DrawIconScale();
    }

    public void DrawActive() => Draw(FuncActive, (tab, shown) => tab.Show(shown));

    public void DrawRedDot() => Draw(FuncRedDot, (tab, shown) => tab.ShowAlarm(shown));

    /// <summary>
    /// Tabs without a lock are passed over before FuncLock is asked. The text and icon draws do ask
    /// for each tab and drop the answer when the part is missing.
    /// </summary>
    public void DrawLock() => Draw(FuncLock, (tab, shown) => tab.ButtonLock.Show(shown), tab => tab.ButtonLock != null);

    /// <summary>
    /// One answer serves both looks, as SetTabText copies it to the active text.
    /// </summary>
    public void DrawText() => Draw(FuncText, (tab, text) => tab.SetTabText(text));

    public void DrawTextAlpha() => Draw(FuncTextAlpha, (tab, alpha) => tab.ButtonText?.SetAlpha(alpha));

    public void DrawTextScale() => Draw(FuncTextScale, (tab, scale) => tab.ButtonText?.SetScale(scale));

    public void DrawIcon() => Draw(FuncIcon, (tab, name) => tab.ButtonIcon?.SetSprite(name, resize: true));

    public void DrawIconAlpha() => Draw(FuncIconAlpha, (tab, alpha) => tab.ButtonIcon?.SetAlpha(alpha));

    public void DrawIconScale() => Draw(FuncIconScale, (tab, scale) => tab.ButtonIcon?.SetScale(scale));

    protected override void OnCreate()
    {
        Tabs = GetComponentsInChildren<ButtonTab>(includeInactive: true);
        _layer = GetComponentInParent<LuaLayerBase>(includeInactive: true);
        for (var i = 0; i < Tabs.Length; i++)
            Tabs[i].SetCallback(OnTabClicked, i + 1);
        // A script that set the flag before the layer was known has not registered anything yet.
        IsAutoDraw = false;
        // Overwrites earlier values, so a script that wants one of these off must clear it after
        // creation.
        IsAutoDraw = IsClickDraw = IsResetSelect = true;
    }

    protected override void OnEnable()
    {
        if (IsResetSelect)
            Select = 1;
    }

    void OnTabClicked(int number)
    {
        SetTabActive(number);
        if (IsClickDraw)
            _layer.OrNull()?.Draw();
        // Runs last, when Select and the redraw are already done.
        _callback?.Invoke(number);
    }

    void Draw<T>(Func<int, T>? query, Action<ButtonTab, T> show, Predicate<ButtonTab>? only = null)
    {
        // An unset query leaves the tabs as they are.
        if (query == null)
            return;
        for (var i = 0; i < Tabs.Length; i++)
        {
            if (only?.Invoke(Tabs[i]) ?? true)
                show(Tabs[i], query(i + 1));
        }
    }
}
