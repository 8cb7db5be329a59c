namespace Vorlund.Client;

public class VorButton : Component
{
    public Vector2 DefaultScale;
    public Engine.UI.Image? image => null;
    public bool interactable { get; set; }
    public Engine.UI.UIEvent onClick { get; set; } = new();
}
