using Vorlund.Engine.UI;

namespace Vorlund.Engine.Tests;

/// <summary>The test driver presses a control where the player would: where it has come to rest.</summary>
public sealed class DriverAimTests : UITest
{
    [Fact]
    public void A_control_growing_into_place_while_work_on_another_thread_holds_the_clock_is_pressed_where_it_rests()
    {
        var box = Add<Image>("Box", 300, 300, 400, 400);
        var close = Add<Image>("Close", 150, 20, 100, 60, box).AddComponent<Button>();
        var clicks = 0;
        close.OnClick.AddListener(() => clicks++);
        Host.Step();
        // As a dialog pops in: it grows from its corner, and takes no press until it could have been seen.
        box.Transform.LocalScale = new Vector3(0.3f);
        box.Transform.TweenScale(1, 0.5f).SetUnscaled();
        Input.HoldUntilSeen(0.5f);
        // Work on another thread, such as a file written beside a request on a busy machine, holds the headless clock
        // still for a number of frames, in which nothing moves.
        var work = MainThread.BeginWork();
        _ = Task.Delay(TimeSpan.FromSeconds(0.6)).ContinueWith(_ => work.Dispose(), TaskScheduler.Default);

        Driver.Click("Box/Close");

        Assert.True(
            clicks == 1,
            $"The close button was clicked {clicks} times; it rests at scale {box.Transform.LocalScale.X}."
        );
    }
}
