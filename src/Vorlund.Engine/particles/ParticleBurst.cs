namespace Vorlund.Engine;

/// <summary>Particles that are born together, some seconds into each run of a system.</summary>
public record struct ParticleBurst(float Time, int Count)
{
    public float Time = Time;
    public int Count = Count;
}
