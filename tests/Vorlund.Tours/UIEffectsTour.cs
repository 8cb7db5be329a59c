/*
 * Plays pages of the UI kit scene through the driver: a very long list, a board of lines that vary
 * in size, and the gallery of effects. Open starts the scene and turns to a page by its tab, and
 * the tests work on from there. The gallery test compares pixels of two captures, so it runs in a
 * window and holds the game's time still around each change.
 */
using Vorlund.Client;
using Vorlund.DevTools;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class UIEffectsTour
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ten_thousand_boxes_scroll_under_a_drag_that_clicks_none_of_them(bool inWindow)
    {
        using var tour = Open(inWindow, tab: 3);
        var ui = tour.UI;
        var list = ui.Find<VorScrollView>("List/Scroll");
        ui.WaitUntil(() => list.viewportRect.LocalPosition.Z == 0);
        // The containers are counted before the scrolling, so that the same count at the far end
        // shows that rows are reused and not made anew for each item.
        var cells = list.GetContainers().Count;

        ui.Drag("Content/17", new Vector2(0, 500));
        ui.WaitUntil(() => list.contentAnchoredPosition < -300);
        Assert.DoesNotContain(list.GetComponentsInChildren<ItemBox>(), box => box.IsSelect());
        list.StopMovement();
        tour.Screenshot("ui-kit-list");

        list.ScrollToLastPosition();
        // Items count from zero, so 9999 is the last of ten thousand.
        ui.WaitForShown("Content/9999");
        Assert.Equal(cells, list.GetContainers().Count);
    }

    [Fact]
    public void A_board_of_lines_grows_a_tapped_line_and_takes_older_lines_in_above_without_a_jump()
    {
        const string Lines = "Lines/Viewport/Content";
        using var tour = Open(inWindow: false, tab: 3);
        var ui = tour.UI;
        var log = ui.Find<UIResizeView>("Log/Lines");
        ui.WaitUntil(() => log.viewportRect.LocalPosition.Z == 0);
        // The board opens at its newest line: with a viewport of 400 and a content of 1000, the
        // offset is -600, which puts the content's end at the viewport's end.
        Assert.Equal(log.viewportSize - log.contentSize, log.contentAnchoredPosition);
        var (length, count) = (log.contentSize, log.ItemTotalCount);

        ui.Click($"{Lines}/{count - 1}/Bubble");
        ui.WaitForShown($"{Lines}/{count - 1}/Bubble/Detail");
        Assert.True(log.contentSize > length);

        log.ScrollToFirstPosition();
        ui.Step();
        var (words, height) = (ui.TextOf($"{Lines}/0/Bubble/Text"), Height(0));
        ui.Drag("Log/Lines", new Vector2(0, -300));
        ui.WaitUntil(() => log.ItemTotalCount > count);
        var older = log.ItemTotalCount - count;
        Assert.Equal(words, ui.TextOf($"{Lines}/{older}/Bubble/Text"));
        Assert.Equal(height, Height(older), tolerance: 6);
        log.ScrollToFirstPosition();
        ui.WaitForShown($"{Lines}/0/Bubble/Text");

        // Where a line stands in the viewport.
        float Height(int line) => ui.Find($"{Lines}/{line}").AnchoredPosition.Y + log.contentRect.AnchoredPosition.Y;
    }

    [Fact]
    public void Every_effect_changes_the_picture_inside_its_mask()
    {
        using var tour = Open(inWindow: true, tab: 5);
        var ui = tour.UI;
        ui.WaitForText("Gold 12500");
        tour.Screenshot("ui-kit-effects");
        var gallery = ui.Find("Gallery");

        foreach (var group in gallery.GetComponentsInChildren<BaseUIAnimationcontroller>())
            AssertChanges(group, () => AwaitApex(group), before: () => group.Play(SceneUIKit.HopClip));
        foreach (var mesh in gallery.GetComponentsInChildren<GraphicMesh>().Where(mesh => mesh.Name.StartsWith("Mesh")))
            AssertChanges(mesh.Transform.Parent!, () => mesh.Color = Color.Red);
        // A gradient is shifted by its offset, and the other effects are switched off. Shadows are
        // left out.
        foreach (var effect in gallery.GetComponentsInChildren<MeshEffect>().Where(effect => effect is not Shadow))
            AssertChanges(effect, effect is VorGradient fade ? () => fade.Offset = -1 : () => effect.Enabled = false);

        void AwaitApex(BaseUIAnimationcontroller group)
        {
            // AssertChanges has stopped the time, so it must run again for the clip to get past
            // 0.3 seconds.
            group.StopAllRoutines();
            Time.TimeScale = 1;
            ui.WaitUntil(() => group.CurPlayTime > 0.3f);
        }

        void AssertChanges(Component shown, Action change, Action? before = null)
        {
            // With the time stopped, nothing but the change under test should alter the picture
            // between the two captures.
            Time.TimeScale = 0;
            before?.Invoke();
            var was = Middle(shown);
            change();
            // Pixels are paired by position, and one counts as changed when its colour has moved
            // by more than 0.1 across the four channels.
            var changed = was.Zip(Middle(shown))
                .Count(pair => Vector4.Distance((Color)pair.First, (Color)pair.Second) > 0.1f);
            Assert.True(changed > 50, $"Only {changed} pixels of {shown.Name} have changed.");
        }

        Color32[] Middle(Component shown)
        {
            const int Reach = 30;
            ui.Step(2);
            var (centre, picture) = (
                RectTransformUtility.ScreenRect((RectTransform)shown.Transform).Center,
                ScreenCapture.Take()!
            );
            // The offsets run from -30 to 29, so the sample is a square of 60 by 60, or 3600
            // pixels, around the centre.
            var offsets = Enumerable.Range(-Reach, 2 * Reach).ToArray();
            return
            [
                .. offsets.SelectMany(_ => offsets, (x, y) => picture.GetPixel((int)centre.X + x, (int)centre.Y + y)),
            ];
        }
    }

    static Tour Open(bool inWindow, int tab)
    {
        var tour = new Tour(inWindow, SceneUIKit.SceneName);
        tour.UI.WaitForShown("HeroBoxLarge1");
        tour.UI.Click($"Page/Tabs/Tab{tab}");
        return tour;
    }
}
