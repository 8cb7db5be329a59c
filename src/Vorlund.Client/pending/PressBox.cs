/*
 * Stores a callback that CheckStart neither invokes nor clears.
 */
namespace Vorlund.Client;

public sealed class PressBox : Component
{
    public Action? callback;

    public void CheckStart(ButtonBase button) { }
}
