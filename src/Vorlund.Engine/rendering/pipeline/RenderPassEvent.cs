namespace Vorlund.Engine.Rendering;

/// <summary>The points of a camera's frame at which passes run. Any number in between may be used too.</summary>
public enum RenderPassEvent
{
    BeforeRendering = 0,
    AfterShadows = 100,
    BeforeOpaque = 250,
    AfterOpaque = 300,
    BeforeTransparent = 450,
    AfterTransparent = 500,
    BeforePostProcessing = 550,
    AfterPostProcessing = 600,
    AfterRendering = 1000,
}
