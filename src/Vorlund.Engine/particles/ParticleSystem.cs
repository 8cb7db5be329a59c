using Vorlund.Engine.Rendering;

namespace Vorlund.Engine;

/// <summary>
/// Emits and moves particles, which the <see cref="ParticleRenderer"/> on its object draws. Sizes, speeds and
/// shapes grow with the scale of the hierarchy, so the same effect works in the world and inside a canvas.
/// </summary>
[Requires(typeof(ParticleRenderer))]
public sealed partial class ParticleSystem : Component
{
    const float SimulationStep = 1 / 30f;

    static readonly SteppedComponents<ParticleSystem> Running = new(
        FramePhase.Particles,
        static system => system.StepFrame()
    );

    /// <summary>The seconds of one run of emission.</summary>
    public float Duration = 1;
    public bool Loop = true;

    /// <summary>A looping system starts as if it had already done one run.</summary>
    public bool Prewarm;
    public bool PlayOnEnable = true;
    public float SimulationSpeed = 1;
    public ParticleSpace Space;
    public int MaxParticles = 1000;

    public FloatRange StartDelay;
    public FloatRange StartLifetime = 1;
    public FloatRange StartSpeed = 1;
    public FloatRange StartSize = 1;

    /// <summary>In degrees.</summary>
    public FloatRange StartRotation;

    /// <summary>In degrees a second.</summary>
    public FloatRange Spin;
    public Color StartColor = Color.White;

    /// <summary>Downward acceleration, in units a second squared.</summary>
    public float Gravity;

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag;

    /// <summary>Multiplies the start colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife;

    /// <summary>Multiplies the start size, from birth at 0 to death at 1.</summary>
    public AnimationCurve? SizeOverLife;

    public bool EmissionEnabled = true;

    /// <summary>Particles a second.</summary>
    public float EmissionRate = 10;
    public List<ParticleBurst> Bursts = [];

    public ParticleShape Shape;
    public float ShapeRadius;

    /// <summary>How far from straight up a cone's particles may go, in degrees.</summary>
    public float ShapeAngle = 25;
    public Vector3 ShapeBox = Vector3.One;
    public SkinnedMeshRenderer? ShapeRenderer;

    float time;
    float delayLeft;
    bool isEmitting;

    public ParticleRenderer? Renderer => GetComponent<ParticleRenderer>();
    public int ParticleCount { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>True until the emission is over and the last particle has died.</summary>
    public bool IsPlaying => !IsPaused && (isEmitting || ParticleCount > 0);

    /// <summary>Seconds into the present run; it falls back to 0 with each loop.</summary>
    public float Time
    {
        get => time;
        set => time = Math.Clamp(value, 0, Duration);
    }

    /// <summary>Resumes a paused system and starts a stopped one; one that is emitting just goes on.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (!system.isEmitting && !system.IsPaused)
                system.Begin();
            system.IsPaused = false;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.IsPaused = system.IsPaused || system.IsPlaying;
    }

    /// <summary>Ends the emission; the particles live on unless they are cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
            (system.isEmitting, system.IsPaused) = (false, false);
        if (clear)
            Clear(withChildren);
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.ParticleCount = 0;
    }

    /// <summary>Runs ahead by that much game time at once, and pauses there until <see cref="Play"/>.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (restart)
            {
                system.ParticleCount = 0;
                system.Begin();
            }
            system.RunAhead(seconds * system.SimulationSpeed);
            system.IsPaused = true;
        }
    }

    public bool IsAlive(bool withChildren = true) =>
        Family(withChildren).Any(system => system.isEmitting || system.ParticleCount > 0);

    protected override void OnEnable()
    {
        Running.Add(this);
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Stop(withChildren: false, clear: true);
    }

    ParticleSystem[] Family(bool withChildren) => withChildren ? GetComponentsInChildren<ParticleSystem>() : [this];

    void Begin()
    {
        var isWarm = Loop && Prewarm;
        (isEmitting, time, owed, delayLeft) = (true, 0, 0, isWarm ? 0 : StartDelay.Pick());
        if (isWarm && ParticleCount == 0)
            RunAhead(Duration);
    }

    void RunAhead(float seconds)
    {
        for (; seconds > 0 && (isEmitting || ParticleCount > 0); seconds -= SimulationStep)
            Step(MathF.Min(seconds, SimulationStep));
    }

    void StepFrame()
    {
        if (IsPlaying)
            Step(Engine.Time.DeltaTime * SimulationSpeed);
    }
}
