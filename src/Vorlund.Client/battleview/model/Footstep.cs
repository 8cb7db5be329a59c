namespace Vorlund.Client;

/// <summary>Swallows the footstep events of a walking clip.</summary>
public sealed class Footstep : Component
{
    public void FootR() { }

    public void FootL() { }
}
