namespace ZorvikSdk.ZorvikId;

/// <summary>Nothing is under way.</summary>
internal sealed class DefaultState(FiniteStateMachine fsm) : StateBase(fsm);
