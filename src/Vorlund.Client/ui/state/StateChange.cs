/*
 * Passes a state index on to the nodes whose group matches. They are gathered on creation, and by
 * ChangeState only while the list is empty, so a node added later or a changed group needs a call
 * to RefreshNodes.
 */
namespace Vorlund.Client;

/// <summary>Switches all nodes of one group, on this object and below it, to a numbered look.</summary>
public sealed class StateChange : Component
{
    public int state;
    public int group = 1;
    public StateChangeNode[] nodes = [];

    /// <summary>A free label for each state.</summary>
    public string[]? memo;

    public void RefreshNodes() =>
        nodes = [.. GetComponentsInChildren<StateChangeNode>(includeInactive: true).Where(node => node.group == group)];

    public void ChangeState(int index)
    {
        if (nodes is not { Length: > 0 })
            RefreshNodes();
        // Without nodes, the state keeps its old value.
        if (nodes.Length == 0)
            return;
        state = index;
        foreach (var node in nodes)
            node.OrNull()?.ChangeObject(index, changedPrototype: false);
    }

    public int GetState() => state;

    /// <summary>
    /// The first node found sets the length, to which the labels are then fitted.
    /// </summary>
    public int StateLength() => nodes.FirstOrDefault(node => node?.state_active != null)?.state_active.Length ?? 0;

    public string GetMemo(int index) => FittedMemo().ElementAtOrDefault(index) ?? "";

    public void SetMemo(int index, string text)
    {
        var labels = FittedMemo();
        if (index >= 0 && index < labels.Length)
            labels[index] = text;
    }

    protected override void OnCreate() => RefreshNodes();

    string[] FittedMemo()
    {
        VorUtil.ChangeArrayLength(StateLength(), ref memo);
        return memo ?? [];
    }
}
