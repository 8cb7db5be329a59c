/*
 * Checks particle counts over time and the quads drawn for them. Simulate moves a system ahead by
 * itself, Play leaves it to the host's clock, and the last test reads the render commands of the
 * frame that host.Step produced.
 */
namespace Vorlund.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly TestHost host = new();
    readonly ParticleSystem system = new SceneObject().AddComponent<ParticleSystem>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Simulating_ahead_honours_the_delay_and_the_end_of_emission_and_then_waits_for_play()
    {
        (system.Loop, system.StartDelay, system.StartLifetime, system.EmissionRate) = (false, 1, 2, 10.5f);
        system.Bursts.Add(new(0, 5));

        system.Simulate(0.9f);
        Assert.Equal(0, system.ParticleCount);
        system.Simulate(2.5f);
        // Simulate leaves the system waiting, so these five seconds must change nothing. Had it
        // been running, the particles would have outlived their two seconds.
        host.Advance(5);
        Assert.Equal(15, system.ParticleCount);

        system.Play();
        // Emission is over, so after one more lifetime of two seconds nothing is left.
        host.Advance(2);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void A_prewarmed_loop_is_full_at_once_and_dies_out_when_its_loop_is_switched_off()
    {
        // Cleared first, so that the count after Play holds only particles made by the prewarming.
        system.Stop(clear: true);
        system.Prewarm = true;
        system.Play();
        Assert.InRange(system.ParticleCount, 9, 10);

        system.Loop = false;
        host.Advance(2.5f);

        Assert.False(system.IsPlaying);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, 100)]
    [InlineData(ParticleSpace.World, 0)]
    public void Particles_grow_with_the_hierarchy_and_follow_it_only_in_local_space(ParticleSpace space, float x)
    {
        // The camera stands at x = 50, halfway between the two expected places, so it looks at
        // both cases alike.
        new SceneObject().AddComponent<Rendering.Camera>().Transform.Position = new(50, 0, -500);
        (system.Space, system.EmissionEnabled, system.StartSpeed, system.Transform.LocalScale) = (
            space,
            false,
            0,
            new(4)
        );
        system.Renderer!.SharedMaterial = new(Rendering.BuiltinShaders.Transparent);
        // Emission is off and the speed is 0, so this is the only particle and it stays where it
        // was born.
        system.Emit(1);

        // Moved after the particle was born: in local space it goes along to x = 100, in world
        // space it stays at 0. The scale of 4 applies in both cases, which gives a flat quad of 4
        // by 4.
        system.Transform.Position = new(100, 0, 0);
        host.Step();

        var quad = Rendering.RenderPipeline.Frame.Commands.ToArray().Single(each => each.Mesh is not null).Mesh!.Bounds;
        Assert.Equal((new Vector3(x, 0, 0), new Vector3(4, 4, 0)), (quad.Center, quad.Size));
    }
}
