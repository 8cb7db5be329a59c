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

    public void ChangeRootParticleActive(bool active) => Auras.SetShown(_rootParticle, active);

    public void ChangeRootParticleLoop(bool loop) => Auras.SetLooping(_rootParticle, loop);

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
