/*
 * Advances the live particles by a slice of time and adds new ones. Step moves the living first,
 * then uses up the start delay, then calls EmitUntilEndOfRun until the slice is spent or the
 * emission ends. Births pass through Emit, which gets each particle from Born and PickFromShape
 * and ages it to its moment within the slice. Live particles fill the first ParticleCount slots of
 * one array, in no lasting order.
 */
namespace Vorlund.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// With a Duration of 0 and no such minimum, a run would use up no time and a looping system
    /// would never leave the loop in Step.
    /// </summary>
    const float ShortestRun = 0.01f;

    Particle[] particles = [];

    // The fraction of a particle that the emission rate has earned so far.
    float owed;

    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>The largest scale of the hierarchy along any axis.</summary>
    internal float Scale
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            return MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    /// <summary>Gives birth to particles now, whatever the emission is doing.</summary>
    public void Emit(int count) => Emit(count, 0, 0);

    void Step(float seconds)
    {
        if (seconds <= 0)
            return;
        // Moving comes before emission because newborns already carry their age and travel for
        // this step.
        Move(seconds);
        var waited = MathF.Min(seconds, delayLeft);
        delayLeft -= waited;
        // A step may span several runs: with 0.7 seconds left and a Duration of 0.5, a looping
        // system emits for 0.5, then for 0.2.
        for (var left = seconds - waited; isEmitting && left > 0; )
            left -= EmitUntilEndOfRun(left);
    }

    void Move(float seconds)
    {
        var down =
            Space == ParticleSpace.World ? -Vector3.UnitY * Scale : Transform.InverseTransformDirection(-Vector3.UnitY);
        var (fall, keep) = (down * Gravity * seconds, MathF.Exp(-Drag * seconds));
        // Going backwards, the last particle, which fills a dead one's slot, has already been
        // moved in this step.
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + fall) * keep;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age >= particle.Lifetime)
                particle = particles[--ParticleCount];
        }
    }

    /// <summary>Returns the seconds it used of those left in the step.</summary>
    float EmitUntilEndOfRun(float left)
    {
        var (from, untilEnd) = (time, MathF.Max(MathF.Max(Duration, ShortestRun) - time, 0));
        var used = MathF.Min(left, untilEnd);
        time += used;
        if (EmissionEnabled)
        {
            // The end is exclusive, so a burst on the border of two steps fires once, in the later
            // one.
            foreach (var burst in Bursts)
                if (burst.Time >= from && burst.Time < time)
                    Emit(burst.Count, 0, 0);
            // At a rate of 45, a step of 1/30 second earns 1.5: one is born and 0.5 carries over.
            owed += EmissionRate * used;
            Emit((int)owed, left - used, left);
            owed %= 1;
        }
        if (used == untilEnd)
            (isEmitting, time) = Loop ? (true, 0) : (false, Duration);
        return used;
    }

    /// <summary>Spreads the births over a span of ages, so that a long frame does not emit in clumps.</summary>
    void Emit(int count, float youngest, float oldest)
    {
        // Births beyond MaxParticles are dropped, not saved for later.
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (ParticleCount + count > particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, (ParticleCount + count) * 2));
        for (var i = 0; i < count; i++)
        {
            var particle = Born();
            particle.Age = float.Lerp(youngest, oldest, (float)i / count);
            particle.Position += particle.Velocity * particle.Age;
            // In a long step a short-lived particle can be dead before the step ends.
            if (particle.Age < particle.Lifetime)
                particles[ParticleCount++] = particle;
        }
    }

    Particle Born()
    {
        var (position, direction) = PickFromShape();
        var velocity = direction * StartSpeed.Pick();
        var inWorld = Space == ParticleSpace.World;
        return new Particle
        {
            Position = inWorld ? Transform.TransformPoint(position) : position,
            Velocity = inWorld ? Transform.TransformVector(velocity) : velocity,
            Color = StartColor,
            Lifetime = StartLifetime.Pick(),
            Size = StartSize.Pick(),
            Angle = float.DegreesToRadians(StartRotation.Pick()),
            Spin = float.DegreesToRadians(Spin.Pick()),
        };
    }

    (Vector3 Position, Vector3 Direction) PickFromShape()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                var outwards = Chance.OnUnitSphere;
                // Volume grows with the cube of the radius, so the cube root fills the sphere
                // evenly: 0.125 gives half the radius.
                return (outwards * ShapeRadius * MathF.Cbrt(Chance.Value), outwards);
            case ParticleShape.Box:
                return (
                    (new Vector3(Chance.Value, Chance.Value, Chance.Value) - new Vector3(0.5f)) * ShapeBox,
                    Vector3.UnitY
                );
            case ParticleShape.Ring:
                var spoke = Level(Chance.InsideUnitCircle.Normalized);
                return (spoke * ShapeRadius, spoke);
            case ParticleShape.SkinnedMesh when ShapeRenderer is { IsDestroyed: false, Mesh.VertexCount: > 0 } skin:
                return (
                    Transform.InverseTransformPoint(skin.PosedVertex(Chance.Range(0, skin.Mesh.VertexCount))),
                    Vector3.UnitY
                );
            default:
                var spot = Level(Chance.InsideUnitCircle);
                // The tilt grows from the centre: halfway out, a ShapeAngle of 25 leans 12.5
                // degrees.
                var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(ShapeAngle) * spot.Length());
                return (spot * ShapeRadius, spot.Normalized * sine + Vector3.UnitY * cosine);
        }
    }

    static Vector3 Level(Vector2 point) => new(point.X, 0, point.Y);
}
