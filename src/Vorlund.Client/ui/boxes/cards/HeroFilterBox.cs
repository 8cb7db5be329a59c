using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The drop-down panel that filters the player's hero lists by tribe, attribute and job.</summary>
public sealed class HeroFilterBox : Component
{
    const int Closed = 0;
    const int Open = 1;

    [Saved]
    internal StateChange _state = null!;

    [Saved]
    internal ButtonBase _openButton = null!;

    // Stored content knows the attribute fields by this spelling.
    [Saved]
    internal RectTransform? _filterSelect,
        _filterAttribueSelect,
        _filterJobSelect;

    [Saved]
    internal ButtonTab[] _filterButton = [],
        _filterAttribueButton = [],
        _filterJobButton = [];

    /// <summary>Names the kinds that the tabs have chosen, as the icons alone do not.</summary>
    [Saved]
    internal Text? _filterNames;

    /// <summary>
    /// The funnel's face while every kind is shown, and while the filter holds some back. A filter outlives the
    /// screen, so a list that it shortens says so with the panel closed too.
    /// </summary>
    [Saved]
    internal Sprite? _allShownFace,
        _filteredFace;

    /// <summary>Beside the closed funnel, the kinds that the filter keeps.</summary>
    [Saved]
    internal Text? _keptNames;

    /// <summary>
    /// The panel of tabs, and the list that it comes down over. While the panel is open the list's view begins below
    /// it, so that the panel never hides a card in part, as the lower half of its name.
    /// </summary>
    [Saved]
    internal RectTransform? _panel,
        _listUnder;

    const string KindKey = "hero_filter_kind";

    /// <summary>Room, in the list's units, between the open panel and the list's view.</summary>
    const float ListGap = 8;

    Action? _changeCallback;
    Material? _matGray;
    float? _listTop;

    static UserData Player => UserData.Instance;

    /// <summary>Whether the panel of tabs is down.</summary>
    public bool IsOpen => _state.state == Open;

    public void SetOnChangeFilter(Action? onChange) => _changeCallback = onChange;

    public void Close() => ChangeState(Closed);

    public void OnClick_Filter(int tribe) => Filter(tribe, Player.HeroAttributeFilterKey, Player.HeroJobFilterKey);

    public void OnClick_AttributeFilter(int attribute) =>
        Filter(Player.HeroTribeFilterKey, attribute, Player.HeroJobFilterKey);

    public void OnClick_JobFilter(int job) => Filter(Player.HeroTribeFilterKey, Player.HeroAttributeFilterKey, job);

    public void DrawUI()
    {
        DrawTabs(_filterButton, _filterSelect, Player.HeroTribeFilterKey, forbidden: ~Player.HeroTribeFilterData);
        // An attribute tab's tag is its place, not a tribe flag, so the allowed tribes do not grey it out.
        DrawTabs(_filterAttribueButton, _filterAttribueSelect, Player.HeroAttributeFilterKey);
        DrawTabs(_filterJobButton, _filterJobSelect, Player.HeroJobFilterKey);
        DrawNames();
        DrawSign();
        _changeCallback?.Invoke();
    }

    /// <summary>Whether the filter holds some heroes back.</summary>
    public static bool IsFiltering =>
        Player.HeroTribeFilterKey != 0 || Player.HeroAttributeFilterKey != 0 || Player.HeroJobFilterKey != 0;

    void DrawSign()
    {
        if (_openButton.GetComponent<Image>() is { } face && (IsFiltering ? _filteredFace : _allShownFace) is { } look)
            face.Sprite = look;
        if (_keptNames is null)
            return;
        _keptNames.SceneObject.SetActive(IsFiltering && !IsOpen);
        _keptNames.Content = string.Join(
            " · ",
            new[]
            {
                Kept(
                    "hero_tribe",
                    "tribe_{0}",
                    Player.HeroTribeFilterKey,
                    Convert.ToString(Player.HeroTribeFilterKey, 2)
                ),
                Kept(
                    "hero_attribute",
                    "character_attr_{0}",
                    Player.HeroAttributeFilterKey,
                    Player.HeroAttributeFilterKey
                ),
                Kept("hero_job", "character_job_{0}", Player.HeroJobFilterKey, Player.HeroJobFilterKey),
            }.OfType<string>()
        );

        static string? Kept(string kind, string nameKey, int key, object tag) =>
            key == 0 ? null : Named(kind, nameKey, tag);
    }

    void DrawNames() =>
        _filterNames?.Content = string.Join(
            " · ",
            Named("hero_tribe", "tribe_{0}", Convert.ToString(Player.HeroTribeFilterKey, 2)),
            Named("hero_attribute", "character_attr_{0}", Player.HeroAttributeFilterKey),
            // A job's tag is its flag's binary digits already.
            Named("hero_job", "character_job_{0}", Player.HeroJobFilterKey)
        );

    protected override void OnCreate()
    {
        _matGray = ResourceMgr.GetMaterial("UIGrayScale");
        Bind(_filterButton, GameConfig.ConvertIndexToTribe, OnClick_Filter);
        Bind(_filterAttribueButton, attribute => attribute, OnClick_AttributeFilter);
        // Tables write a job's flag in binary digits, and the filter compares with that.
        Bind(_filterJobButton, job => NumberIn.Int($"{GameConfig.ConvertIndexToJob(job):B}"), OnClick_JobFilter);
        _openButton.SetCallback(() =>
        {
            DrawNames();
            ChangeState(IsOpen ? Closed : Open);
        });
    }

    protected override void OnEnable() => ChangeState(Closed);

    void ChangeState(int state)
    {
        _state.ChangeState(state);
        MakeRoomForPanel();
        DrawSign();
    }

    void MakeRoomForPanel()
    {
        if (_panel is null || _listUnder?.Parent is not RectTransform room)
            return;
        _listTop ??= _listUnder.OffsetMax.Y;
        var top = _listTop.Value;
        if (IsOpen)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            _panel.GetWorldCorners(corners);
            // The list hangs from the top of its room, so its upper offset is measured down from there.
            var panelBottom = room.InverseTransformPoint(corners[0]).Y - room.Rect.YMax;
            top = Math.Min(top, panelBottom - ListGap);
        }
        _listUnder.OffsetMax = _listUnder.OffsetMax with { Y = top };
    }

    static void Bind(ButtonTab[] tabs, Func<int, int> tagOf, Action<int> click)
    {
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].SetCallback(click, tabs[i].UserTag = tagOf(i));
    }

    void Filter(int tribe, int attribute, int job)
    {
        Player.SetHeroFilterList(tribe, attribute, job, Player.HeroIndexFilterKey);
        DrawUI();
    }

    // A tag of 0 chooses every kind of its row.
    static string Named(string kind, string nameKey, object tag) =>
        Lang.Trans(
            KindKey,
            Lang.Trans(kind),
            tag.ToString() == "0" ? Lang.Trans("tribe_all") : Lang.Trans(Shown.Format(nameKey, tag))
        );

    void DrawTabs(ButtonTab[] tabs, RectTransform? marker, int chosen, int forbidden = 0)
    {
        foreach (var tab in tabs)
        {
            var allowed = (tab.UserTag & forbidden) == 0;
            tab.SetTabActive(tab.UserTag == chosen);
            tab.Button.Enabled = allowed;
            tab.Image.Material = allowed ? null : _matGray;
            if (tab.IsActive)
                marker?.AnchoredPosition = tab.rectTransform.AnchoredPosition;
        }
    }
}
