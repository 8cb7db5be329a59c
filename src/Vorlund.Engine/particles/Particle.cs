namespace Vorlund.Engine;

/// <summary>One live particle, in the space of its system. Angles are radians.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
}
