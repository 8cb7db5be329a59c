/*
 * Covers the popup layer (loading indicator, alerts, notices, input box, tips, countdowns and the
 * login watchdog) and the playing of music and effects. Tests call the popup or sound manager, or
 * run a script that does, then click widgets by their path and move time with Advance. Time limits
 * are checked from both sides, with one assertion shortly before the limit and one after it, so
 * the sizes of the steps matter. Mixer voices, the time scale and the quit flag are read or set
 * through static members.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class PopupOverlayTests : IDisposable
{
    readonly ShellHost game = new();

    PopupMgr Popups => game.Popups;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_loading_indicator_appears_after_its_delay_and_stays_until_the_last_key_is_hidden()
    {
        Popups.ShowLoading(LoadingKey.BattleReplay, action: true, action_type: 2);
        Popups.ShowLoading(LoadingKey.Request);
        // The two steps bracket the delay: nothing shows at 1.8 seconds, and at 2.2 the indicator
        // is there although the first key has just been hidden, because the second still holds it.
        game.Advance(1.8f);
        Assert.False(Popups.IsLoadingShowClose());
        game.Advance(0.4f);
        Popups.HideLoading(LoadingKey.BattleReplay);
        Assert.True(Popups.IsLoadingShowClose());
        Popups.HideLoading(LoadingKey.Request);
        Assert.False(Popups.IsLoading());
    }

    [Fact]
    public void A_locked_alert_button_calls_back_and_leaves_the_alert_open()
    {
        List<string> answers = [];
        Popups.ShowAlert(AlertType.TwoButtons, "Title", "Text", () => answers.Add("yes"), () => answers.Add("no"));
        // Locks the Yes button alone: its click runs the callback but keeps the alert, while No
        // still closes it.
        Popups.IsAlertHideLockY = true;

        game.UI.Click("Alert/Frame/Yes");
        Assert.True(Popups.IsAlert());
        game.UI.Click("Alert/Frame/No");

        Assert.False(Popups.IsAlert());
        Assert.Equal(["yes", "no"], answers);
    }

    [Fact]
    public void An_alert_gives_the_buttons_it_places_their_first_look_and_leaves_a_hidden_one_as_the_caller_made_it()
    {
        // Remembers both looks before an alert has been shown, as the reference for what placing a
        // button must restore.
        var (yes, no) = (Popups.AlertButtonY().GetComponent<Image>()!, Popups.AlertButtonN().GetComponent<Image>()!);
        var (yesLook, noLook) = ((yes.Sprite, yes.RectTransform.SizeDelta), (no.Sprite, no.RectTransform.SizeDelta));
        Popups.ShowAlert(AlertType.TwoButtons, "Title", "Text");
        (yes.Sprite, yes.RectTransform.SizeDelta) = (null, new(10, 10));
        (no.Sprite, no.RectTransform.SizeDelta) = (null, new(20, 20));

        // This alert places Yes alone, so Yes gets its first look back and No keeps the caller's
        // 20 by 20 without a sprite. The next alert with two buttons restores No as well.
        Popups.ShowAlert(AlertType.OneButton, "Title", "Text");

        Assert.Equal(yesLook, (yes.Sprite, yes.RectTransform.SizeDelta));
        Assert.Equal((null, new Vector2(20, 20)), (no.Sprite, no.RectTransform.SizeDelta));
        Popups.ShowAlert(AlertType.TwoButtons, "Title", "Text");
        Assert.Equal(noLook, (no.Sprite, no.RectTransform.SizeDelta));
    }

    /// <summary>
    /// Each row gives the script call with its failing callback, the widget to click, and whether
    /// that click must quit the application.
    /// </summary>
    [Theory]
    [InlineData("ShowAuto('Auto', 'Runs by itself', broken)", "Auto", false)]
    [InlineData("ShowClose(broken)", "Quit/Frame/Yes", true)]
    public void A_notice_whose_script_callback_fails_still_closes_or_quits(string show, string button, bool quits)
    {
        game.Log.Expect("callback broken");
        var scripts = LuaMgr.Instance;
        scripts.InitLuaEnv();
        scripts
            .GetLuaEnv()
            .DoString($"local broken = function() error('callback broken') end Native.PopupMgr.Instance:{show}");

        game.UI.Click(button);

        Assert.Equal((false, quits), (Popups.IsAuto(), App.QuitRequested));
    }

    [Fact]
    public void The_input_box_hands_over_at_most_ten_characters()
    {
        string? entered = null;
        Popups.ShowInput(AlertType.OneButton, "Name", "", "", text => entered = text);

        game.UI.Fill("Input/Frame/Field", "Bramwell the Stout");
        game.UI.Click("Input/Frame/Yes");

        // "Bramwell" has eight letters, the space is the ninth character and "t" the tenth.
        Assert.Equal("Bramwell t", entered);
    }

    [Theory]
    [InlineData(-5000, -5000)]
    [InlineData(5000, 5000)]
    [InlineData(-5000, 5000)]
    public void A_mini_tip_asked_for_beyond_a_corner_lies_at_that_corner_and_one_beside_the_pointer_clear_of_it(
        float x,
        float y
    )
    {
        var screen = RectTransformUtility.ScreenRect(Popups.CurrentCanvas.RectTransform);
        Popups.ShowMini(x, y, "A tip of a few words");
        var placed = RectTransformUtility.ScreenRect(Popups._miniDeco.RectTransform);
        // Puts the pointer in the same corner that the tip was asked for, and steps once so that
        // the position is taken in before the second tip is placed.
        Input.Post(InputEvent.PointerMove(new(x < 0 ? 0 : screen.XMax, y < 0 ? 0 : screen.YMax)));
        game.UI.Step();
        Popups.ShowMiniAtPointer("A tip of a few words", rise: 0);
        var besideThePointer = RectTransformUtility.ScreenRect(Popups._miniDeco.RectTransform);

        const float Near = 1;
        // Both gaps must be zero to within a pixel: a negative gap means the tip leaves the
        // screen, a large one that it stopped short of the corner.
        Assert.True(
            Gap(placed, screen).All(gap => gap is >= -Near and <= Near),
            $"The tip asked for at ({x}, {y}) covers {placed} of the screen {screen}."
        );
        const float Room = 8;
        // The smaller of the two gaps counts, so the tip must keep at least 8 pixels from both
        // edges of its corner.
        Assert.True(
            Gap(besideThePointer, screen).Min() >= Room,
            $"The tip beside the pointer at a corner covers {besideThePointer} of the screen {screen}."
        );
        game.Advance(1.6f);
        Assert.False(Popups._miniObject.ActiveSelf);

        // How far the tip lies inside each edge of the screen, in pixels: the two edges of the corner asked for.
        float[] Gap(Rect tip, Rect of) =>
            [x < 0 ? tip.XMin - of.XMin : of.XMax - tip.XMax, y < 0 ? tip.YMin - of.YMin : of.YMax - tip.YMax];
    }

    [Fact]
    public void A_countdown_writes_each_second_down_to_zero_and_a_newer_one_replaces_it()
    {
        Popups.ShowAlert(AlertType.OneButton, "Rest", "");
        Popups.AlertTimerText("Back in {0}", 9);
        Popups.AlertTimerText("Ready in {0}", 3);
        List<string> shown = [];
        // The half second puts the readings between two ticks, at 0.5, 1.5, 2.5, 3.5 and 4.5
        // seconds, which gives 3, 2, 1, 0 and again 0. A surviving first countdown would write
        // "Back in" over them.
        game.Advance(0.5f);
        for (var second = 0; second < 5; second++, game.Advance(1))
            shown.Add(Popups._alertDesc.Content);

        Assert.Equal([.. new[] { 3, 2, 1, 0, 0 }.Select(left => $"Ready in {VorUtil.ConvertTimeToAuto(left)}")], shown);
    }

    [Theory]
    [InlineData("replaced")]
    [InlineData("hidden")]
    [InlineData("answered")]
    public void A_countdown_ends_when_its_alert_goes(string wayOut)
    {
        Popups.ShowAlert(AlertType.OneButton, "Rest", "");
        Popups.AlertTimerText("Back in {0}", 60);
        game.Advance(1.5f);

        if (wayOut == "replaced")
            Popups.ShowAlert(AlertType.OneButton, "Next", "Something else");
        else if (wayOut == "hidden")
            Popups.HideAlert();
        else
            game.UI.Click("Alert/Frame/Yes");
        // Read after the alert has gone. A countdown still running would change this text during
        // the next 2.5 seconds.
        var left = Popups._alertDesc.Content;
        game.Advance(2.5f);

        Assert.Equal(left, Popups._alertDesc.Content);
    }

    [Fact]
    public void The_watchdog_does_not_count_while_it_is_held_and_fires_once()
    {
        Popups.DelayLoginFailTime = 3;
        game.Advance(2);
        Popups.PlayAudio = true;
        game.Advance(4);
        Popups.PlayAudio = false;
        // Two seconds had been counted before the hold, so 2.5 more would pass the limit of 3 if
        // the count merely went on. It must start afresh when the hold ends, and fires within the
        // next second.
        game.Advance(2.5f);
        Assert.False(game.UI.IsShown("LoginFail"));
        game.Advance(1);
        Assert.True(game.UI.IsShown("LoginFail"));

        game.UI.Click("LoginFail/Frame/Yes");
        // Longer than the limit once more, to show that the watchdog does not come back after it
        // has fired.
        game.Advance(4);
        Assert.False(game.UI.IsShown("LoginFail"));
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void An_answered_alert_gives_the_start_its_full_time_again_and_the_report_names_each_id_once()
    {
        Popups.DelayLoginFailTime = 3;
        Popups.ShowAlert(AlertType.OneButton, "No answer", "The server does not answer.");
        game.Advance(2.5f);

        game.UI.Click("Alert/Frame/Yes");
        // Five seconds have passed in all, 2.5 of them since the answer. Nothing may show until
        // the full 3 seconds after the answer are over.
        game.Advance(2.5f);
        Assert.False(game.UI.IsShown("LoginFail"));
        game.Advance(1);
        Assert.True(game.UI.IsShown("LoginFail"));
        Assert.Single(game.UI.VisibleTexts, text => text.Contains(Device.UniqueId));
    }

    [Fact]
    public void An_effect_starts_at_most_every_second_frame()
    {
        // The clip lasts one second, far longer than the three frames, so the first voice is still
        // there to be counted.
        var clip = AudioClip.FromSamples("Ding", new float[8000], 8000);
        for (var frame = 0; frame < 3; frame++)
        {
            SoundMgr.Instance!.PlayEFT(clip);
            SoundMgr.Instance.PlayEFT(clip);
            game.UI.Step();
        }

        // Frames 0 and 2 start one voice each; frame 1 follows too closely, and the second call
        // within a frame is dropped as well.
        Assert.Equal(2, AudioMixer.Voices.Count(voice => voice.Clip == clip));
    }

    /// <summary>
    /// The rows move the callback from second to fourth argument, so the call must be resolved each
    /// time with nil in first place.
    /// </summary>
    [Theory]
    [InlineData("PlayEFT(nil, function() end)")]
    [InlineData("PlayEFT(nil, 0.5, function() end)")]
    [InlineData("PlayEFT(nil, 1, 1.5, function() end)")]
    public void An_effect_that_a_script_gives_no_clip_or_name_plays_nothing(string call)
    {
        NotingScript.Start();

        NotingScript.Run($"Native.SoundMgr.Instance:{call}");
        game.StepFrames(2);

        Assert.Empty(AudioMixer.Voices);
    }

    [Fact]
    public void Muted_music_is_paused_where_it_stands_and_the_clip_that_plays_is_never_restarted()
    {
        var sound = SoundMgr.Instance!;
        var (theme, battle) = (Silence("Theme", 10), Silence("Battle", 10));
        sound.PlayBGM(theme, loop: true, time: 2);
        SoundMgr.SetBgmVolume(0);
        Assert.False(sound.BGMPlayer.IsPlaying);

        SoundMgr.SetBgmVolume(0.5f);
        // Asks for the clip that is already set, with time 0. The position must stay at 2 seconds
        // or later, so the request may resume the music but not rewind it.
        sound.PlayBGM(theme, loop: true, time: 0);
        Assert.True(sound.BGMPlayer.IsPlaying);
        Assert.True(sound.BGMPlayer.Position >= 2);

        SoundMgr.SetBgmVolume(0);
        // A new clip chosen while muted is taken over but stays silent until the volume rises
        // again.
        sound.PlayBGM(battle);
        Assert.False(sound.BGMPlayer.IsPlaying);
        SoundMgr.SetBgmVolume(1);
        Assert.Equal((battle, true), (sound.BGMPlayer.Clip, sound.BGMPlayer.IsPlaying));
    }

    [Fact]
    public void At_double_speed_an_effect_plays_higher_and_stopping_the_effects_drops_its_end_callback()
    {
        var sound = SoundMgr.Instance!;
        var ended = 0;
        Time.TimeScale = 2;
        sound.PlayEFT(Silence("Ding", 0.5f), 1, 1, () => ended++);
        // The pitch rises to 1.5 and not to 2, so it does not simply follow the time scale.
        Assert.Equal(1.5f, sound.EFTPlayer.Pitch);

        // Stops the half-second clip before its end; the second that follows would be enough for
        // the callback to run if it were still waiting.
        sound.StopEFT();
        game.Advance(1);
        Time.TimeScale = 1;
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Works at 8000 samples a second, so half a second becomes 4000 zero samples.
    /// </summary>
    static AudioClip Silence(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * 8000)], 8000);
}
