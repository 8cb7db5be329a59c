/*
 * Walks through the UI kit scene in one run, both headless and in a window: the cards, the
 * controls, a popup whose message is animated, and the icons under a soft mask. The steps depend
 * on their order, as each starts from the page and the state that the one before it left.
 */
using Vorlund.Client;
using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class UIKitTour
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_kit_shows_its_cards_controls_and_icons(bool inWindow)
    {
        using var tour = new Tour(inWindow, SceneUIKit.SceneName);
        var ui = tour.UI;
        ui.WaitForShown("HeroBoxLarge1");
        ui.Click("HeroBoxLarge2");
        Assert.True(ui.Find<HeroBox>("HeroBoxLarge2").IsSelect());
        ui.WaitUntil(() => ui.Find("PetBox").GetComponentInChildren<ParticleSystem>()?.ParticleCount > 1);
        tour.Screenshot("ui-kit");
        // Only the manual clock promises that ten frames of dragging are quick enough for a swipe.
        if (!inWindow)
        {
            // Read before the drag, because a swipe to the left moves the cards along by one: what
            // the second box held must then be in the first, while the second box stays the
            // selected one.
            var next = ui.Find<HeroBox>("HeroBoxLarge2").IndexData;
            ui.Drag("HeroBoxLarge2", new Vector2(-300, 0));
            Assert.Equal(next, ui.Find<HeroBox>("HeroBoxLarge1").IndexData);
            Assert.True(ui.Find<HeroBox>("HeroBoxLarge2").IsSelect());
        }

        ui.Click("Page/Tabs/Tab2");
        ui.WaitForHidden("HeroBoxLarge1");
        ui.Click("LevelUp");
        ui.Click("HeroFilterBox/Open");
        ui.Click("Job2");
        Assert.Equal(100, UserData.Instance.HeroJobFilterKey);
        ui.WaitUntil(() => Maths.Approximately(ui.Find<GaugeBox>("Gauge").fillAmount, 0.1f));
        Assert.DoesNotContain(ui.VisibleTexts, text => text.StartsWith('@') || text.Contains("Not Found"));
        tour.Screenshot("ui-kit-controls");
        ui.Click("OpenPopup");
        var message = ui.Find<VorText>("Message");
        Assert.True(message.IsViewAnimate);
        ui.WaitUntil(() => !message.IsViewAnimate);
        Assert.Equal(Lang.Trans("kit_talk_2"), message.Content);
        tour.Screenshot("ui-kit-popup");
        ui.Click("Frame/Close");

        ui.Click("Page/Tabs/Tab4");
        ui.WaitUntil(() => ui.Find("Page/Tabs/Tab4/Icon").SizeDelta.X == 140);
        var mask = ui.Find<SoftMask>("Icons");
        Assert.NotNull(mask.SoftMaskMaterial);
        // The icons must share the mask's one material instance, so an equal copy would fail here.
        Assert.All(mask.GetComponentsInChildren<Image>(), icon => Assert.Same(mask.SoftMaskMaterial, icon.Material));
        tour.Screenshot("ui-kit-icons");
    }
}
