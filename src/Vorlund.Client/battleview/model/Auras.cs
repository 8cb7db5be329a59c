namespace Vorlund.Client;

/// <summary>Switches the particle systems that loop on a model for as long as it is shown.</summary>
internal static class Auras
{
    public static void SetLooping(ParticleSystem[] auras, bool loop)
    {
        foreach (var aura in auras)
        {
            if (aura.Loop == loop)
                continue;
            aura.Loop = aura.Prewarm = loop;
            if (loop)
                aura.Play();
        }
    }

    public static void SetShown(ParticleSystem[] auras, bool shown)
    {
        foreach (var aura in auras)
            aura.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }
}
