/*
 * Accepts a transform or a particle system and changes neither.
 */
namespace Vorlund.Client;

public class ChildColorChange : Component
{
    public void SearcParticle(Transform t) { }

    public void AddParticleSystem(ParticleSystem particle) { }
}
