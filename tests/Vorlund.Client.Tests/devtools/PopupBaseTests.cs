/*
 * Clicks the close button of a popup's frame and checks that the popup hides and that its callback
 * runs a single time.
 */
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class PopupBaseTests
{
    [Fact]
    public void The_frames_close_button_hides_the_popup_and_calls_back_once()
    {
        using var host = new TestHost();
        var ui = new UIDriver(host, host.Log);
        var canvas = RectTransform.Create("Canvas").AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var popup = RectTransform.CreateStretched("Popup", canvas.Transform).AddComponent<DebugStage_PopupBase>();
        var frame = RectTransform.CreateStretched("Frame", popup.Transform).AddComponent<LuaLayerFrame>();
        var close = RectTransform.Create("Close", frame.Transform).AddComponent<ButtonBase>();
        ((RectTransform)close.Transform).SizeDelta = new(100, 100);
        close.IgnoreSound = true;
        // The button must be on the frame before Show, so that the popup finds it there.
        frame._close = close;
        var hidden = 0;
        popup.hideCallback = () => hidden++;
        popup.Show();
        ui.Step(2);

        Assert.True(popup.IsShow());
        ui.Click("Popup/Close");
        ui.Step();
        Assert.False(popup.IsShow(), "The popup is still shown after its close button.");
        // The second round hides the popup without setting hideCallback again, so the count stays
        // 1 only if the first hide used the callback up.
        popup.Show();
        popup.Hide();

        Assert.Equal(1, hidden);
    }
}
