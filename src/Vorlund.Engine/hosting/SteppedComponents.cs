namespace Vorlund.Engine;

/// <summary>The enabled components of one kind, which an engine system steps by the scaled frame time.</summary>
internal sealed class SteppedComponents<T>
    where T : Component
{
    readonly List<T> members = [];
    readonly List<T> stepping = [];
    readonly Action<T> step;

    public SteppedComponents(FramePhase phase, Action<T> step)
    {
        this.step = step;
        FrameLoop.On(phase, StepAll);
        StaticState.OnReset(members.Clear);
    }

    public void Add(T member) => members.Add(member);

    public void Remove(T member) => members.Remove(member);

    void StepAll()
    {
        // A step may raise events that enable or disable other members.
        stepping.AddRange(members);
        foreach (var member in stepping)
            if (member.IsActiveAndEnabled)
                Guard.Run(step, member);
        stepping.Clear();
    }
}
