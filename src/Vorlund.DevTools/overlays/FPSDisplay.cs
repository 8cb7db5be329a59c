using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>The yellow frame rate near the bottom left of the main scene in development mode, under the tutorial.</summary>
public sealed class FPSDisplay : FrameRateLabel
{
    const int FontSize = 28;
    const int Left = 28;
    const int AboveBottom = 64;
    const int Width = 200;
    const int Height = 28;

    static readonly Color Yellow = new(0.8f, 0.8f, 0);

    protected override FormattableString Caption => $"{1 / deltaTime:F1} fps";

    protected override void OnStart()
    {
        base.OnStart();
        (Label.Alignment, Label.FontSize, Label.Color) = (TextAnchor.MiddleLeft, FontSize, Yellow);
        Place(new(Left, Screen.Height - AboveBottom, Width, Height));
        // Under the tutorial's overlay, whose message box stands where the label does.
        if (Scenes.Find<TutorialMgr>(includeInactive: true)?.GetComponent<Canvas>() is { } tutorial)
            SortingOrder = tutorial.SortingOrder - 1;
    }
}
