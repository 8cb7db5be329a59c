namespace Vorlund.Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShape
{
    /// <summary>On a level disc of the radius; upwards, spreading by the angle.</summary>
    Cone,

    /// <summary>Within the radius; outwards.</summary>
    Sphere,

    /// <summary>Within the box size; upwards.</summary>
    Box,

    /// <summary>On a level ring of the radius; outwards.</summary>
    Ring,

    /// <summary>At the vertices of a skinned renderer in its present pose; upwards.</summary>
    SkinnedMesh,
}
