/*
 * Works the UI test scene with pointer, wheel and keys, headless and in a window. The values
 * entered on the way, a level, a toggle, a job and a name, come together in the popup's message,
 * so the steps before it must keep their order.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class UITour
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_UI_test_scene_answers_the_pointer_and_the_keys(bool inWindow)
    {
        using var tour = new Tour(inWindow, nameof(SceneUITest));
        var ui = tour.UI;
        ui.WaitForText("새벽이 오면");
        Assert.False(ui.IsShown("Row 7"));
        tour.Screenshot("ui-start");

        ui.Drag("List", new Vector2(0, 250));
        ui.WaitForHidden("Row 1");
        ui.Scroll("List", 50);
        ui.WaitForShown("Row 30");
        ui.Scroll("List", -0.5f);

        ui.Drag("Level/Handle", new Vector2(360, 0));
        ui.Click("Ready");
        ui.Click("Job");
        tour.Screenshot("ui-dropdown");
        ui.Click("Item 2");
        ui.Fill("Name", "Astrid 아스트리드!");
        // Shift with the left arrow selects the last character, and Delete then removes it: the
        // message below has the name without its "!".
        ui.Key(KeyCode.LeftArrow, KeyCode.LeftShift);
        tour.Screenshot("ui-typing");
        ui.Key(KeyCode.Delete);

        ui.Click("Muster");
        // Only the manual clock promises a frame in the middle of the tween.
        Assert.True(inWindow || ui.Find("Frame").LocalScale.X < 1);
        ui.WaitUntil(() => ui.Find("Frame").LocalScale == Vector3.One);
        Assert.Equal("<b>Astrid 아스트리드</b>, Mage of level 7, is ready.", ui.TextOf("Message"));
        tour.Screenshot("ui-popup");

        // Clicks the toggle's place on the screen while the popup is open. It was switched on
        // earlier, so a click that got through would turn it off.
        ui.Click(RectTransformUtility.ScreenRect(ui.Find("Ready")).Center);
        Assert.True(ui.Find<Toggle>("Ready").IsOn, "The popup let a click through.");
        ui.Click("Popup/Close");
        ui.WaitForHidden("Popup");
        ui.Click("Muster");
        ui.Key(KeyCode.Escape);
        ui.WaitForHidden("Popup");
    }
}
