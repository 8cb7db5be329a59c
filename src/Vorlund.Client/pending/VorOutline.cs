/*
 * Stores an outline's colour and distance; setting one leaves the other as it is.
 */
namespace Vorlund.Client;

public class VorOutline : Component
{
    public Color effectColor { get; set; }
    public float effectDistance { get; set; }
}
