using Vorlund.Engine.Net;

namespace ZorvikSdk.ZorvikId;

/// <summary>One state of the core.</summary>
public abstract class StateBase(FiniteStateMachine fsm)
{
    public ZVIDelegate? callback { get; private set; }

    protected FiniteStateMachine fsm { get; } = fsm;
    protected ZVIManager zviManager => fsm.zviManager;
    protected Component MonoDriver => zviManager.MonoDriver;
    protected IZVIDriver IzviDriver => zviManager.IzviDriver;
    protected ZVIService Service => zviManager.Service;

    public virtual void Enter() =>
        Log($"<color=yellow>[State]</color><color=cyan>entered the state: </color>{GetType().Name}");

    public virtual void Execute() { }

    public virtual void Exit()
    {
        Log($"<color=yellow>[State]</color><color=purple>left the state: </color>{GetType().Name}");
        callback = null;
    }

    public StateBase SetCallback(ZVIDelegate? callback)
    {
        this.callback = callback;
        return this;
    }

    protected static void Publish<T>(T message)
        where T : ZVIEvent => EventBus.Instance.Publish(message);

    protected void Log(string message) => zviManager.Log(message);

    /// <summary>
    /// Tells the player why a request came to nothing: in the service's words, if it refused. A reply that never came
    /// is told as the service being busy, where it would otherwise end the step without a word to the player.
    /// </summary>
    protected void ShowFailure(HttpRequest request)
    {
        var isRefusal = Reply.Read<object>(request) is { code: not ZVICode.Ok };
        Publish(
            isRefusal
                ? new C2V_HandleNotifyEvent(request.Text)
                : new C2V_HandleNotifyEvent(ZVIText.BusyTitle, ZVIText.Busy)
        );
        Log($" code Error: {request.Error}");
    }
}
