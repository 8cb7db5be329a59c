namespace Vorlund.Engine.Rendering;

/// <summary>Lets a shader read the depth buffer of a render texture.</summary>
public sealed class DepthView : Texture
{
    internal DepthView(RenderTexture owner)
        : base(owner.Width, owner.Height, TextureFormat.Depth, []) => Owner = owner;

    public RenderTexture Owner { get; }
}
