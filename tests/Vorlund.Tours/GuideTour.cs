/*
 * Plays the opening of the game in a window with its tutorial running. Both tests start from
 * StartWithTheGuide, which returns once the guide shows, and each disposes its own tour. One
 * presses buttons by screen position while the guide points elsewhere and reads the note that
 * answers; the other dismisses the guide, plays a fight to its result and watches the lobby for
 * its return.
 */
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>The guide that leads a new player: what it holds while it speaks, and a skip that lasts.</summary>
public sealed class GuideTour
{
    [Fact]
    public void While_the_guide_points_at_Fight_every_other_button_is_held_and_a_press_on_one_says_so_there()
    {
        using var tour = StartWithTheGuide();
        var ui = tour.UI;
        ui.WaitForShown("Speaker/Box/Next");
        ui.Click("TutorialMgr");
        ui.WaitForText("Tap here to meet them.");
        tour.Still("guide-fight");
        foreach (var button in new[] { "LayerMain/Chat", "LayerMain/Shop", "Bars/Tabs/Tab2" })
        {
            // Each button is answered with the same words, so a note left from the previous turn
            // would satisfy the wait below before this press had any effect.
            PopupMgr.Instance!.HideMini();
            PressBeneathTheGuide(ui, button);
            ui.WaitForText("Follow the guide first");
            Assert.False(SceneMain.Instance!.IsLuaPopup(), $"{button} opened while the guide points at Fight.");
        }
        // The note on screen belongs to the loop's last press, so it is measured against Tab2, the
        // last button in the array.
        Assert.True(IsNear(ui, "Mini", "Bars/Tabs/Tab2"), "The word of the held button stands far from it.");
        if (ScreenInspection.AgainstTheEdge(ui.Find("Mini")) is { } tip)
            Assert.Fail(tip);
        tour.Screenshot("guide-held");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guide_skipped_by_its_button_or_by_Escape_does_not_come_back_after_the_first_win(bool byEscape)
    {
        using var tour = StartWithTheGuide();
        var ui = tour.UI;
        ui.Aim("TutorialMgr/Skip");
        if (byEscape)
            ui.Key(KeyCode.Escape);
        else
            ui.Click("TutorialMgr/Skip");
        ui.WaitUntil(() => !TutorialMgr.Instance!.IsShow(), () => "The guide stays after Skip.");
        ui.Click("LayerMain/Fight");
        tour.FightToTheResult();
        ui.Click("PopupViewerResult/Leave");
        ui.Aim("LayerMain/Fight");
        // Within ends early only if the guide shows, so a pass takes the whole wait.
        Assert.False(
            ui.Within(5, () => TutorialMgr.Instance!.IsShow()),
            $"The skipped guide came back: {string.Join(" | ", ui.VisibleTexts)}"
        );
    }

    static Tour StartWithTheGuide()
    {
        var tour = new Tour(inWindow: true);
        // Removed before the click that leads on to the guide; that Skip is a different control
        // from TutorialMgr/Skip.
        Scenes.Find<TutorialsOff>()!.DestroyNow();
        tour.UI.Click("Skip");
        tour.UI.WaitUntil(() => TutorialMgr.Instance?.IsShow() == true);
        return tour;
    }

    /// <summary>A finger's press on the middle of a button, whatever lies over it.</summary>
    static void PressBeneathTheGuide(UIDriver ui, string button)
    {
        ui.Press(Engine.UI.RectTransformUtility.ScreenRect(ui.Find(button)).Center);
        ui.Step(3);
        ui.Release();
    }

    /// <summary>
    /// Measures centre to centre, with the limit itself excluded: centres 180 across and 240 down
    /// are exactly 300 apart and count as far.
    /// </summary>
    static bool IsNear(UIDriver ui, string note, string button) =>
        Vector2.Distance(
            Engine.UI.RectTransformUtility.ScreenRect(ui.Find(note)).Center,
            Engine.UI.RectTransformUtility.ScreenRect(ui.Find(button)).Center
        ) < 300;
}
