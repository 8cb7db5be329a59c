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
    }

    protected override void OnStart()
    {
        if (MaskIgnore)
            _renderers.ForEach(renderer => renderer.MaskInteraction = MaskInteraction.None);
        if (PlayAwakeIgnore)
            _particles?.PlayOnEnable = false;
    }
}
