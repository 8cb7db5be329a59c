/*
 * Drives the popup stack of SceneMain from a script host, on a scene that the constructor builds
 * by hand. The stack is LuaPopupList, which runs from the front popup to the rearmost; Shown turns
 * its visible entries into a string of names in that order. Show fetches or makes a popup, sets
 * its priority and shows it. The tests then hide, park, tap or move time on with Advance and Step,
 * and check the order, sorting numbers, masks, blur and camera that result.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class PopupStackTests : IDisposable
{
    const int PopupOrder = 100;
    /// <summary>
    /// Each key press that reaches a popup leaves the popup's name in the notes, so a press that
    /// was passed on to a second popup would show there.
    /// </summary>
    const string Popup = """
        function LuaKeyDown()
            note(this.Name)
            this:Hide()
        end
        """;

    readonly ScriptHost game = new([
        ("SceneMain.lua", "\n"),
        ("LayerUiTop.lua", "\n"),
        .. "ABCD".Select(name => ($"{name}.lua", Popup)),
    ]);
    readonly SceneMain scene;
    readonly UIDriver ui;

    public PopupStackTests()
    {
        game.Log.Expect("cant find");
        ui = new(game);
        var root = new SceneObject(nameof(SceneMain));
        // The root stays off while its layers are wired up, so that the scene wakes with its
        // canvas and areas in place when the root is switched on at the end.
        root.SetActive(false);
        var canvas = RectTransform.Create("Canvas", root.Transform).AddComponent<Canvas>();
        canvas.SortingOrder = PopupOrder;
        scene = root.AddComponent<SceneMain>();
        // Switched off, it never starts, and so asks for none of the battle's templates.
        scene.Enabled = false;
        scene.AreaLayer = RectTransform.CreateStretched("Layers", canvas.Transform).SceneObject;
        scene.AreaPopup = RectTransform.CreateStretched("Popups", canvas.Transform).SceneObject;
        scene.AreaTop = RectTransform
            .CreateStretched("Top", scene.AreaPopup.Transform)
            .AddComponent<Canvas>()
            .SceneObject;
        // The bar's canvas is nested in the popup canvas, so it must override the inherited
        // sorting for an order of its own to count.
        scene.CanvasTop!.OverrideSorting = true;
        root.SetActive(true);
    }

    /// <summary>
    /// Front popup first: "ACB" means that A covers C and C covers B. An empty entry in the list is
    /// passed over.
    /// </summary>
    string Shown => string.Concat(scene.LuaPopupList.Where(popup => popup?.IsShow == true).Select(popup => popup.Name));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_chat_connection_back_again_rejoins_only_a_chat_that_is_shown_and_opens_none()
    {
        GuildMgr.Instance.SetSelectChannel(new() { groupId = "c", channelType = GuildMgr.Channel_Language });

        NetworkMgr.Instance.RejoinChatChannel();

        // With autoCreate left on, the lookup itself would make the popup whose absence is
        // checked.
        Assert.Null(scene.GetLuaPopup("PopupChat", autoCreate: false));
    }

    [Fact]
    public void A_popup_lands_above_the_front_one_unless_that_has_a_higher_priority()
    {
        var back = Show("B");
        // B sits at 101, one above the canvas's 100. Its part raised by 3 reaches 104, so the next
        // popup has to start at 105 to clear it.
        back.AddSortingCanvas(back.Layer!, 3);
        var front = Show("A", priority: 5);
        Assert.Equal((101, 105), (back.canvas!.SortingOrder, front.canvas!.SortingOrder));

        // C has priority 0, so it goes over B, which has 0 too, but stays under A with 5. D with 9
        // then goes over them all.
        Show("C");
        Assert.Equal("ACB", Shown);
        Show("D", priority: 9);
        Assert.Equal("DACB", Shown);
    }

    [Fact]
    public void One_key_or_one_tap_beside_it_closes_only_the_front_popup()
    {
        foreach (var name in "ABC")
            Show($"{name}");
        // Showing A again brings it from the back to the front, so the stack reads A, C, B before
        // the key is pressed.
        Show("A");

        ui.Key(KeyCode.Escape);
        Assert.Equal(("A", "CB"), (game.TakeNotes(), Shown));

        // A is gone by now, so the tap meets C as the front popup and must leave B alone.
        ui.Click(new Vector2(5, 5));
        Assert.Equal("B", Shown);
    }

    [Fact]
    public void A_popup_with_a_hide_clip_is_seen_until_the_clip_ends_and_a_show_meanwhile_keeps_it()
    {
        var popup = RectTransform
            .Create("A", scene.AreaPopup.Transform)
            .AddComponent<ClipPlayer>()
            .AddComponent<LuaLayerBase>();
        popup.AddAnimationClip(new("AHide", length: 1));
        scene.AddLuaPopup(popup, "A").Show();

        popup.Hide();
        // Halfway through the clip of length 1 the popup already counts as hidden, while its
        // object is still active so that the clip can be seen.
        game.Advance(0.5f);
        Assert.Equal((false, true), (popup.IsShow, popup.SceneObject.ActiveSelf));
        popup.Show();
        // This takes the time to 1.5, past the end of the first clip. The object is still active
        // only if the second show called off the pending hide.
        game.Advance(1);
        Assert.True(popup.SceneObject.ActiveSelf);

        popup.Hide();
        game.Advance(1.1f);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_popup_hidden_out_of_view_ends_its_hide_at_once_since_its_hide_clip_would_never_run()
    {
        var popup = RectTransform
            .Create("A", scene.AreaPopup.Transform)
            .AddComponent<ClipPlayer>()
            .AddComponent<LuaLayerBase>();
        popup.AddAnimationClip(new("AHide", length: 1));
        scene.AddLuaPopup(popup, "A").Show();
        var hooked = 0;
        popup.HideCallback = () => hooked++;
        // The parent goes off, not the popup, which stays active itself but can no longer be seen.
        // No time is moved on after Hide, so everything checked must happen within that call, and
        // the callback must run exactly once.
        scene.AreaPopup.SetActive(false);

        popup.Hide();

        Assert.Equal((false, false, 1), (popup.IsShow, popup.SceneObject.ActiveSelf, hooked));
    }

    [Fact]
    public void Hidden_popups_beyond_the_limit_are_released_oldest_first_with_their_scripts()
    {
        scene.LuaPopupMaintainCount = 3;
        var oldest = Show("A");
        Show("B");
        scene.HideLuaPopup(allHide: true);
        var passing = Show("C");
        passing.HideImmediatelyRemove = true;

        // D is the fourth popup against a limit of three, so A, the oldest hidden one, goes. C
        // goes for its own reason, the remove flag, once it is hidden, which leaves D and B.
        Show("D");
        passing.Hide();
        game.Step();

        Assert.Equal(["D", "B"], scene.LuaPopupList.Select(popup => popup.Name));
        // The key list runs the other way round from the stack, oldest first. A released popup
        // must leave it too, or a key press would still reach its script.
        Assert.Equal(["B", "D"], LuaMgr.ListLuaKeyDown.Select(popup => popup.Name));
        Assert.True(oldest.IsDestroyed && passing.IsDestroyed);
    }

    [Fact]
    public void Hiding_all_goes_on_past_a_popup_whose_script_fails_to_hide()
    {
        game.Log.Expect("hide broken");
        LuaMgr.Instance.AddLuaFile("Broken.lua", "function LuaHide() error('hide broken') end\n");
        Show("A");
        Show("B");
        Show("Broken");
        Show("D");

        // Broken has D in front of it and A and B behind it, so whichever end the hiding starts
        // from, some popups are left to hide after the error.
        scene.HideLuaPopup(allHide: true);

        Assert.Equal("Broken", Shown);
    }

    [Fact]
    public void Hiding_all_passes_a_locked_popup_and_stops_at_the_given_one()
    {
        var last = Show("A");
        Show("B");
        Show("C").HideLock = true;
        Show("D");

        // D and B are hidden, C is kept by its lock, and A is kept because it is the popup to stop
        // at.
        scene.HideLuaPopup(allHide: true, last);
        Assert.Equal("CA", Shown);

        // A script may leave an empty entry in the stack.
        scene.LuaPopupList.Insert(0, null!);
        scene.HideLuaPopup(allHide: true);
        Assert.Equal("C", Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parked_popups_come_back_in_their_order(bool showsAgain)
    {
        var back = Show("A");
        Show("B");

        scene.MovePopupToMainTemp();
        // Parking takes the popups out of the shown stack and switches their canvases off. The
        // lookup by "a" finds "A", so case does not matter.
        Assert.Equal(("", true, false), (Shown, scene.IsLuaTempMain("a"), back.canvas!.Enabled));

        // Both values of the flag must give the same order, with B still in front of A, and must
        // undo the pause and the disabled canvas.
        Assert.True(scene.MoveMainTempToPopup(showsAgain));
        Assert.Equal(("BA", false, true), (Shown, back.RxPause, back.canvas.Enabled));
    }

    [Fact]
    public void The_top_bar_lies_under_an_ordinary_popup_and_over_one_that_asks_for_it()
    {
        var ordinary = Show("A");
        Assert.Equal(ordinary.SortingOrder - 1, scene.CanvasTop!.SortingOrder);

        var under = scene.GetLuaPopup("B")!;
        (under.PopupType, under.HideAreaLayer) = (EPopupType.TopUnder, true);
        under.Show();
        Assert.Equal((under.SortingOrder + 1, false), (scene.CanvasTop.SortingOrder, scene.AreaLayer.ActiveSelf));

        // Once the popup is hidden, the bar must fall back to one below A, and the area layer must
        // return.
        under.Hide();
        Assert.Equal((ordinary.SortingOrder - 1, true), (scene.CanvasTop.SortingOrder, scene.AreaLayer.ActiveSelf));
    }

    [Fact]
    public void Only_the_front_most_popup_that_masks_particles_and_those_in_front_of_it_keep_their_masks()
    {
        var back = Show("C");
        var masking = Show("B");
        var front = Show("A");
        var masks = new[]
        {
            ListIn<UIResizeView>(front, masksParticles: false),
            ListIn<VorScrollView>(masking, masksParticles: true),
            ListIn<UIResizeView>(masking, masksParticles: false),
            ListIn<VorScrollView>(back, masksParticles: false),
        };

        // The masks start as on, off, on, on. The call has to switch on the one in B that masks
        // particles and switch off the one in C behind it, leaving the others as they were.
        scene.ChangeViewCanvas();

        Assert.Equal([true, true, false, false], masks.Select(mask => mask.ActiveSelf));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_framed_popup_blurs_what_is_behind_and_only_the_front_popup_takes_input(bool ignored, bool blurs)
    {
        var blur = RectTransform.Create("Blur", scene.SceneObject.Transform).AddComponent<Canvas>();
        scene.AreaBlur = RectTransform.CreateStretched("Blurred", blur.Transform).SceneObject;
        var framed = scene.GetLuaPopup("B")!;
        RectTransform.Create("Frame", framed.Layer!.Transform).AddComponent<LuaLayerFrame>();
        // The frame is what calls for the blur, and BlurIgnore turns that off. Both are set before
        // Show.
        framed.BlurIgnore = ignored;
        framed.Show();
        var front = Show("A");

        Assert.Equal(blurs, blur.SceneObject.ActiveSelf);
        // With the blur on, the front popup moves into the blur's own area and the framed one
        // loses its raycaster. Without it, the front popup stays in the popup area and both
        // raycasters are enabled.
        Assert.Equal(blurs ? scene.AreaBlur.Transform : scene.AreaPopup.Transform, front.Transform.Parent);
        Assert.Equal((true, !blurs), (front.raycaster!.Enabled, framed.raycaster!.Enabled));

        front.Hide();
        framed.Hide();
        Assert.False(blur.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_full_screen_popup_stops_the_base_camera_a_second_after_its_show_and_one_that_needs_it_runs_it_meanwhile()
    {
        var cover = scene.GetLuaPopup("A")!;
        cover.FullPopupCameraOccluded = true;
        cover.Show();
        game.Advance(0.5f);
        cover.Hide();
        // By now 1.5 seconds have passed since the show, so a delayed stop that the hide had not
        // called off would have taken effect.
        game.Advance(1);
        Assert.False(scene.IsBaseCameraOccluded);

        cover.Show();
        game.Advance(1.1f);
        Assert.True(scene.IsBaseCameraOccluded);

        var needy = scene.GetLuaPopup("B")!;
        needy.FullPopupCameraOccludedIgnore = true;
        // Neither change by this popup waits for the delay: the camera runs as soon as it shows
        // and stops again as soon as it hides, because the cover is still up.
        needy.Show();
        Assert.False(scene.IsBaseCameraOccluded);
        needy.Hide();
        Assert.True(scene.IsBaseCameraOccluded);

        cover.Hide();
        Assert.False(scene.IsBaseCameraOccluded);
    }

    [Fact]
    public void A_reset_of_the_main_phase_takes_back_the_parked_popups_and_closes_every_one()
    {
        var hidden = Show("A");
        scene.MovePopupToMainTemp();
        Show("B");
        scene.MovePopupToReadyTemp();
        Show("C");
        Assert.True(scene.IsLuaTempReady("b"));

        scene.ResetMainPhase();

        Assert.Equal(("", -1), (Shown, scene.CurrentLayer));
        Assert.Empty(scene.LuaTempMainList.Concat(scene.LuaTempReadyList));
        // C was in the stack already, A comes back from the main list and B from the ready list,
        // in that order behind it.
        Assert.Equal("CAB", string.Concat(scene.LuaPopupList.Select(popup => popup.Name)));
        Assert.Equal((true, 0f, false), (hidden.canvas!.Enabled, hidden.Transform.LocalPosition.Z, hidden.RxPause));
    }

    [Theory]
    [InlineData("scene:GetLuaPopup(nil)")]
    [InlineData("scene:GetLuaLayer(nil)")]
    [InlineData("scene:AddLuaUI(scene.AreaPopup.Transform, nil)")]
    public void A_screen_asked_for_without_a_name_is_an_error_to_the_script_and_leaves_nothing_on_the_screen(
        string call
    )
    {
        game.Scripts.GetLuaEnv().Global["scene"] = scene;
        var before = (scene.AreaPopup.Transform.Children.Count, scene.AreaLayer.Transform.Children.Count);

        // The outer parentheses cut pcall's results down to its first, so only the success flag
        // comes back and not the error text.
        Assert.Equal(false, game.Run($"return (pcall(function() return {call} end))"));

        Assert.Equal(before, (scene.AreaPopup.Transform.Children.Count, scene.AreaLayer.Transform.Children.Count));
    }

    [Fact]
    public void Particles_of_a_raised_part_in_the_template_keep_their_raise_after_the_popup_is_set_up()
    {
        var popup = RectTransform.Create("A", scene.AreaPopup.Transform).AddComponent<LuaLayerBase>();
        var raised = RectTransform.Create("Raised", popup.Transform).SceneObject;
        var glint = new SceneObject("Glint");
        glint.Transform.SetParent(raised.Transform);
        var particles = glint.AddComponent<ParticleRenderer>();
        // As a template is made: its settings are in place when it wakes.
        raised.SetActive(false);
        raised.AddComponent<LuaLayerSorting>().sort = 3;
        raised.SetActive(true);

        scene.AddLuaPopup(popup, "A").Show();

        // The raise of 3 has to reach both the part's canvas and the particles below it, counted
        // from the popup's own order.
        Assert.Equal(
            (popup.SortingOrder + 3, popup.SortingOrder + 3),
            (raised.GetComponent<Canvas>()!.SortingOrder, particles.SortingOrder)
        );

        // A screen of its own inside that part sorts from its own order, which the raise is not added to.
        var piece = scene.AddLuaUI(raised.Transform, "D");
        var spark = new SceneObject("Spark");
        spark.Transform.SetParent(piece.Transform);
        var sparks = spark.AddComponent<ParticleRenderer>();
        // A raise of 0 asks for the piece's own order. Adding the surrounding part's 3 here would
        // lift the particles off their screen.
        piece.AddSortingPsr(spark, 0);
        Assert.Equal(piece.SortingOrder, sparks.SortingOrder);
    }

    static SceneObject ListIn<T>(LuaLayerBase popup, bool masksParticles)
        where T : RecyclingList
    {
        var holder = RectTransform.Create(typeof(T).Name, popup.Layer!.Transform).SceneObject;
        // The holder is left off, so the list does not wake and change the mask before the test
        // does.
        holder.SetActive(false);
        var list = holder.AddComponent<T>();
        list.m_particleMask = masksParticles;
        list.m_particleMaskGo = new SceneObject("Mask");
        // The mask starts in the opposite state to the list's setting, so a mask that was never
        // touched cannot pass for one that was switched on.
        list.m_particleMaskGo.SetActive(!masksParticles);
        return list.m_particleMaskGo;
    }

    LuaLayerBase Show(string name, int priority = 0)
    {
        var popup = scene.GetLuaPopup(name)!;
        // Priority comes before Show, because Show uses it to place the popup in the stack.
        popup.ShowPriority = priority;
        popup.Show();
        return popup;
    }
}
