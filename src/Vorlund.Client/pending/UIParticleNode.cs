/*
 * Describes one particle by name, with a used flag and a time as public fields; a new node is
 * unused and has time 0.
 */
namespace Vorlund.Client;

public sealed class UIParticleNode : Component
{
    public string ParticleName = "";
    public bool used;
    public float usedTime;

    public void ResetParticle(string name) { }

    public void UsedParticle(Engine.UI.RectTransform rectTransform) { }

    public void DestroyObject() { }
}
