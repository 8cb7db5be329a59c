/*
 * Checks display parts whose look depends on time, visibility or their parents: gauges, state
 * nodes, fades, soft masks, looping motions, target marks, bubbles and recharging counts. Most
 * tests add the component to a bare object and set its fields by hand, while a few create a whole
 * UI model. Time moves just as far as a test steps the host, so a check made without a step in
 * between proves that the change is immediate. Setup usually comes before the call that starts the
 * behaviour, and the waits are chosen to end inside or after a known duration.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class DisplayTests : IDisposable
{
    readonly KitHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// From 0.8 to 0.2 over two levels is a way of 2 + 0.2 - 0.8 = 1.4. Half of it leads to 1.5,
    /// which shows as 0.5, and nine tenths to 2.06, shown as 0.06 with the change bar already at
    /// its target 0.2. Going down, 0.2 - 0.3 = -0.1 wraps to 0.9. The change value may pass 1, as
    /// 1.05 shows.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.2f, 2, 0.5f, 0.5f, 1)]
    [InlineData(0.8f, 0.2f, 2, 0.9f, 0.06f, 0.2f)]
    [InlineData(0.2f, 0.6f, -1, 0.5f, 0.9f, 1.05f)]
    [InlineData(0.2f, 0.6f, -1, 1, 0.6f, 0.6f)]
    public void A_sweep_wraps_through_the_levels_with_its_change_bar(
        float from,
        float to,
        int levels,
        float share,
        float fill,
        float change
    )
    {
        var gauge = _game.Add<GaugeBox>("Gauge");
        gauge.UIGaugeBar = _game.Add<SlicedFilledImage>("Bar");
        var sweep = gauge.AddComponent<GaugeAnimate>();
        // Without a curve the share is used as it is, which the plain arithmetic of the expected
        // values depends on.
        sweep._curve = null;

        sweep.UpdateGauge(from, to, levels, sweep.GetTotalDist(from, to, levels), share);

        Assert.Equal(fill, gauge.fillAmount, 0.001f);
        Assert.Equal(change, gauge.changeFillAmount, 0.001f);
    }

    /// <summary>
    /// Both bars are measured against 390 of the background's 400 units: 0.5 gives 195 and 0.25
    /// gives 97.5. No step is run, so setting the amounts must resize the bars at once, and the
    /// images have to be assigned first.
    /// </summary>
    [Fact]
    public void A_width_gauge_sizes_its_bars_inside_its_padded_background()
    {
        var gauge = _game.Add<VorGauge>("WidthGauge");
        (gauge._gaugeBG, gauge._gauge1, gauge._gauge2) = (
            gauge.AddComponent<Image>(),
            _game.Add<Image>("First", gauge.Transform),
            _game.Add<Image>("Second", gauge.Transform)
        );

        (gauge.fillAmount, gauge.fillAmountChanged) = (0.5f, 0.25f);

        Assert.Equal(new Vector2(400, 100), gauge._gaugeBG.GetSize());
        Assert.Equal(
            (new Vector2(3, 3), new Vector2(195, 100)),
            (gauge._gauge1.GetPosition(), gauge._gauge1.GetSize())
        );
        Assert.Equal(new Vector2(97.5f, 100), gauge._gauge2.GetSize());
    }

    [Fact]
    public void A_request_to_a_hidden_gauge_waits_for_it_and_gives_way_to_a_later_one_and_a_sweep_of_no_length_lands()
    {
        var gauge = _game.Add<GaugeBox>("Gauge");
        gauge.UIGaugeBar = _game.Add<SlicedFilledImage>("Bar");
        var sweep = gauge.AddComponent<GaugeAnimate>();
        // A sweep that lasts no time must land on its target. The last part of the test covers
        // this, where dividing by the duration would give no usable share.
        sweep.timer = 0;

        gauge.SceneObject.SetActive(false);
        sweep.SetFillAmount(3, 0.5f, animate: true);
        _game.UI.Step(2);
        // While the gauge is hidden the request is only kept: the count is still -1 and the bar
        // empty, even after two steps.
        Assert.Equal((-1, 0f), (sweep.count, gauge.fillAmount));
        // The later request replaces the waiting one. When the gauge is shown it goes straight to
        // 4 and 0.25, with no trace of the 3 and 0.5 asked for before.
        sweep.SetFillAmount(4, 0.25f, animate: false);
        gauge.SceneObject.SetActive(true);
        _game.UI.Step(2);
        Assert.Equal((4, 0.25f), (sweep.count, gauge.fillAmount));

        sweep.SetFillAmount(4, 0.75f, animate: true);
        _game.UI.Step(2);
        Assert.Equal((4, 0.75f, 0.75f), (sweep.count, gauge.fillAmount, gauge.changeFillAmount));
    }

    /// <summary>
    /// A fill of exactly 1 could wrap to 0, the start of the next level. During the delay before
    /// the fall both bars must therefore still read 1. The ten steps have to end within delayStart,
    /// or the fall itself would be seen.
    /// </summary>
    [Fact]
    public void A_full_gauge_that_falls_stays_full_until_it_moves()
    {
        var gauge = _game.Add<GaugeBox>("Gauge");
        gauge.UIGaugeBar = _game.Add<SlicedFilledImage>("Bar");
        var sweep = gauge.AddComponent<GaugeAnimate>();
        sweep.delayStart = 0.5f;
        sweep.SetFillAmount(3, 1, animate: false);

        sweep.SetFillAmount(3, 0.5f, animate: true);
        _game.UI.Step(10);

        Assert.Equal((1f, 1f), (gauge.fillAmount, gauge.changeFillAmount));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "icon_language")]
    [InlineData(SystemLanguage.Korean, "icon_language_ko")]
    public void The_language_setting_shows_the_picture_of_the_players_language(SystemLanguage language, string picture)
    {
        // The language is set before the popup is created, so that its translated image has it
        // from the start. English uses the plain picture name and Korean the one ending in _ko.
        Lang.LanguageType = language;

        var settings = ResourceMgr.CreateUIModel("PopupSettings", _game.Canvas)!;

        var translated = Assert.Single(settings.GetComponentsInChildren<ImageTranslator>(includeInactive: true));
        Assert.Equal(picture, translated.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_state_animates_a_shown_node_and_places_a_hidden_one_at_once()
    {
        var node = _game.Add<StateChangeNode>("Node");
        (node.durationEnable, node.durationCommon, node.state_active) = (true, 1, [true, true]);
        node.state_position[1] = new(100, 0, 0);
        node.ChangeObject(1);
        _game.Advance(0.5f);
        // After half of the one-second move the node must be somewhere on the way. The range is
        // wide so that the easing does not matter.
        Assert.InRange(node.GetPosition().X, 10, 90);

        node.Show(false);
        // A hidden node has no visible start to move from, so it is shown and put at 0 in the same
        // call. No time passes before the check.
        node.ChangeObject(0);
        Assert.Equal((true, 0), (node.IsShown(), node.GetPosition().X));
    }

    [Fact]
    public void A_fading_group_tints_its_own_effects_and_restarts_them_only_on_a_jump()
    {
        var group = _game.Add<Text>("Group");
        var inner = _game.Add<Text>("Inner", group.Transform);
        var (own, nested) = (Sparks(group.Transform), Sparks(inner.Transform));
        // Inner carries its own ChildColorChange, so the nested effect answers to that one. Fading
        // the group must leave it at 0.8 and not tint it a second time.
        inner.AddComponent<ChildColorChange>();
        group.AddComponent<ChildColorChange>();
        (own.EmissionEnabled, nested.EmissionEnabled) = (false, false);
        // With emission off and a lifetime of 100, the five particles can vanish only if the
        // effect is restarted. That makes ParticleCount a sign of a restart.
        own.Emit(5);
        nested.Emit(5);

        // The effect's own alpha of 0.8 is multiplied by the group's, so step 5 gives 0.4. Changes
        // of a tenth must not restart the effect, or a smooth fade would keep wiping its
        // particles.
        for (var step = 9; step >= 0; step--)
        {
            group.SetAlpha(step / 10f);
            Assert.Equal(0.8f * step / 10, own.StartColor.A, 1e-5f);
            Assert.Equal(5, own.ParticleCount);
        }
        Assert.Equal((0.8f, 5), (nested.StartColor.A, nested.ParticleCount));

        // Going from 0 to 0.5 in one call is a jump, so the particles made under the old alpha are
        // cleared.
        group.SetAlpha(0.5f);
        Assert.Equal((0.4f, 0), (own.StartColor.A, own.ParticleCount));

        ParticleSystem Sparks(Transform parent)
        {
            var sparks = _game.Add<ParticleSystem>("Sparks", parent);
            (sparks.StartColor, sparks.StartLifetime) = (Color.White.WithAlpha(0.8f), 100);
            return sparks;
        }
    }

    [Fact]
    public void A_soft_mask_refits_its_material_only_once_it_has_moved()
    {
        var holder = _game.Add<Image>("Holder");
        var mask = _game.Add<Image>("Mask", holder.Transform).SceneObject.AddComponent<SoftMask>();
        mask.m_softTopEnable = true;
        mask.ApplySoftMask();
        _game.UI.Step();
        var material = mask.SoftMaskMaterial!;
        // A value that no fitting would produce is planted in the material. As long as it is still
        // there, no refit has written over it.
        material.SetFloat("_SoftMaxY", 12345);

        _game.UI.Step(3);
        Assert.Equal(12345, material.GetFloat("_SoftMaxY"));

        // The parent is moved, not the mask, so the check has to notice a change of place that
        // comes from above. The edge then lies 30 higher, at 50 + 30 = 80.
        holder.RectTransform.AnchoredPosition = new(0, 30);
        _game.UI.Step();
        Assert.Equal(80, material.GetFloat("_SoftMaxY"), 0.01);
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 270)]
    public void A_looping_turn_takes_its_duration_and_goes_the_way_it_is_set(bool clockwise, float degrees)
    {
        var spinner = _game.Add<LoopAnimation>("Spinner");
        (spinner.rotateEnable, spinner.rotateDuration, spinner.rotateRight) = (true, 2, clockwise);

        // Ten frames of 0.25 seconds make 2.5 seconds, or one and a quarter turns of 2 seconds.
        // That is 90 degrees past a full turn one way and, clockwise, -90, which the check below
        // brings into range as 270.
        for (var frame = 0; frame < 10; frame++)
            _game.Step(0.25f);

        Assert.Equal(degrees, (spinner.Transform.EulerAngles.Z % 360 + 360) % 360, 0.5);
    }

    /// <summary>
    /// The copy must take over both the timer and the direction. One that kept the timer but ran
    /// forward would reach 4 of 4 seconds and stand at 100.
    /// </summary>
    [Fact]
    public void A_copy_of_a_looping_sway_starts_where_its_data_set_it_and_on_the_way_it_was_set()
    {
        var original = _game.Add<LoopAnimation>("Sway");
        (original.positionEnable, original.positionDuration, original.positionValue) = (true, 4, new(100, 0));
        (original.positionTimer, original.positionPingPong) = (3, true);

        var copy = original.SceneObject.Clone(_game.Canvas).GetComponent<LoopAnimation>()!;
        original.SceneObject.SetActive(false);
        for (var frame = 0; frame < 4; frame++)
            _game.Step(0.25f);

        // From 3 of 4 seconds on the way back, one second later it is halfway between its place and the target.
        Assert.Equal(50, copy.RectTransform.AnchoredPosition.X, 0.5);
    }

    [Fact]
    public void A_mark_waits_far_below_while_its_target_is_under_the_ground_and_without_a_camera_comes_to_the_centre()
    {
        var target = new SceneObject("Model");
        target.Transform.Position = new(0, -0.1f, 0);
        var mark = _game.Add<VorUITargetTrace>("Mark");
        // Starting from a place that neither result shares proves that the mark is really moved in
        // both cases.
        mark.RectTransform.AnchoredPosition = new(7, 7);

        mark.SetTarget(target.Transform, Vector3.Zero);
        // SetTarget places the mark by itself, without waiting for a step, so it is not seen at
        // its old place for a frame.
        Assert.Equal(new Vector2(0, -100000), mark.RectTransform.AnchoredPosition);

        target.Transform.Position = new(0, 1, 0);
        _game.UI.Step();
        Assert.Equal(Vector2.Zero, mark.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// Short text keeps the font size given. Long text first grows the bubble from 200 to 400 high
    /// and then shrinks the font from 24 to 12, the least. A font of 10 starts below that and must
    /// not be raised to it.
    /// </summary>
    [Theory]
    [InlineData(24, 24, 12)]
    [InlineData(12, 12, 12)]
    [InlineData(10, 10, 10)]
    public void A_bubble_grows_to_its_limit_and_then_shrinks_its_font_no_further_than_the_least(
        int fontSize,
        int shortTextSize,
        int longTextSize
    )
    {
        var bubble = _game.Add<UITextBox>("Bubble");
        (bubble._bestFit, bubble._fontSize) = (true, fontSize);
        bubble.text = "Hi";
        Assert.Equal((new Vector2(200, 200), shortTextSize), (bubble.GetSize(), bubble.UIText.FontSize));

        bubble.text = string.Concat(Enumerable.Repeat("and so on ", 300));
        Assert.Equal((new Vector2(200, 400), longTextSize), (bubble.GetSize(), bubble.UIText.FontSize));
    }

    /// <summary>
    /// The child exists before the component is added, because the label is looked for at that
    /// moment. The child itself is reused, and its scale of 2 is set back to 1.
    /// </summary>
    [Fact]
    public void A_bubble_without_a_label_makes_one_of_its_child_of_that_name_at_unit_scale()
    {
        var back = _game.Add<Image>("Bubble");
        var child = RectTransform.Create("Text", back.Transform);
        (child.LocalPosition, child.LocalScale) = (new(30, 40, 0), new(2));

        var bubble = back.SceneObject.AddComponent<UITextBox>();

        Assert.Same(child, bubble.UIText.Transform);
        Assert.Equal(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void A_talk_bubble_with_two_lines_alternates()
    {
        var (talk, said) = (_game.Place<NpcTalkBox>(), new List<string>());
        talk.SetTalkList(["one", "two"]);
        talk.SetTalkTimer(view_time: 0.5f, delay_time: 0.5f);
        // ShowTalk runs before the listener is attached, so the first line, "one", is not recorded
        // and the list begins with "two".
        talk.ShowTalk();
        talk.TalkStartListener(() => said.Add(talk.UIText!.Content));

        _game.Until(() => said.Count == 3);

        Assert.Equal(["two", "one", "two"], said);
    }

    [Fact]
    public void An_effect_told_to_ignore_its_automatic_start_does_not_begin_when_placed()
    {
        // The template is detached, and the flag is set before cloning, so the clone has it from
        // the moment it is placed.
        var template = SceneObject.CreateDetached("Effect");
        template.AddComponent<ParticleSystem>().EmissionRate = 10;
        template.AddComponent<ParticleControll>().PlayAwakeIgnore = true;

        var placed = template.Clone();
        _game.Advance(0.1f);

        Assert.False(placed.GetComponent<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void A_recharging_count_follows_what_the_player_holds()
    {
        _game.Load("SettingRecharge: key,, / id,harvest_value,max_stack / 1,2002,5");
        var (box, elixir) = (_game.Place<CountBox>(), _game.GiveItem(1, 2002, 4));
        box.ChangeState(3);
        box.SetRechargeType(1);
        Assert.Equal(("4/5", "00:00:00"), (box.UICount.Content, box.UITimer!.Content));

        // The item is changed without telling the box. The box must look again by itself within
        // half a second, and at the limit of 5 it shows "Full" instead of a time.
        elixir.Count = 5;
        _game.Advance(0.5f);

        Assert.Equal(("5/5", "Full"), (box.UICount.Content, box.UITimer!.Content));
    }

    /// <summary>
    /// Drawing under a hidden parent must show the count at once, yet the repeated counting can
    /// start only when the box is seen. The destroyed case makes sure that no counting goes on
    /// afterwards: its label keeps 4/5.
    /// </summary>
    [Theory]
    [InlineData(false, "5/5")]
    [InlineData(true, "4/5")]
    public void A_recharging_count_drawn_while_hidden_counts_once_shown_and_no_more_once_destroyed(
        bool destroyed,
        string counted
    )
    {
        _game.Load("SettingRecharge: key,, / id,harvest_value,max_stack / 1,2002,5");
        var elixir = _game.GiveItem(1, 2002, 4);
        var hidden = RectTransform.Create("Hidden", _game.Canvas);
        hidden.SceneObject.SetActive(false);
        var box = ResourceMgr.CreateUIModel(nameof(CountBox), hidden)!.GetComponent<CountBox>()!;
        box.ChangeState(3);
        box.SetRechargeType(1);
        Assert.Equal("4/5", box.UICount.Content);

        if (destroyed)
            hidden.SceneObject.DestroyNow();
        else
            hidden.SceneObject.SetActive(true);
        // The amount changes only after the parent is shown or destroyed, so a label of 5/5 can
        // come only from a later count, not from the drawing above.
        elixir.Count = 5;
        _game.Advance(1.5f);

        Assert.Equal(counted, box.UICount.Content);
    }
}
