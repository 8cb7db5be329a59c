/*
 * Plays clicks, presses, drags and passing time into buttons and related controls inside a
 * KitHost. The constructor places one button named Probe whose callback counts into _clicks. Hold
 * presses it by name for a given time, and Click goes through the screen point (270, 480), where
 * the button lies. Tests hang further callbacks or controls on that button, or build their own
 * beside it, and then compare counts, reports and looks.
 */
using System.Globalization;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class ButtonTests : IDisposable
{
    readonly KitHost _game = new();
    readonly ButtonBase _button;
    int _clicks;

    public ButtonTests()
    {
        _button = _game.Add<ButtonBase>("Probe");
        _button.SetCallback(() => _clicks++);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tab_click_switches_the_looks_and_a_state_group_and_calls_the_script_once()
    {
        var bar = _game.Add<CanvasGroup>("Bar").Transform;
        // Placed 300 units apart, so that a click on Tab2 cannot land on Tab1.
        var tabs = ((float[])[-150, 150]).Select((x, i) => _game.Add<ButtonTab>($"Tab{i + 1}", bar, x)).ToArray();
        tabs[1].activeButtonSize = new(120, 140);
        var page = _game.Add<StateChangeNode>("Page");
        (page.state_active[1], page.state_scale[1], page.state_size[1]) = (true, Vector3.One, new(30, 40));
        // State 0 keeps its defaults and hides the page, so the page can only appear through the
        // script's change to state 1.
        page.AddComponent<StateChange>().ChangeState(0);
        LuaMgr.Instance.InitLuaEnv();
        var lua = LuaMgr.Instance.GetLuaEnv();
        (lua.Global["bar"], lua.Global["pages"]) = (
            bar.AddComponent<ButtonTabArea>(),
            page.GetComponent<StateChange>()
        );
        // The bar reports tabs counted from 1 while states count from 0, hence n - 1. Each call
        // appends its number, so "2" at the end proves that the second click on the tab already
        // active called nothing.
        lua.DoString(
            "calls = ''; bar:SetCallback(function(n) calls = calls .. n; pages:ChangeState(n - 1) end); bar:DrawTab()"
        );
        Assert.False(page.SceneObject.ActiveSelf);

        _game.UI.Click("Tab2");
        _game.UI.Click("Tab2");

        Assert.Equal("2", lua.Global["calls"]);
        Assert.Equal([false, true], tabs.Select(tab => tab.IsActive));
        Assert.Equal([new(100), new Vector2(120, 140)], tabs.Select(tab => tab.rectTransform.SizeDelta));
        Assert.Equal((true, new Vector2(30, 40)), (page.SceneObject.ActiveSelf, page.rectTransform!.SizeDelta));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_its_list_and_is_no_click()
    {
        var scroll = _game.Add<ScrollRect>("Scroll");
        scroll.Content = _button.rectTransform;
        _button.Transform.SetParent(scroll.Transform);
        _button.SetSize(100, 900);

        // The pointer travels 120 units and more than 50 of them must reach the list, which leaves
        // room for whatever the start of a drag uses up.
        _game.UI.Drag(new Vector2(270, 480), new Vector2(270, 600));

        Assert.True(_button.GetPosition().Y > 50);
        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// A press of 0.3 seconds gives one "short" and no step. One of 0.75 seconds gives three steps,
    /// the last of them after the release.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "short")]
    [InlineData(0.75f, "step step step")]
    public void A_hold_repeats_once_more_after_its_release_and_a_short_press_says_so(float seconds, string reports)
    {
        var heard = new List<string>();
        _button.Button.SetSelectingEventCallback(isShort => heard.Add(isShort ? "short" : "step"));

        Hold(seconds);
        // The extra second lets the step after the release arrive and would expose further ones.
        _game.Advance(1);

        Assert.Equal(reports, string.Join(' ', heard));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Only_an_unbroken_chain_of_six_clicks_sends_the_message()
    {
        var messages = 0;
        _button.Button.SetSelectingMessageCallback(() => messages++);
        Click(5);
        // The pause of 0.6 seconds breaks the chain. Otherwise the first click of the next five
        // would be the sixth and send the message too early.
        _game.Advance(0.6f);
        Click(5);
        Assert.Equal(0, messages);
        Click(1);
        Assert.Equal(1, messages);
    }

    [Fact]
    public void A_pressed_button_takes_the_scale_that_its_animator_plays_for_the_pressed_look()
    {
        var image = _game.Add<Image>("Animated");
        var grow = AnimationCurve.Linear(0, 1, 0.2f, 1.5f);
        var animator = image.AddComponent<Animator>();
        animator.Controller = new();
        animator.Controller.AddTriggeredState("Normal", new AnimationClip("Normal", 1, loop: true), fade: 0);
        animator.Controller.AddTriggeredState(
            "Select",
            new AnimationClip("Select")
                .Animate<VorButton>("", "AnimatorScale.X", grow)
                .Animate<VorButton>("", "AnimatorScale.Y", grow),
            fade: 0
        );
        var button = image.AddComponent<VorButton>();
        button.SetDefaultScale(new Vector3(2, 2, 1));
        _game.UI.Step();

        button.OnPointerEnter(new());
        button.OnPointerDown(new());
        _game.Advance(0.5f);

        // The curve ends at 1.5 and the default scale is 2, so X and Y come to 3. The clip has no
        // curve for Z, which is expected to be 0.
        var scale = image.Transform.LocalScale;
        Assert.Equal((3, 3, 0), (Math.Round(scale.X, 3), Math.Round(scale.Y, 3), scale.Z));
    }

    [Fact]
    public void A_hidden_count_alarm_still_takes_its_number_in_plain_digits_under_any_locale()
    {
        var dot = _game.Add<Image>("RedDot", _button.Transform);
        var label = _game.Add<Text>("Text", dot.Transform);
        var culture = CultureInfo.CurrentCulture;
        // Swedish number formatting can write the minus as U+2212 instead of the plain hyphen, so
        // a number formatted by locale would not equal "-3". The finally block puts the culture
        // back even if the call throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            _button.ShowCountAlarm(false, -3);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal(("-3", false), (label.Content, dot.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_button_that_is_disabled_or_tinted_away_takes_no_click()
    {
        _button.Button.colorDisable = Color.Gray;
        _button.Button.interactable = false;
        Assert.Equal(Color.Gray, _button.Image.Tint);
        Click(1);
        _button.Button.interactable = true;
        // At an alpha of 0.05 the button is enabled but as good as invisible. The handlers are
        // called directly, so the button itself must turn the click down, whatever the search for
        // a target under the pointer would do.
        _button.Image.TintAlpha = 0.05f;
        _button.Button.OnPointerDown(null);
        _button.Button.OnPointerClick(null);
        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// A press of 0.05 seconds is still a click. At 0.3 seconds the ring is showing, so the release
    /// counts as neither, and at 0.6 seconds the long press is complete and reported once.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1, 0)]
    [InlineData(0.3f, 0, 0)]
    [InlineData(0.6f, 0, 1)]
    public void A_press_is_no_click_once_its_ring_shows_and_the_next_press_is_free_again(
        float seconds,
        int clicks,
        int longPresses
    )
    {
        var (ring, reports) = (_game.Place<PressBox>(), 0);
        ring.SetCallback(() => reports++);
        _button.Button.SetTouchDownCallback(() => ring.CheckStart(_button));

        Hold(seconds);
        Assert.Equal((clicks, longPresses), (_clicks, reports));

        // Without the touch-down callback no ring starts, so this click must count. It would not
        // if the earlier press had left the button blocked.
        _button.Button.SetTouchDownCallback(null);
        Click(1);
        Assert.Equal(clicks + 1, _clicks);
    }

    [Fact]
    public void A_long_press_box_hides_when_the_press_completes_even_when_the_script_called_back_fails()
    {
        _game.Log.Expect("long press broken");
        var ring = _game.Place<PressBox>();
        LuaMgr.Instance.InitLuaEnv();
        var lua = LuaMgr.Instance.GetLuaEnv();
        lua.Global["ring"] = ring;
        lua.DoString("ring:SetCallback(function() error('long press broken') end)");
        _button.Button.SetTouchDownCallback(() => ring.CheckStart(_button));

        _game.UI.Press("Probe");
        _game.Advance(0.6f);
        Assert.False(ring.SceneObject.ActiveSelf);
        // Released after the long press is complete: the script's error must not turn the release
        // into a click.
        _game.UI.Release();
        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// The same drag of (50, 10) gives 4 after 0.1 seconds and 0 after 0.3. To the left it gives 3,
    /// equal distances on both axes give 1, and no movement gives 2.
    /// </summary>
    [Theory]
    [InlineData(50, 10, 0.1f, 4)]
    [InlineData(-50, 10, 0.1f, 3)]
    [InlineData(50, 50, 0.1f, 1)]
    [InlineData(0, 0, 0.1f, 2)]
    [InlineData(50, 10, 0.3f, 0)]
    public void Only_a_quick_drag_is_a_swipe(float x, float y, float seconds, int swipe)
    {
        // Starts at -1, a code no row expects, so that a reported 0 differs from a callback that
        // never came.
        var (area, reported) = (_game.Add<DragArea>("Area"), -1);
        area.SetCallbackEnded(code => reported = code);
        area.OnDragBegin(new());
        // States how long the drag has lasted, so the test need not let that time pass.
        area.SetDragTime(seconds);
        area.OnDragEnded(new() { Position = new(x, y) });
        Assert.Equal(swipe, reported);
    }

    void Hold(float seconds)
    {
        _game.UI.Press("Probe");
        _game.Advance(seconds);
        _game.UI.Release();
    }

    void Click(int times)
    {
        for (var i = 0; i < times; i++)
            _game.UI.Click(new Vector2(270, 480));
    }
}
