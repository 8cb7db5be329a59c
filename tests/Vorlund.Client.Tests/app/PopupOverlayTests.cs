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
        Popups.IsAlertHideLockY = true;

        game.UI.Click("Alert/Frame/Yes");
        Assert.True(Popups.IsAlert());
        game.UI.Click("Alert/Frame/No");

        Assert.False(Popups.IsAlert());
        Assert.Equal(["yes", "no"], answers);
    }

    [Fact]
    public void The_input_box_hands_over_at_most_ten_characters()
    {
        string? entered = null;
        Popups.ShowInput(AlertType.OneButton, "Name", "", "", text => entered = text);

        game.UI.Fill("Input/Frame/Field", "Bramwell the Stout");
        game.UI.Click("Input/Frame/Yes");

        Assert.Equal("Bramwell t", entered);
    }

    [Fact]
    public void The_watchdog_does_not_count_while_it_is_held_and_fires_once()
    {
        Popups.DelayLoginFailTime = 3;
        game.Advance(2);
        Popups.PlayAudio = true;
        game.Advance(4);
        Popups.PlayAudio = false;
        game.Advance(2.5f);
        Assert.False(game.UI.IsShown("LoginFail"));
        game.Advance(1);
        Assert.True(game.UI.IsShown("LoginFail"));

        game.UI.Click("LoginFail/Frame/Yes");
        game.Advance(4);
        Assert.False(game.UI.IsShown("LoginFail"));
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void An_effect_starts_at_most_every_second_frame()
    {
        var clip = AudioClip.FromSamples("Ding", new float[8000], 8000);
        for (var frame = 0; frame < 3; frame++)
        {
            SoundMgr.Instance!.PlayEFT(clip);
            SoundMgr.Instance.PlayEFT(clip);
            game.Step();
        }

        Assert.Equal(2, AudioMixer.Voices.Count(voice => voice.Clip == clip));
    }
}
