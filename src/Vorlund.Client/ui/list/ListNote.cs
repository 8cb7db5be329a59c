using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// The words a list shows in place of its rows: that they are on their way, that there are none, or that a filter or
/// a search left none. Every list says each of these in the same words, so that a player never meets an empty frame
/// and must guess whether it waits. A recycling list is read by itself; any other list is told by its owner.
/// </summary>
public sealed class ListNote : UIComponent
{
    public const string LoadingKey = "loading";
    public const string EmptyKey = "list_empty";
    public const string FilteredKey = "list_filtered";

    [Saved]
    internal Text _label = null!;

    /// <summary>The list's own words for having no rows, such as "No letters today.", or the common ones.</summary>
    public string emptyKey = EmptyKey;

    public enum State
    {
        Rows,
        Loading,
        Empty,
        Filtered,
    }

    /// <summary>Whether the rows have been asked for and have not come yet.</summary>
    public bool IsLoading { get; set; }

    /// <summary>Whether the rows are a filter's or a search's choice, so that none means none of those asked for.</summary>
    public bool IsFiltered { get; set; }

    /// <summary>The rows of a list that is no recycling list; such a list counts as having rows until it says.</summary>
    public Func<int>? CountRows { get; set; }

    /// <summary>Whether the rows of a list that is no recycling list are on their way.</summary>
    public Func<bool>? Waits { get; set; }

    /// <summary>
    /// How long "Loading..." stands once it is shown, the rows held back meanwhile: a wait that ends at once would
    /// otherwise flash the word for a frame.
    /// </summary>
    const float LeastLoadingSeconds = 0.3f;

    /// <summary>When "Loading..." came to stand, or null while it is not shown.</summary>
    float? _loadingSince;

    /// <summary>
    /// What the list shows. Rows that are there are shown while more are on their way; a list whose rows are in hand
    /// makes its cells in the frame that shows it, and says nothing of them.
    /// </summary>
    public State Now
    {
        get
        {
            if (_loadingSince is { } since && Time.UnscaledTime - since < LeastLoadingSeconds)
                return State.Loading;
            return Awaited;
        }
    }

    /// <summary>What the rows and the owner say, without the time that "Loading..." is given to be read.</summary>
    State Awaited
    {
        get
        {
            var list = GetComponent<RecyclingList>();
            if ((CountRows?.Invoke() ?? list?.ItemTotalCount ?? 1) > 0)
                return State.Rows;
            if (IsLoading || Waits?.Invoke() == true)
                return State.Loading;
            return IsFiltered ? State.Filtered : State.Empty;
        }
    }

    /// <summary>The text of the note's state, or null while the rows are shown.</summary>
    public static string? KeyOf(State state, string emptyKey) =>
        state switch
        {
            State.Loading => LoadingKey,
            State.Empty => emptyKey,
            State.Filtered => FilteredKey,
            _ => null,
        };

    // Read at every frame, so that a change of language or of the rows shows at once.
    protected override void OnLateFrame()
    {
        if (!_label.IsAlive)
            return;
        var now = Now;
        _loadingSince = now == State.Loading ? _loadingSince ?? Time.UnscaledTime : null;
        HoldRows(now == State.Loading && Awaited == State.Rows);
        var words = KeyOf(now, emptyKey) is { } key ? Lang.Trans(key) : "";
        if (_label.Content != words)
            _label.Content = words;
        var says = now != State.Rows && !(now == State.Loading && IsSaidOverTheScreen);
        if (_label.SceneObject.ActiveSelf != says)
            _label.SceneObject.SetActive(says);
    }

    // While the loading sign over the whole screen shows its words, the list's own would be drawn under them.
    static bool IsSaidOverTheScreen => PopupMgr.Instance?.IsLoadingShowClose() == true;

    protected override void OnDisable()
    {
        _loadingSince = null;
        HoldRows(false);
    }

    /// <summary>Keeps the rows that came while "Loading..." still stands out of sight and out of reach.</summary>
    void HoldRows(bool hold)
    {
        if (GetComponent<ScrollRect>()?.Content is not { } rows)
            return;
        var group = rows.GetComponent<CanvasGroup>();
        if (group is null && !hold)
            return;
        group ??= rows.SceneObject.AddComponent<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts) = hold ? (0, false) : (1, true);
    }
}
