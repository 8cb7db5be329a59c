namespace Vorlund.Client;

// Hiding and dissolving the model, along with its auras.
public sealed partial class BattleViewerHero
{
    /// <summary>The looping particle systems that belong to the model itself.</summary>
    ParticleSystem[] _rootParticle = [];

    /// <summary>The renderer stays on when the model is fully dissolved.</summary>
    public bool IsNotDissolveActive { get; set; }

    float Dissolve => meshController?.propertyDissolve ?? 0;

    public void HeroModelActive(bool active)
    {
        var shown = active && IsLive();
        skinRenderer?.Enabled = shown && GetEffectModel().Length == 0 && Dissolve < 1;
        effectModel?.skinRenderer?.Enabled = shown;
        HeroEffectActive(shown);
        ChangeRootParticleActive(shown);
    }

    public void ChangeRootParticleActive(bool active)
    {
        foreach (var aura in _rootParticle)
            aura.Transform.LocalScale = active ? Vector3.One : Vector3.Zero;
    }

    public void ChangeRootParticleLoop(bool loop)
    {
        foreach (var aura in _rootParticle)
        {
            if (aura.Loop == loop)
                continue;
            aura.Loop = aura.Prewarm = loop;
            if (loop)
                aura.Play();
        }
    }

    public void Dissolve_Show(bool animate, float seconds, Action? callback = null)
    {
        // A revival cuts the dissolve short that would have put the death effect away.
        HideDeathEffect();
        ChangeRootParticleActive(true);
        ChangeRootParticleLoop(true);
        meshController?.Dissolve_Show(animate, seconds, callback);
    }

    public void Dissolve_Hide(bool animate, float seconds, Action? callback = null)
    {
        ChangeRootParticleActive(animate);
        ChangeRootParticleLoop(false);
        meshController?.Dissolve_Hide(animate, seconds, callback);
    }

    public void ChangeDissolve(float amount)
    {
        meshController?.ChangeDissolve(amount);
        skinRenderer?.Enabled = (amount != 1 || IsNotDissolveActive) && GetEffectModel().Length == 0;
    }

    public bool IsDissolve() => skinRenderer?.SharedMaterial?.HasFloat("_Dissolve") == true;
}
