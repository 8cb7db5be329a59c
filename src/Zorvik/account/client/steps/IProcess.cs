namespace Zorvik.Account.Process;

/// <summary>One asynchronous step of a login, which ends with a code, an error text and data.</summary>
public interface IProcess
{
    event Action<IProcess>? onComplete;
    event Action? onStart;

    ProcessState state { get; }

    /// <summary>A sequence skips this step.</summary>
    bool Bypass { get; }

    /// <summary>-1 while running, 0 after success.</summary>
    int code { get; }
    string? errorMsg { get; }
    object? data { get; }

    void Start();

    /// <summary>Starts the step, or joins the run under way, and calls back once at its end.</summary>
    void Start(Action? callBack);

    void SetBypass(bool bypass);
}
