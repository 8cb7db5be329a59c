/*
 * Sends pointer and key events through the running host and checks which handlers hear them, in
 * what order, and which presses are held out. Most tests post events to Input, step frames so that
 * they are taken in, and compare the calls that Presses components append to the shared list
 * _heard. Tests of timing choose the length of each frame through Host.Step and read the clock
 * from Host.Elapsed. Tests of hit testing skip events and ask the raycast directly through NameAt.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Engine.Tests;

public sealed class PointerEventTests : UITest
{
    /// <summary>
    /// Handler calls in the order they came. xUnit makes a new test object for each case, so the
    /// list starts empty.
    /// </summary>
    readonly List<string> _heard = [];

    sealed class Presses : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Starts as a callback that does nothing, so a press that arrives before a test sets it
        /// does not fail on null.
        /// </summary>
        public Action<string> Hear = _ => { };

        public void OnPointerDown(PointerEventData eventData) => Hear("down");

        public void OnPointerUp(PointerEventData eventData) => Hear("up");

        public void OnPointerClick(PointerEventData eventData) => Hear("click");
    }

    /// <summary>
    /// Gives null where the ray hits nothing, which lets a miss be compared like a name.
    /// </summary>
    string? NameAt(float x, float y) => EventSystem.Raycast(new(x, y)).SceneObject?.Name;

    ScrollRect AddList()
    {
        var list = Add<Image>("List", 0, 0, 200, 200).AddComponent<ScrollRect>();
        list.AddComponent<RectMask>();
        list.Horizontal = false;
        // The content is 1000 high in a view of 200, and at -800 its top edge meets the view's top
        // (-800 + 1000 = 200). Scrolling to the bottom end raises it to 0, so valid rest positions
        // run from -800 to 0.
        list.Content = Add<Image>("Content", 0, -800, 200, 1000, list).RectTransform;
        list.Content.AddComponent<Presses>().Hear = _heard.Add;
        return list;
    }

    [Fact]
    public void A_press_bubbles_to_the_nearest_handler_and_up_precedes_click_even_within_one_frame()
    {
        var button = Add<Presses>("Button", 0, 0, 100, 100);
        button.Hear = _heard.Add;
        // The icon covers the pressed point but handles nothing, so the press has to climb to the
        // button, its parent.
        Add<Image>("Icon", 10, 10, 20, 20, button);

        Input.Post(InputEvent.PointerMove(new(15, 15)));
        Input.Post(InputEvent.PointerDown());
        Input.Post(InputEvent.PointerUp());
        // The pointer leaves after the release and before any frame has run, so the click must
        // follow from where the button was released, not from where the pointer ends up.
        Input.Post(InputEvent.PointerMove(new(500, 500)));
        Driver.Step(3);

        Assert.Equal(["down", "up", "click"], _heard);
    }

    [Fact]
    public void Presses_given_before_the_screen_changed_are_dropped_with_their_releases_and_keys_and_moves_stay()
    {
        var first = Add<Image>("First", 0, 0, 100, 100).AddComponent<Presses>();
        // Both images cover the same rectangle, so a press that outlived the switch of screens
        // would be heard by this one.
        var next = Add<Image>("Next", 0, 0, 100, 100).AddComponent<Presses>();
        next.SceneObject.SetActive(false);
        first.Hear = heard =>
        {
            _heard.Add($"first {heard}");
            if (heard != "click")
                return;
            first.SceneObject.SetActive(false);
            next.SceneObject.SetActive(true);
            // Called from inside the first click, while the other two presses and their releases
            // still wait in the queue.
            Input.DropPendingPresses();
        };
        next.Hear = heard => _heard.Add($"next {heard}");

        Input.Post(InputEvent.PointerMove(new(50, 50)));
        for (var click = 0; click < 3; click++)
        {
            Input.Post(InputEvent.PointerDown());
            Input.Post(InputEvent.PointerUp());
        }
        Input.Post(InputEvent.KeyDown(KeyCode.A));
        Input.Post(InputEvent.PointerMove(new(60, 60)));
        // More frames than the first click needs, so that a later press left in the queue would
        // have time to show up in the list.
        Driver.Step(8);

        Assert.Equal(["first down", "first up", "first click"], _heard);
        Assert.False(Input.GetPointer());
        Assert.True(Input.GetKey(KeyCode.A));
        Assert.Equal(new Vector2(60, 60), Input.PointerPosition);
    }

    // Counted from the frame that first draws what came, however long that frame took.
    [Theory]
    [InlineData(0.3f, "")]
    [InlineData(0.7f, "down up click Return")]
    public void What_has_just_come_takes_no_press_nor_key_until_a_double_tap_would_be_over(float after, string taken)
    {
        Add<Image>("Button", 0, 0, 100, 100).AddComponent<Presses>().Hear = _heard.Add;
        Input.Post(InputEvent.PointerMove(new(50, 50)));
        Input.Post(InputEvent.PointerDown());
        Driver.Step();

        Input.HoldUntilSeen();
        // One frame of three seconds. It must not count towards the wait, or the case of 0.3 would
        // already take presses.
        Host.Step(3);
        Host.Step(after);
        // The two cases are chosen to lie on either side of DoubleTapSeconds.
        Assert.Equal(after > Input.DoubleTapSeconds, Input.TakesPresses);
        Input.Post(InputEvent.PointerUp());
        Input.Post(InputEvent.PointerDown());
        Input.Post(InputEvent.PointerUp());
        Input.Post(InputEvent.KeyDown(KeyCode.Return));
        // The four frames add only 0.04 s, so a wait that has not run out at 0.3 does not run out
        // here either. The key is asked for after each frame because GetKeyDown tells of the frame
        // in which it went down.
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Step(0.01f);
            if (Input.GetKeyDown(KeyCode.Return))
                _heard.Add("Return");
        }

        // The press taken in before it came keeps its release.
        Assert.Equal(["down", "up", "click", .. taken.Split(' ', StringSplitOptions.RemoveEmptyEntries)], _heard);
        Assert.False(Input.GetPointer());
    }

    // The answer to the first press comes in the frame that takes it in, and the screen stays where it was.
    [Theory]
    [InlineData(0.05f, 0.4f, false, "")]
    [InlineData(0.05f, 0.6f, false, "down up click")]
    [InlineData(0.45f, 0.45f, false, "")]
    [InlineData(0.45f, 0.9f, false, "down up click")]
    [InlineData(0.45f, 0.9f, true, "Return")]
    [InlineData(0.05f, 0.3f, true, "")]
    public void After_a_wait_a_double_taps_second_press_is_held_out_and_the_next_press_taken_however_long_the_frames(
        float frameSeconds,
        float apart,
        bool key,
        string taken
    )
    {
        Add<Image>("Button", 0, 0, 100, 100).AddComponent<Presses>().Hear = _heard.Add;
        Input.Post(InputEvent.PointerMove(new(50, 50)));
        Input.Post(InputEvent.PointerDown());
        Input.Post(InputEvent.PointerUp());
        // The moment the first press was given. The distance to the second press is measured from
        // here, not from the frame that took the first one in.
        var given = Host.Elapsed.TotalSeconds;
        Host.Step(frameSeconds);
        Input.HoldOutDoubleTap();

        // Advances until exactly `apart` seconds after the first press, shortening the last frame
        // to land there. With frames of 0.45, a distance of 0.45 needs no further frame and 0.9
        // needs one more. The margin of 1e-4 keeps float rounding from adding a sliver of a frame.
        while (Host.Elapsed.TotalSeconds - given < apart - 1e-4)
            Host.Step(MathF.Min(frameSeconds, apart - (float)(Host.Elapsed.TotalSeconds - given)));
        if (key)
        {
            Input.Post(InputEvent.KeyDown(KeyCode.Return));
            Input.Post(InputEvent.KeyUp(KeyCode.Return));
        }
        else
        {
            Input.Post(InputEvent.PointerDown());
            Input.Post(InputEvent.PointerUp());
        }
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Step(frameSeconds);
            if (Input.GetKeyDown(KeyCode.Return))
                _heard.Add("Return");
        }

        // The first press is heard in full in each case; `taken` is what the second press or the
        // key adds.
        Assert.Equal(["down", "up", "click", .. taken.Split(' ', StringSplitOptions.RemoveEmptyEntries)], _heard);
        Assert.False(Input.GetPointer());
    }

    [Fact]
    public void A_double_taps_second_press_that_reaches_the_game_late_is_held_out_by_when_it_was_given()
    {
        Add<Image>("Button", 0, 0, 100, 100).AddComponent<Presses>().Hear = _heard.Add;
        Input.Post(InputEvent.PointerMove(new(50, 50)));
        Input.Post(InputEvent.PointerDown());
        Input.Post(InputEvent.PointerUp());
        var given = Host.Elapsed.TotalSeconds;
        Driver.Step(2);
        Input.HoldOutDoubleTap();

        // Given 0.3 s after the first, it comes out of the window system only after a frame of a second.
        Host.Step(1);
        // Posted more than a second after the first press but stamped 0.3 s after it, so judging
        // by arrival would let it through.
        Input.Post(InputEvent.PointerDown() with { At = given + 0.3 });
        Input.Post(InputEvent.PointerUp());
        Driver.Step(3);

        Assert.Equal(["down", "up", "click"], _heard);
        // Presses are accepted again by now, so it was its own time that kept the late one out.
        Assert.True(Input.TakesPresses);
    }

    [Fact]
    public void A_press_taken_in_before_the_change_keeps_its_release()
    {
        Add<Image>("Button", 0, 0, 100, 100).AddComponent<Presses>().Hear = _heard.Add;

        Input.Post(InputEvent.PointerMove(new(50, 50)));
        Input.Post(InputEvent.PointerDown());
        Input.Post(InputEvent.PointerUp());
        Driver.Step();
        // The press has already been delivered by the step before. Dropping its release as well
        // would leave the pointer held down, which the last assertion rules out.
        Input.DropPendingPresses();
        Driver.Step(2);

        Assert.Equal(["down", "up", "click"], _heard);
        Assert.False(Input.GetPointer());
    }

    [Fact]
    public void A_drag_cancels_the_click_reaches_every_handler_of_the_list_and_coasts_on()
    {
        var list = AddList();
        // Sits on the same object as the ScrollRect, so the end of the drag has to reach both.
        list.AddComponent<EventTrigger>().On(PointerEventKind.EndDrag).AddListener(_ => _heard.Add("end"));

        Driver.Drag(new Vector2(100, 20), new Vector2(100, 180));
        var released = list.Content!.AnchoredPosition.Y;
        Driver.WaitUntil(() => list.Velocity == Vector2.Zero);

        // The content hears the press and the release, but no click, although the pointer is let
        // go over it.
        Assert.Equal(["down", "up", "end"], _heard);
        // The content must coast at least 100 units further after the release and come to rest no
        // higher than 0, its bottom end.
        Assert.InRange(list.Content.AnchoredPosition.Y, released + 100, 0);
    }

    [Fact]
    public void Content_pulled_past_its_end_resists_and_springs_back_and_the_wheel_stops_at_the_end()
    {
        var list = AddList();
        Driver.Drag(new Vector2(100, 180), new Vector2(100, 20));
        // The pointer travels 160 units down, which would carry the content to about -960.
        // Resistance lets it follow for just 20 to 100 of them.
        Assert.InRange(list.Content!.AnchoredPosition.Y, -900, -820);
        Driver.Step(120);
        AssertNear(new(0, -800), list.Content.AnchoredPosition);

        Driver.Scroll("List", 50);
        // Zero is the bottom end, so an overshoot would not read as zero.
        Assert.Equal(0, list.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Hits_follow_sorting_masks_groups_and_scale()
    {
        // Added before the window, it would lie beneath the sheet by sibling order; its own canvas
        // with a higher sorting order lifts it above.
        var raised = Add<Image>("Raised", 0, 0, 50, 50).AddComponent<Canvas>();
        (raised.OverrideSorting, raised.SortingOrder) = (true, 1);
        var window = Add<RectMask>("Window", 0, 0, 100, 100);
        var sheet = Add<Image>("Sheet", 0, 0, 300, 300, window);
        // The sheet reaches to 300, but the window's mask cuts it off at 100, so the last point
        // hits nothing.
        Assert.Equal(("Raised", "Sheet", null), (NameAt(10, 10), NameAt(70, 70), NameAt(150, 150)));

        raised.AddComponent<GraphicRaycaster>().Enabled = false;
        // A depth of zero leaves the sheet's width and height as they were, so it can still be
        // hit. A scale of zero on all axes, below, leaves no area, and even its own corner misses.
        sheet.Transform.LocalScale = new(1, 1, 0);
        Assert.Equal("Sheet", NameAt(10, 10));

        sheet.Transform.LocalScale = Vector3.Zero;
        Assert.Null(NameAt(0, 0));

        sheet.Transform.LocalScale = Vector3.One;
        // The group sits on the window, yet it takes the sheet beneath it out of the raycast too.
        window.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Null(NameAt(70, 70));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canvas_in_front_of_a_turned_camera_lies_on_the_screen_as_far_as_the_camera_sees(bool orthographic)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.Position = new(3, 20, -8);
        // Turned on two axes and moved off the origin, so the canvas lands on its pixels only if
        // it follows the camera's whole pose.
        camera.Transform.EulerAngles = new(40, 25, 0);
        (Canvas.RenderMode, Canvas.WorldCamera) = (RenderMode.ScreenSpaceCamera, camera);
        var image = Add<Image>("Image", 100, 200, 50, 50);

        AssertNear(new(125, 225), RectTransformUtility.ScreenRect(image.RectTransform).Center);
        // Two units on either side of the left edge at 100, which pins the edge itself down and
        // not just the centre.
        Assert.Equal(("Image", null), (NameAt(102, 202), NameAt(98, 202)));

        // Beyond the far plane it is out of sight, and a press goes to what shows there instead.
        var under = Add<Image>("Under", 100, 200, 50, 50);
        // Placed behind the image by sibling order, so it can be hit only once the image no longer
        // counts.
        under.Transform.SetAsFirstSibling();
        image.Transform.LocalPosition = image.Transform.LocalPosition with { Z = 999999 };
        Assert.Equal("Under", NameAt(102, 202));
    }
}
