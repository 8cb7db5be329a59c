namespace Vorlund.Client;

/// <summary>The index of a rendering layer. Those from 8 to 31 are reserved and have no names.</summary>
public enum RenderingLayerMask
{
    LightLayerDefault,
    LightLayer1,
    LightLayer2,
    LightLayer3,
    LightLayer4,
    LightLayer5,
    LightLayer6,
    LightLayer7,
}
