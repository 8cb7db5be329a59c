/*
 * Accepts a state as a plain number, with no range imposed by the signature.
 */
namespace Vorlund.Client;

public sealed class StateChange : Component
{
    public void ChangeState(int state) { }
}
