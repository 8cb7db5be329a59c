/*
 * Ranks a wave's units by damage in rows that are reused from wave to wave. Setting fills the unit
 * lists, clones enough rows and restores the saved visibility. Show binds rows to units through
 * ChangeList, which records the position of each place and calls Refresh. Refresh scales the
 * gauges to the largest damage and starts KeepSorted, which moves rows between the recorded
 * positions. The switches and the opacity are written straight to the player's preferences and
 * read back from there.
 */
using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Lists the units by the damage that they have dealt in this wave. Its settings are kept under its object's name.</summary>
public sealed class InGameMeterPopup : UIComponent
{
    /// <summary>
    /// Positions on each side; with one pet a side, the meter lists at most 8 * 2 + 2 = 18 units.
    /// </summary>
    const int Slots = 8;

    [Saved]
    internal Text _title = null!;

    [Saved]
    internal ButtonBase _button = null!;

    [Saved]
    internal ButtonBase _buttonClose = null!;

    [Saved]
    internal ButtonTab _buttonView = null!;

    [Saved]
    internal Text _alphaTitle = null!;

    [Saved]
    internal Slider _alphaSlider = null!;

    [Saved]
    internal Image _groupImage = null!;

    [Saved]
    internal VerticalLayoutGroup _groupLayout = null!;

    [Saved]
    internal ContentSizeFitter _groupFitter = null!;

    [Saved]
    internal InGameMeterBox _groupBox = null!;

    /// <summary>
    /// Stays in creation order. A row's place on screen is its Rank, which indexes _groupPosList.
    /// </summary>
    readonly List<InGameMeterBox> _groupBoxList = [];
    readonly List<Vector2> _groupPosList = [];
    readonly List<BattleViewerHero> list_total = [];
    readonly List<BattleViewerHero> list_ally = [];
    string? _alphaTitleFormat;
    Action? _callback;
    Routine? _sorting;

    public bool IsShow => SceneObject.ActiveSelf;

    static UserData Player => UserData.Instance;

    // The switches are stored as 1 or 0.
    bool ShowsEnemy
    {
        get => Player.GetPlayerPrefsToBool(Name + "_ViewEnemy");
        set => Player.SetPlayerPrefs(Name + "_ViewEnemy", value ? 1 : 0);
    }

    bool IsWanted
    {
        get => Player.GetPlayerPrefsToBool(Name + "_ViewPopup");
        set => Player.SetPlayerPrefs(Name + "_ViewPopup", value ? 1 : 0);
    }

    float Alpha
    {
        // Fully opaque until the player has stored a value.
        get => Player.GetPlayerPrefsToFloat(Name + "_Alpha", 1);
        set => Player.SetPlayerPrefs(Name + "_Alpha", value);
    }

    /// <summary>Collects the wave's units, and shows or hides the meter as the player left it.</summary>
    public void Setting()
    {
        var game = GameCtrl.Instance;
        list_total.Clear();
        list_ally.Clear();
        // Positions start at one. Both sides are enlisted together, so the full list runs ally 1,
        // enemy 1, ally 2 and so on.
        for (var position = 1; position <= Slots; position++)
            Enlist(game.GetViewerHero(Side.Ally, position), game.GetViewerHero(Side.Enemy, position));
        Enlist(game.GetViewerPet(Side.Ally), game.GetViewerPet(Side.Enemy));
        // Sized for both sides, so that the switch never lacks rows. Rows are not removed: after
        // 12 units, a wave of 9 leaves 3 for ChangeList to hide.
        while (_groupBoxList.Count < list_total.Count)
            _groupBoxList.Add(_groupBox.CloneBeside());

        _title.Content = Lang.Trans("damage_count_1");
        _buttonView.SetTabActive(ShowsEnemy, true);
        _alphaSlider.Value = Alpha;
        DrawAlpha();
        (IsWanted ? Show : (Action)Hide)();
    }

    public void Show()
    {
        IsWanted = true;
        // Has to come before ChangeList, whose Refresh returns at once while the object is
        // inactive.
        SceneObject.SetActive(true);
        ChangeList();
        _callback?.Invoke();
    }

    public void Hide()
    {
        // Stored at every hide, whoever calls it, so the next Setting keeps the meter closed.
        IsWanted = false;
        SceneObject.SetActive(false);
        _callback?.Invoke();
    }

    /// <summary>It is called after every show and hide.</summary>
    public void ActiveCallback(Action? callback) => _callback = callback;

    public void Refresh()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        // The maximum must be known before any row is refreshed, as each gauge shows a share of
        // it: damages of 1,000 and 400 give 1 and 0.4.
        var max = 0L;
        foreach (var row in _groupBoxList.Where(IsInUse))
            max = Math.Max(max, row.Damage);
        foreach (var row in _groupBoxList.Where(IsInUse))
            row.Refresh(max);
        // Two sorts at once would compete for the same rows; the new one also gets the full time.
        _sorting?.Stop();
        _sorting = StartRoutine(KeepSorted());
    }

    /// <summary>Binds the rows anew and lays them out once; from then on only the sort moves them.</summary>
    public void ChangeList()
    {
        var units = ShowsEnemy ? list_total : list_ally;
        foreach (var (index, row) in _groupBoxList.Index())
        {
            row.Show(index < units.Count);
            if (index >= units.Count)
                continue;
            row.SetHero(units[index]);
            // A tween left from the last sort would pull the row away from the position that the
            // layout is about to give it.
            row.RectTransform.KillTweens();
            row.Rank = index;
        }
        // The layout runs just for this rebuild. Left enabled, it could put the rows back in list
        // order against the sort.
        _groupLayout.Enabled = _groupFitter.Enabled = true;
        Layout.RebuildImmediate(_groupLayout.RectTransform);
        _groupLayout.Enabled = _groupFitter.Enabled = false;

        _groupPosList.Clear();
        _groupPosList.AddRange(_groupBoxList.Select(row => row.RectTransform.AnchoredPosition));
        Refresh();
        DrawAlpha();
    }

    /// <summary>Switches between the player's side and both sides.</summary>
    public void Click()
    {
        // Stored first, because ChangeList reads the switch to choose its units.
        ShowsEnemy = !ShowsEnemy;
        _buttonView.SetTabActive(ShowsEnemy, true);
        ChangeList();
    }

    public void SlideValue(float value)
    {
        Alpha = value;
        DrawAlpha();
    }

    protected override void OnCreate()
    {
        // The template serves only for cloning; it never joins the row list.
        _groupBox.Show(false);
        _alphaSlider.OnValueChanged.AddListener(SlideValue);
        _buttonView.SetCallback(Click);
        _button.SetCallback(Hide);
        _buttonClose.SetCallback(Hide);
    }

    static bool IsInUse(InGameMeterBox row) => row.SceneObject.ActiveSelf;

    void Enlist(BattleViewerHero? ally, BattleViewerHero? enemy)
    {
        if (ally.IsShown())
        {
            list_total.Add(ally!);
            list_ally.Add(ally!);
        }
        if (enemy.IsShown())
            list_total.Add(enemy!);
    }

    void DrawAlpha()
    {
        // Kept from the first call, since the line that writes the label replaces its
        // placeholders.
        _alphaTitleFormat ??= _alphaTitle.Content;
        _groupImage.Color = _groupImage.Color.WithAlpha(Alpha);
        // The percentage is cut, not rounded: 0.456 shows as 45.
        _alphaTitle.Content = Shown.Format(_alphaTitleFormat, Lang.Trans("damage_count_2"), (int)(Alpha * 100));
    }

    // The gauges move for a second after a refresh, and a row moves as soon as its gauge passes another.
    IEnumerator KeepSorted()
    {
        for (var timer = 0f; timer < InGameMeterBox.MoveSeconds; timer += Time.UnscaledDeltaTime)
        {
            // True sorts above false, so rows in use fill the first places and hidden ones follow.
            // The sort is stable: equal gauges, such as all zeros at the start, keep list order.
            foreach (var (place, row) in _groupBoxList.OrderByDescending(row => (IsInUse(row), row.fillAmount)).Index())
            {
                if (row.Rank == place)
                    continue;
                row.Rank = place;
                row.RectTransform.KillTweens();
                row.RectTransform.TweenAnchoredPosition(_groupPosList[place], InGameMeterBox.MoveSeconds);
            }
            yield return null;
        }
    }
}
