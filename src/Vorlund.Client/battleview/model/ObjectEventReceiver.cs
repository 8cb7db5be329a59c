namespace Vorlund.Client;

/// <summary>Sits beside a model's animator and forwards its clip events to the model.</summary>
public sealed class ObjectEventReceiver : Component
{
    public ObjectAnimator? objAnimator { get; set; }

    public void Event(string key) => objAnimator?.Event(key);

    public void Finished() => objAnimator?.Finished();

    // Only a unit in a battle acts on its death event.
    public void Die() { }
}
