/*
 * Checks the SDK's core: the event bus with string keys, signals that are waited for, the update
 * runner, the start of modules, typed events and the logger. Handlers write what they receive into
 * the static list Heard, and tests compare its whole content, so order, repeats and silence all
 * count. TestHost steps the frames and the clock, on which deliveries from other threads,
 * time-outs and delays depend.
 */
using System.Reflection;
using Vorlund.Engine.Rendering;
using Zorvik.Event;
using Zorvik.Mail;
using Zorvik.Tool;

namespace Zorvik.Tests;

public sealed class CoreTests : IDisposable
{
    /// <summary>
    /// Static, so that the static Hear can write to it. It outlives the test instance, and the
    /// constructor therefore empties it before each test.
    /// </summary>
    static readonly List<object?> Heard = [];

    readonly TestHost host = new();

    public CoreTests() => Heard.Clear();

    [Fact]
    public void The_bus_delivers_past_a_failing_handler_and_brings_events_over_from_other_threads()
    {
        host.Log.Expect("broken handler");
        ZorvikEventDispatch.Register("key", (_, _) => throw new InvalidOperationException("broken handler"));
        ZorvikEventDispatch.Register("key", Hear);
        // The same handler registered twice counts once: "now" appears a single time in the
        // result.
        ZorvikEventDispatch.Register("key", Hear);
        ZorvikEventDispatch.Register("key", (_, _) => Heard.Add("once"), once: true);

        // Join makes sure that "later" was sent before "now". It still arrives last, because an
        // event from another thread waits for a frame of the main one.
        var worker = new Thread(() => ZorvikEventDispatch.Send("key", "later"));
        worker.Start();
        worker.Join();
        ZorvikEventDispatch.Send("key", "now");
        host.StepFrames(2);

        // The throwing handler comes first and stops none of the others. "once" heard the first
        // event and was gone by the second.
        Assert.Equal(["now", "once", "later"], Heard);
    }

    [Fact]
    public void Waiters_of_one_wait_share_its_result_and_a_completion_after_the_time_out_changes_nothing()
    {
        // The signal's starter is called with a completion for each new wait. The second waiter
        // joins the wait that is already running, so completions[0](true) answers both.
        List<Action<bool>> completions = [];
        ZorvikEventDispatch.SetSignal("signal", completions.Add);
        ZorvikEventDispatch.WaitingSignal("signal", result => Heard.Add($"first {result}"));
        ZorvikEventDispatch.WaitingSignal("signal", result => Heard.Add($"second {result}"));
        completions[0](true);

        // The first wait's completion, called again, does not end the next wait.
        ZorvikEventDispatch.WaitingSignal("signal", result => Heard.Add($"late {result}"));
        completions[0](false);
        host.Advance(60);
        Assert.Equal(["first True", "second True"], Heard);
        // The wait was still open after 60 seconds and ends with False within these two. The
        // completion that follows comes too late to be heard.
        host.Advance(2);
        completions[1](true);
        // Nothing was set for this key, so the waiter hears True at once, without a frame being
        // stepped.
        ZorvikEventDispatch.WaitingSignal("unset", result => Heard.Add($"unset {result}"));

        Assert.Equal(2, completions.Count);
        Assert.Equal(["first True", "second True", "late False", "unset True"], Heard);
    }

    [Fact]
    public void The_runner_drops_a_failing_callback_and_delays_in_real_time()
    {
        // Stops scaled time. The delay of 0.5 seconds must run all the same: it is not over after
        // 0.4 and is after 0.7.
        Time.TimeScale = 0;
        ZorvikUpdateManager.AddUpdate(() =>
        {
            Heard.Add("failed");
            throw new InvalidOperationException();
        });
        ZorvikUpdateManager.RunAction(() => Heard.Add("late"), 0.5f);

        host.Advance(0.4f);
        // Many frames have passed, yet the callback ran once, since its exception removed it.
        Assert.Equal(["failed"], Heard);
        host.Advance(0.3f);
        Assert.Equal(["failed", "late"], Heard);
    }

    [Fact]
    public void The_hub_starts_a_module_by_name_and_keeps_its_settings_current()
    {
        host.Log.Expect("cant found config ZorvikMailConfig.");
        ZorvikEventDispatch.Register("zorvikmail_init", (key, _) => Heard.Add(key));
        ZorvikSDKManager.RegisterInitializer(typeof(MailManager).Assembly, "Zorvik.Mail.ZorvikMailInitializer");
        // A type name that does not exist must not keep the other module from starting.
        ZorvikSDKManager.RegisterInitializer(typeof(MailManager).Assembly, "No.Such.Initializer");

        ZorvikSDKManager.StartInit("");
        ZorvikSDKManager.SetAppLanguage("ko");
        ZorvikSDKManager.SetAppLanguage("");

        Assert.Equal(["zorvikmail_init"], Heard);
        Assert.Equal("ko", MailManager.Setting.appLanguage);
    }

    [Fact]
    public void A_typed_event_reaches_a_target_s_first_handler_until_it_unregisters()
    {
        this.RegEvent<string>(Heard.Add);
        // A target has one handler for each event type, and the first one stays. The int sent
        // below finds no handler for its type.
        this.RegEvent<string>(_ => Heard.Add("second"));
        this.SendEvent("text");
        this.SendEvent(5);
        this.UnRegAllEvent();
        this.SendEvent("too late");

        Assert.Equal(["text"], Heard);
    }

    [Fact]
    public void A_destroyed_scene_object_or_asset_hears_neither_bus()
    {
        var holder = new SceneObject("holder");
        var asset = new ListeningTexture();
        holder.RegEvent<string>(_ => Heard.Add("holder"));
        asset.RegEvent<string>(_ => Heard.Add("asset"));
        // The asset is registered on both buses, the typed one and the one with string keys;
        // destroying it has to silence both.
        ZorvikEventDispatch.Register("key", asset.Hear);
        holder.DestroyNow();
        asset.DestroyNow();

        holder.SendEvent("text");
        // Sent for immediate delivery because no frame is stepped before the check; with a delayed
        // event the empty list would prove nothing.
        ZorvikEventDispatch.SendImmediate("key", "now");

        Assert.Empty(Heard);
    }

    [Fact]
    public void The_logger_tags_its_lines_and_obeys_its_threshold()
    {
        ZorvikLog.Log(null);
        // The null above was logged before the threshold rose. From here on "hidden" is dropped,
        // and so is the assertion, while the warning passes.
        ZorvikLog.MinLogType = DLogType.Warning;
        ZorvikLog.Log("hidden");
        ZorvikLog.LogAssertion("never");
        ZorvikModuleLog<CoreTests>.LogWarningFormat("{0}!", 1.5);

        Assert.Equal(
            ["[ZorvikLog]: Null ", "[ZorvikLog][CoreTests]: 1.5! "],
            host.Log.Entries.Select(entry => entry.Message)
        );
    }

    public void Dispose() => host.Dispose();

    static void Hear(string key, object? data) => Heard.Add(data);

    /// <summary>
    /// Hear is an instance method here, so the delegate carries the texture as its target, from
    /// which the bus can tell that the listener is destroyed.
    /// </summary>
    sealed class ListeningTexture() : Texture(1, 1)
    {
        public void Hear(string key, object? data) => Heard.Add(data);
    }
}
