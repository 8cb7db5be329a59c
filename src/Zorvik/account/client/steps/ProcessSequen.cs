namespace Zorvik.Account.Process;

/// <summary>Runs steps in order, and ends with the code and error text of the first one that fails.</summary>
public sealed class ProcessSequen : ProcessBase<object>
{
    readonly List<IProcess> processList = [];

    public ProcessSequen(params IEnumerable<IProcess> steps)
    {
        foreach (var step in steps)
            Add(step);
    }

    public int Index { get; private set; }

    public IProcess Add(IProcess step)
    {
        if (step == this)
            return step;
        processList.Add(step);
        step.onComplete += OnOneComplete;
        return step;
    }

    protected override void OnStart()
    {
        Index = -1;
        GoNextProcess();
    }

    void GoNextProcess()
    {
        Index = processList.FindIndex(Index + 1, step => !step.Bypass);
        if (Index < 0)
            OnEnd(0);
        else
            processList[Index].Start();
    }

    void OnOneComplete(IProcess step)
    {
        if (step.code == 0)
            GoNextProcess();
        else
            OnEnd(step.code, null, step.errorMsg);
    }
}
