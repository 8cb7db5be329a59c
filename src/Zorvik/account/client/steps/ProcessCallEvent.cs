namespace Zorvik.Account.Process;

/// <summary>A step that succeeds at once, for the sake of its events.</summary>
public class ProcessCallEvent<T> : ProcessBase<T>
    where T : class
{
    protected override void OnStart() => OnEnd(0);
}
