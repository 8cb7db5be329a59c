/*
 * Fades the model in or out through meshController and switches its looping particles to match.
 * StartDissolve looks up the rule for a state and calls Dissolve_Show or Dissolve_Hide with the
 * rule's time; a state without a rule changes nothing.
 */
namespace Vorlund.Client;

// Dissolving the model, and its auras with it.
public sealed partial class ObjectAnimator
{
    public List<ObjectDissolveData> dissolve_data = [];

    ParticleSystem[] _rootParticle = [];
    Vector3 originSkinScale = Vector3.One;

    /// <summary>
    /// The first rule with the key wins, and null means there is none.
    /// </summary>
    public ObjectDissolveData? GetDissolveData(string state) => dissolve_data.Find(rule => rule.key == state);

    public bool IsDissolve() => meshController.IsDissolve();

    public void ChangeDissolve(float value)
    {
        meshController.ChangeDissolve(value);
        // Only at exactly 1 is the skin scaled away; at 0.99 it still has its full scale.
        skinRoot?.Transform.LocalScale = value == 1 ? Vector3.Zero : originSkinScale;
    }

    public void Dissolve_Show(bool animate, float duration = 0, Action? callback = null)
    {
        ChangeRootParticleActive(true);
        ChangeRootParticleLoop(true);
        meshController.Dissolve_Show(animate, duration, callback);
    }

    public void Dissolve_Hide(bool animate, float duration = 0, Action? callback = null)
    {
        // In an animated hide the auras stay visible and merely stop looping; otherwise they
        // vanish at once.
        ChangeRootParticleActive(animate);
        ChangeRootParticleLoop(false);
        meshController.Dissolve_Hide(animate, duration, callback);
    }

    public void ChangeRootParticleLoop(bool loop) => Auras.SetLooping(_rootParticle, loop);

    public void ChangeRootParticleActive(bool shown) => Auras.SetShown(_rootParticle, shown);

    void StartDissolve(string state)
    {
        if (GetDissolveData(state) is not { } rule)
            return;
        if (rule.on)
            Dissolve_Show(true, rule.time);
        else
            Dissolve_Hide(true, rule.time);
    }
}
