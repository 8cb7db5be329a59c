using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>While enabled, has the graphic on its object blended with these factors; by default it adds its light.</summary>
public sealed class UIEffect : UIComponent
{
    public BlendFactor SourceBlend = BlendFactor.SrcAlpha;
    public BlendFactor DestinationBlend = BlendFactor.One;
}
