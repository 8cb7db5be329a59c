namespace Vorlund.Client;

public class VorButton : Component
{
    public Vector2 DefaultScale;
    public Engine.UI.Image? image => null;
}
