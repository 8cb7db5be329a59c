using Zorvik.Tool.Http;

namespace Zorvik.Account.Process;

/// <summary>The base of a step whose result is a <typeparamref name="T"/>. Every run ends, even when its work throws.</summary>
public abstract class ProcessBase<T> : IProcess
    where T : class
{
    ZorvikAccountEvent<T>? onProcessEndEvent;
    int currentRun;

    public event Action? onStart;

    /// <summary>Raised first at the end of every run; then come that run's callbacks, then <see cref="onComplete"/>.</summary>
    public event ZorvikAccountEvent<T>? OnDoneEvent;
    public event Action<IProcess>? onComplete;

    // Only the step's own run moves its state and outcome, and SetBypass refuses a change while it runs.
    public ProcessState state { get; private set; }
    public bool Bypass { get; private set; }
    public int code { get; private set; } = AccountCodes.Failed;
    public string? errorMsg { get; private set; }
    public object? data { get; private set; }

    public void Start(Action? callBack) => Start((_, _, _) => callBack?.Invoke());

    /// <summary>The callback gets the outcome of its own run, even when an earlier callback has started the next.</summary>
    public void Start(ZorvikAccountEvent<T> callBack)
    {
        onProcessEndEvent += callBack;
        Start();
    }

    public void Start()
    {
        if (state == ProcessState.start)
            return;
        AccountLog.Log($"Process {GetType().Name} Start.");
        state = ProcessState.start;
        var run = ++currentRun;
        try
        {
            onStart?.Invoke();
            Reset();
            OnStart();
        }
        catch (Exception e)
        {
            AccountLog.LogError(e);
            if (run == currentRun)
                OnEnd(AccountCodes.Failed, null, e.Message);
        }
    }

    public void SetBypass(bool bypass)
    {
        if (state == ProcessState.start)
            AccountLog.Log("SetBypass cannot be set after startup");
        else
            Bypass = bypass;
    }

    /// <summary>The step's work, which calls <see cref="OnEnd"/> sooner or later.</summary>
    protected abstract void OnStart();

    protected virtual void Reset() => (code, data, errorMsg) = (AccountCodes.Failed, null, null);

    /// <summary>Ends the run. A run that has ended already stays as it is.</summary>
    protected void OnEnd(int endCode, T? result = null, string? error = null)
    {
        if (state != ProcessState.start)
            return;
        AccountLog.LogFormat(
            "Process {0} end. code={1},errormsg={2}",
            GetType().Name,
            endCode,
            HttpErrorObject.ForLog(error)
        );
        (code, data, errorMsg) = (endCode, result, error);
        state = ProcessState.end;
        var callers = onProcessEndEvent;
        onProcessEndEvent = null;
        SdkGuard.Each(AccountLog.Tag, OnDoneEvent, handler => handler(endCode, result, error));
        SdkGuard.Each(AccountLog.Tag, callers, caller => caller(endCode, result, error));
        SdkGuard.Each(AccountLog.Tag, onComplete, handler => handler(this));
    }
}
