namespace Vorlund.Engine;

/// <summary>How the quad of a particle is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, for rings and marks on the ground.</summary>
    Up,

    /// <summary>Facing the camera and drawn out along its way, for sparks and rain.</summary>
    Stretched,
}
