using System.Numerics;
using Vorlund.Engine;
using Vorlund.Engine.UI;

namespace Vorlund;

/// <summary>
/// Says on the window why the game will not start, with a button that ends it. It is made of the engine's own parts
/// alone, since the content that would draw the game's screens may be the very thing that is damaged.
/// </summary>
internal static class RefusalScreen
{
    public const string Name = "Refusal";
    const int FontSize = 26;
    const float Margin = 40;
    static readonly Vector2 ButtonSize = new(200, 72);
    static readonly Color Backdrop = new(0.1f, 0.08f, 0.12f);
    static readonly Color ButtonColour = new(0.45f, 0.2f, 0.2f);

    /// <summary>
    /// Gives the window's own data folder, before its host starts, the preferences of the player's, which hold the
    /// language that the player chose. Where they cannot be read, the window takes the system's language, as the game
    /// does at its first start.
    /// </summary>
    public static void TakePreferences(string playersFolder, string windowsFolder)
    {
        try
        {
            File.Copy(
                Path.Combine(playersFolder, Preferences.FileName),
                Path.Combine(windowsFolder, Preferences.FileName)
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Shows the refusal in the player's language where it can.</summary>
    public static void Show(Reason refusal)
    {
        var (sentence, quitLabel) = RefusalWords.Of(refusal);
        var canvas = RectTransform.Create(Name).AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var backdrop = RectTransform.CreateStretched("Backdrop", canvas.Transform).AddComponent<Image>();
        backdrop.Color = Backdrop;

        var message = RectTransform.CreateStretched("Message", backdrop.Transform).AddComponent<Text>();
        message.RectTransform.SetOffsets(new(Margin, 2 * Margin + ButtonSize.Y), new(-Margin, -Margin));
        (message.Content, message.FontSize, message.Color) = (sentence, FontSize, Color.White);
        message.Alignment = TextAnchor.MiddleCenter;
        message.RaycastTarget = false;

        var quit = RectTransform.Create("Quit", backdrop.Transform);
        (quit.AnchorMin, quit.AnchorMax, quit.Pivot) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0));
        (quit.SizeDelta, quit.AnchoredPosition) = (ButtonSize, new(0, Margin));
        quit.AddComponent<Image>().Color = ButtonColour;
        quit.AddComponent<Button>().OnClick.AddListener(App.Quit);
        var label = RectTransform.CreateStretched("Label", quit).AddComponent<Text>();
        (label.Content, label.FontSize, label.Color) = (quitLabel, FontSize, Color.White);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
    }
}
