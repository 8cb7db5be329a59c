namespace Vorlund.Engine.Rendering;

/// <summary>A texture that is drawn into. Its pixels exist only on the graphics device.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(TargetDescription description)
        : base(Math.Max(1, description.Width), Math.Max(1, description.Height), description.Format, []) =>
        Description = description;

    public TargetDescription Description { get; }

    /// <summary>The depth buffer as a texture of its own.</summary>
    public DepthView Depth => field ??= new DepthView(this);
}
