/*
 * Builds one object per state, all sharing this machine, and keeps one of them current, starting
 * with Defeault. ChangeState runs Exit on the old state and Enter on the new one. Some states also
 * subscribe to events in their constructors, so filling the table is what makes them answer.
 */
namespace ZorvikSdk.ZorvikId;

/// <summary>Holds the core's states and moves between them. Any state may follow any other.</summary>
public sealed class FiniteStateMachine
{
    readonly Dictionary<State, StateBase> states;

    internal FiniteStateMachine(ZVIManager manager)
    {
        zviManager = manager;
        states = new()
        {
            [State.Defeault] = new DefaultState(this),
            [State.CheckAccountState_02] = new CheckAccountState(this),
            [State.SilentLoginState_01] = new SilentLoginState(this),
            [State.ActiveLoginState_03] = new ActiveLogin(this),
            [State.RegisterZVIState_04] = new RegisterZVIState(this),
            [State.Authentication_05] = new AuthenticationState(this),
            [State.LoginSuccess_07] = new LoginSuccessState(this),
            [State.Logout_08] = new LogoutState(this),
            [State.ModifyInfo_10] = new ModifyInfoState(this),
        };
    }

    public ZVIManager zviManager { get; }
    public State currentState { get; private set; }

    /// <summary>Returns the state that is current afterwards, which entering may have changed again.</summary>
    public StateBase ChangeState(State newState)
    {
        if (newState == currentState)
        {
            zviManager.Log("Already in that flow; nothing to change.");
            return GetCurrentState();
        }
        if (currentState != State.Defeault)
            GetCurrentState().Exit();
        // Moved before Enter runs, because Enter may call ChangeState itself, as SilentLoginState
        // does when no login is saved.
        currentState = newState;
        GetCurrentState().Enter();
        return GetCurrentState();
    }

    public StateBase ChangeStateWithCallBack(ZVIDelegate? callback, State newState)
    {
        // Set before the move, so that Enter can already find it; Exit clears only the old state's
        // callback. If newState is already current, the callback is replaced but Enter does not
        // run again.
        GetState(newState).SetCallback(callback);
        return ChangeState(newState);
    }

    public StateBase GetState(State state) => states[state];

    public StateBase GetCurrentState() => states[currentState];

    public void Update() => GetCurrentState().Execute();

    /// <summary>
    /// Throws unless exactly one state in the table is a T.
    /// </summary>
    internal T Get<T>()
        where T : StateBase => states.Values.OfType<T>().Single();
}
