namespace Vorlund.Client;

public class ButtonBase : Component
{
    public VorButton Button => null!;

    public void SetCallback(Action? callback) { }
}
