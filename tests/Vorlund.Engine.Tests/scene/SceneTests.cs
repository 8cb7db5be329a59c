/*
 * Checks the life of scene objects: callbacks and their order, exceptions, transforms, cloning,
 * routines and tweens. The tests build small hierarchies, several of them with a Probe whose Calls
 * list records what the engine called. Time moves on only through the host's Step, StepFrames and
 * Advance. Creating and enabling on activation, and the first stretch of a routine, happen at once
 * and need no step.
 */
using System.Collections;

namespace Vorlund.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_is_created_when_first_active_and_destroyed_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var probe = new SceneObject("Child", parent.Transform).AddComponent<Probe>();
        // The child is active itself, but its parent is not, so it has had no callback yet.
        Assert.Empty(probe.Calls);

        parent.SetActive(true);
        parent.Destroy();
        Assert.True(probe.IsAlive);
        // Destroy takes effect at the end of the frame, so the probe still gets its start and its
        // first frame. The second frame shows that nothing is called after that.
        host.StepFrames(2);

        Assert.Equal(["create", "enable", "start", "frame", "disable", "destroy"], probe.Calls);
        Assert.False(probe.IsAlive);
        Assert.Empty(Scenes.RootList);
    }

    [Fact]
    public void All_components_of_an_object_are_created_before_any_of_them_is_enabled()
    {
        var holder = new SceneObject("Holder");
        holder.SetActive(false);
        var first = holder.AddComponent<Probe>();
        // The list is shared while the holder is inactive, before the first callback, so the calls
        // of both probes end up in one order.
        holder.AddComponent<Probe>().Calls = first.Calls;

        holder.SetActive(true);

        Assert.Equal(["create", "create", "enable", "enable"], first.Calls);
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        host.Log.Expect("broken");
        new SceneObject().AddComponent<Probe>().EachFrame = () => throw new InvalidOperationException("broken");
        // Made after the probe that throws, so its frame would be the one lost if the exception
        // ended the whole round.
        var other = new SceneObject().AddComponent<Probe>();

        host.Step();

        Assert.Contains("frame", other.Calls);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_new_parent_keeps_the_place_in_the_world_and_a_position_reads_back_exactly()
    {
        var parent = new SceneObject().Transform;
        (parent.LocalEulerAngles, parent.LocalScale) = (new(0, 90, 0), new(2));
        var child = new SceneObject().Transform;
        child.Position = new(4, 0, 0);

        child.SetParent(parent);

        // The parent turns +Z into +X and doubles lengths, so the local (0, 0, 2) is the world's
        // (4, 0, 0). To keep its facing, the child turns back by 90 degrees, which reads as 270.
        Assert.True(Vector3.Distance(new(0, 0, 2), child.LocalPosition) < 1e-5f);
        Assert.Equal(270, child.LocalEulerAngles.Y, 0.01);
        child.Position = new(0.1f, 0.7f, 1.3f);
        // The comparison is exact: a value worked out again through the parent's rotation and
        // scale could come back rounded.
        Assert.Equal(new(0.1f, 0.7f, 1.3f), child.Position);
    }

    [Fact]
    public void A_clone_refers_to_its_own_children_and_has_settings_but_no_callbacks()
    {
        var probe = new SceneObject("Hero").AddComponent<Probe>();
        (probe.Aim, probe.ease, probe.EachFrame) = (
            new SceneObject("Hand", probe.Transform).Transform,
            Ease.OutBack,
            () => { }
        );

        var copy = probe.SceneObject.Clone().GetComponent<Probe>()!;

        Assert.Same(copy.Transform.Find("Hand"), copy.Aim);
        Assert.NotSame(probe.Places, copy.Places);
        Assert.Equal(Ease.OutBack, copy.ease);
        Assert.Null(copy.EachFrame);
    }

    [Fact]
    public void A_routine_starts_at_once_waits_in_scaled_time_and_ends_on_deactivation()
    {
        var probe = new SceneObject().AddComponent<Probe>();
        var ticks = 0;
        Time.TimeScale = 2;

        probe.StartRoutine(Tick());
        Assert.Equal(1, ticks);
        // At a scale of 2, these 1.2 seconds count as 2.4, so two waits of one second end and
        // raise ticks from 1 to 3. The routine must not resume on reactivation, or the 4 scaled
        // seconds that follow would raise it further.
        host.Advance(1.2f);
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        host.Advance(2);

        Assert.Equal(3, ticks);

        IEnumerator Tick()
        {
            for (ticks++; ; ticks++)
                yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void One_long_frame_passes_over_nothing_in_a_sequence()
    {
        var target = new SceneObject().Transform;
        List<float> seen = [];
        Tweens
            .Sequence()
            .Append(target.TweenLocalPosition(new(4, 0, 0), 0.1f))
            .AppendCallback(() => seen.Add(target.LocalPosition.X))
            .Append(target.TweenLocalPosition(new(8, 0, 0), 2).SetEase(Ease.InQuad))
            .SetUnscaled()
            .OnComplete(() => seen.Add(target.LocalPosition.X));

        host.Step(1.1f);
        // The first 0.1 seconds finish the first move, which leaves 1 of the second's 2. Half way,
        // InQuad gives 0.25, so x is 4 + 0.25 * 4 = 5.
        Assert.Equal(5, target.LocalPosition.X, 0.001);
        host.Step(5);

        // The callback saw 4 although the same step went on to 5, so it ran between the two moves.
        Assert.Equal([4, 8], seen);
    }
}
