using System.Numerics;
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>
/// The back key of a developer tool, one rule for all of them: Escape first closes what the tool has open, and at the
/// tool's top asks whether to leave it, as the game's lobby asks whether to quit. On the question Return leaves and
/// Escape stays.
/// </summary>
public sealed class ToolLeave : Component
{
    public const string QuestionName = "LeaveTool";
    const int FontSize = 28;
    const float BoxHeight = 280;
    const float BoxSides = 0.06f;
    static readonly Vector2 ButtonSize = new(200, 72);
    static readonly Color Dim = new(0, 0, 0, 0.6f);
    static readonly Color BoxColour = new(0.14f, 0.12f, 0.18f);
    static readonly Color LeaveColour = new(0.45f, 0.2f, 0.2f);
    static readonly Color StayColour = new(0.2f, 0.3f, 0.45f);

    /// <summary>The frame whose Escape has been answered; a press is answered once, by whoever takes it first.</summary>
    static int answeredFrame;

    SceneObject? question;

    static ToolLeave() => StaticState.OnReset(() => answeredFrame = 0);

    /// <summary>Whether Escape was pressed in this frame and nothing has answered it yet; the caller answers it.</summary>
    /// <remarks>A tool's popup takes it in its frame hook, before the question's turn comes after all of them.</remarks>
    public static bool TakeEscape()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || answeredFrame == Time.FrameCount)
            return false;
        answeredFrame = Time.FrameCount;
        return true;
    }

    /// <summary>Whether the question is up.</summary>
    public bool IsAsking => question is { ActiveSelf: true };

    protected override void OnLateFrame()
    {
        if (IsAsking)
        {
            if (Input.GetKeyDown(KeyCode.Return))
                App.Quit();
            else if (TakeEscape())
                Stay();
        }
        else if (TakeEscape())
            Ask();
    }

    void Ask()
    {
        question ??= Build();
        question.SetActive(true);
        Input.DropPendingPresses();
    }

    void Stay()
    {
        question?.SetActive(false);
        Input.DropPendingPresses();
    }

    // Of the engine's own parts, over whatever the tool shows.
    SceneObject Build()
    {
        var canvas = RectTransform.Create(QuestionName, Transform).AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var dim = RectTransform.CreateStretched("Dim", canvas.Transform).AddComponent<Image>();
        dim.Color = Dim;
        var box = RectTransform.Create("Box", dim.Transform);
        (box.AnchorMin, box.AnchorMax, box.SizeDelta) = (
            new(BoxSides, 0.5f),
            new(1 - BoxSides, 0.5f),
            new(0, BoxHeight)
        );
        box.AddComponent<Image>().Color = BoxColour;
        var words = RectTransform.CreateStretched("Message", box).AddComponent<Text>();
        words.RectTransform.SetOffsets(new(30, ButtonSize.Y + 40), new(-30, -30));
        (words.Content, words.FontSize, words.Color) = (
            "Leave the tool? The program ends with it.",
            FontSize,
            Color.White
        );
        (words.Alignment, words.RaycastTarget) = (TextAnchor.MiddleCenter, false);
        AddButton(box, "Leave", LeaveColour, -1, App.Quit);
        AddButton(box, "Stay", StayColour, 1, Stay);
        return canvas.SceneObject;
    }

    static void AddButton(RectTransform box, string name, Color colour, int side, Action pressed)
    {
        var button = RectTransform.Create(name, box);
        (button.AnchorMin, button.AnchorMax, button.Pivot) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0));
        (button.SizeDelta, button.AnchoredPosition) = (ButtonSize, new(side * (ButtonSize.X / 2 + 15), 30));
        button.AddComponent<Image>().Color = colour;
        button.AddComponent<Button>().OnClick.AddListener(pressed);
        var label = RectTransform.CreateStretched("Label", button).AddComponent<Text>();
        (label.Content, label.FontSize, label.Color) = (name, FontSize, Color.White);
        (label.Alignment, label.RaycastTarget) = (TextAnchor.MiddleCenter, false);
    }
}
