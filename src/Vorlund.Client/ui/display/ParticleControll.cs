using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Frees a particle effect from UI masks, or keeps it from starting by itself.</summary>
public sealed class ParticleControll : Component
{
    public bool PlayAwakeIgnore;
    public bool MaskIgnore;

    ParticleSystem? _particles;
    ParticleRenderer[] _renderers = [];

    protected override void OnCreate()
    {
        _particles = GetComponent<ParticleSystem>();
        _renderers = GetComponentsInChildren<ParticleRenderer>(includeInactive: true);
        // Before the particle system is first enabled: at the start it would already have begun once.
        if (PlayAwakeIgnore)
            _particles?.PlayOnEnable = false;
    }

    protected override void OnStart()
    {
        if (MaskIgnore)
            _renderers.ForEach(renderer => renderer.MaskInteraction = MaskInteraction.None);
    }
}
