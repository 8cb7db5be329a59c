namespace ZorvikSdk.ZorvikId;

/// <summary>The screens have taken over, and the player is to prove an address.</summary>
internal sealed class ActiveLogin(FiniteStateMachine fsm) : StateBase(fsm)
{
    ProcessType type;

    public void SetProcessType(ProcessType type) => this.type = type;

    public override void Enter()
    {
        base.Enter();
        Log("On the sign-in's home page.");
        Publish(new V2C_ClickLoginSessionFinishEvent());
        Publish(new C2V_LoginEvent(type));
    }
}
