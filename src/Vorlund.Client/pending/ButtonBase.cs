/*
 * Gives button components a shared base with a button, a label and a rectangle.
 */
namespace Vorlund.Client;

public class ButtonBase : Component
{
    /// <summary>
    /// Null at run time despite the non-nullable type, as is rectTransform; buttonText is openly
    /// nullable.
    /// </summary>
    public VorButton Button => null!;

    public void SetCallback(Action? callback) { }

    public Engine.UI.Text? buttonText;
    public Engine.UI.RectTransform rectTransform => null!;

    public void SetButtonText(string text) { }
}
