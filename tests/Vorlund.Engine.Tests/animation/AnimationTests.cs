/*
 * Checks animation playback by reading where one actor ends up and which events it heard. Slide
 * builds a clip that moves the actor along X, so the X position tells the time and the weight that
 * were sampled. Animate puts such clips into an Animator, which the tests step by hand with
 * Update, while ClipPlayer and TimelinePlayer are driven by the test host's frames. The Listener
 * on the same actor collects event calls in Heard, in the order they arrive.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    readonly TestHost host = new();
    readonly SceneObject actor = new("Actor");
    readonly Listener listener;

    public AnimationTests() => listener = actor.AddComponent<Listener>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_step_of_no_time_starts_a_triggered_fade_which_blends_the_two_poses()
    {
        // Both clips hold still, at 2 and at 10, so X depends on the blend alone. The fade lasts
        // 0.5 seconds, and 0.125 of it is a quarter: 2 + 8 * 0.25 = 4. The update of zero length
        // has to start the fade without using up any of it.
        var animator = Animate(Slide("Idle", 2, 2, loop: true), Slide("Attack", 10, 10));
        animator.SetTrigger("Attack");
        animator.Update(0);
        Assert.True(
            animator.IsInTransition && animator.CurrentState.IsName("Idle") && animator.NextState.IsName("Attack")
        );

        animator.Update(0.125f);

        Assert.Equal(4, actor.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_state_is_shorter_at_speed_and_its_time_grows_past_one()
    {
        var animator = Animate(Slide("Idle", 0, 8, loop: true));
        (animator.Speed, animator.Controller!.States[0].Speed) = (2, 2);
        // The two speeds multiply to 4, so the one-second clip lasts 0.25. Half a second adds 2 to
        // the starting 0.25, which gives 2.25, and the loop samples the fraction: 8 * 0.25 = 2.
        animator.Play("Idle", 0.25f);

        animator.Update(0.5f);

        Assert.Equal((0.25f, 2.25f), (animator.CurrentState.Length, animator.CurrentState.NormalizedTime));
        Assert.Equal(2, actor.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void No_event_is_lost_or_doubled_at_sevenfold_speed_however_long_the_frames(int frames)
    {
        var idle = Slide("Idle", 0, 0, loop: true).AddEvent(new(0.5f, "Say") { StringParameter = "idle" });
        var attack = Slide("Attack", 0, 1)
            .AddEvent(new(1, "Weigh") { FloatParameter = 2 })
            .AddEvent(new(0, "Count") { IntParameter = 1 });
        var animator = Animate(idle, attack);
        animator.Controller!.States[1].Then("Idle");
        animator.Speed = 7;
        animator.Play("Attack");

        // The total is 0.45 * 7 = 3.15 clip seconds however it is divided. Attack uses 1 and fires
        // its events at 0 and 1, although they were added in the other order. Idle runs for the
        // remaining 2.15 and passes its event at 0.5 and 1.5, hence "idle" twice.
        for (var frame = 0; frame < frames; frame++)
            animator.Update(0.45f / frames);

        Assert.Equal(["1", "2", "idle", "idle"], listener.Heard);
        Assert.Equal(2.15f, animator.CurrentState.NormalizedTime, 3);
    }

    [Fact]
    public void Clips_on_different_layers_play_side_by_side_and_end_on_their_last_pose()
    {
        var light = actor.AddComponent<Light>();
        var player = actor.AddComponent<ClipPlayer>();
        player.AddClip(Slide("Move", 0, 5).AddEvent(new(1, "Say") { StringParameter = "end" }));
        // Only the green channel has a curve, falling from 1 to 0.25, so red and blue must keep
        // the 1 they had.
        player.AddClip(new AnimationClip("Dim").Animate<Light>("", "Color.G", AnimationCurve.Linear(0, 1, 1, 0.25f)));
        player["Dim"]!.Layer = 1;
        player.Play("Move");
        player.Play("Dim");

        host.Until(() => !player.IsPlaying);

        Assert.Equal((5, new Color(1, 0.25f, 1)), (actor.Transform.LocalPosition.X, light.Color));
        Assert.Equal(["end"], listener.Heard);
    }

    [Fact]
    public void A_clip_can_be_frozen_on_a_frame_and_skipped_to_its_end()
    {
        var player = actor.AddComponent<ClipPlayer>();
        player.AddClip(
            Slide("Show", 3, 5).AddEvent(new(0.5f, "Count")).AddEvent(new(1, "Say") { StringParameter = "end" })
        );
        player.Play("Show");
        // Speed 0 freezes the clip on its first pose but does not end it, so IsPlaying stays true
        // after two seconds.
        player["Show"]!.Speed = 0;
        host.Advance(2);
        Assert.Equal((3, true), (actor.Transform.LocalPosition.X, player.IsPlaying));

        (player["Show"]!.Speed, player["Show"]!.Time) = (1, 100);
        host.Step();

        // A jump to 100 is far past the end and lands on the last pose. The event at 0.5 is
        // skipped by the jump, as Heard has no "0" from Count, but the one at the end still fires.
        Assert.Equal((5, false), (actor.Transform.LocalPosition.X, player.IsPlaying));
        Assert.Equal(["end"], listener.Heard);
    }

    [Fact]
    public void A_timeline_follows_a_time_that_is_set_back()
    {
        var timeline = actor.AddComponent<TimelinePlayer>();
        timeline.Clip = Slide("Shot", 0, 4);
        host.Until(() => timeline.Time > 1.5f);

        timeline.Time = 0.25f;
        // Evaluate applies the time that was just set without waiting for a frame: 4 * 0.25 = 1.
        timeline.Evaluate();

        Assert.Equal(1, actor.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// The two keys lie at 0 and 1 second, so X is from + (to - from) * t and the clip time can be
    /// read straight off the position.
    /// </summary>
    static AnimationClip Slide(string name, float from, float to, bool loop = false) =>
        new AnimationClip(name, loop: loop).Add(
            new BoneTrack { Position = new((0, Vector3.UnitX * from), (1, Vector3.UnitX * to)) }
        );

    /// <summary>
    /// Each state takes its name from its clip, and the same name is the trigger that starts it.
    /// The first clip given is the state in which the animator begins.
    /// </summary>
    Animator Animate(params AnimationClip[] clips)
    {
        var animator = actor.AddComponent<Animator>();
        animator.Controller = new();
        foreach (var clip in clips)
            animator.Controller.AddTriggeredState(clip.Name, clip, fade: 0.5f);
        return animator;
    }

    /// <summary>
    /// Events find these private methods by name, and the parameter type decides what is passed:
    /// the string, the number, or the whole event. Renaming one breaks the clips that name it in a
    /// string.
    /// </summary>
    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        void Say(string text) => Heard.Add(text);

        void Count(int number) => Heard.Add($"{number}");

        void Weigh(AnimationEvent passed) => Heard.Add($"{passed.FloatParameter}");
    }
}
