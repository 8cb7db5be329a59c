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

    /// <summary>What the list shows. Rows that are there are shown while more are on their way.</summary>
    public State Now
    {
        get
        {
            var list = GetComponent<RecyclingList>();
            if (list is { IsMakingCells: true })
                return State.Loading;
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
        var words = KeyOf(now, emptyKey) is { } key ? Lang.Trans(key) : "";
        if (_label.Content != words)
            _label.Content = words;
        if (_label.SceneObject.ActiveSelf != (now != State.Rows))
            _label.SceneObject.SetActive(now != State.Rows);
    }
}
