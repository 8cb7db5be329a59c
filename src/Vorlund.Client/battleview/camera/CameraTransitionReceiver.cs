namespace Vorlund.Client;

/// <summary>Relays the two clip events of a camera transition to the director.</summary>
public sealed class CameraTransitionReceiver : Component
{
    public void Change() => CameraAnimate.Instance?.CameraTransitionChange();

    public void Ended() => CameraAnimate.Instance?.CameraTransitionEnded();
}
