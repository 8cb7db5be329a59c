namespace Vorlund.Client;

/// <summary>Starts a state at a random point, so that copies of a model do not move in step.</summary>
public sealed class PlayStateRandomTime : Component
{
    public string stateName = "";

    Animator? animator;

    protected override void OnCreate() => animator = GetComponent<Animator>();

    protected override void OnEnable() => animator?.Play(stateName, Chance.Value);
}
