namespace Vorlund.Engine.Rendering;

/// <summary>What a texture stores for each pixel.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes, alpha not multiplied in.</summary>
    Rgba8,

    /// <summary>One byte, which shaders see as white with that alpha.</summary>
    Alpha8,

    /// <summary>High dynamic range; for render textures.</summary>
    RgbaHalf,

    /// <summary>Depth alone, which shaders see in the red channel; for render textures.</summary>
    Depth,
}
