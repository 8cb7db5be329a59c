namespace Vorlund.Engine;

/// <summary>Whether particles move with their system once they are born.</summary>
public enum ParticleSpace
{
    Local,
    World,
}
