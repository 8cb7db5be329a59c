using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Grabs and draws after the transparent objects. <see cref="UsingAfterTransparent"/> switches it on.</summary>
public sealed class AfterTransparentPassFeature()
    : GrabAndDrawFeature("_AfterTransparentPass", RenderPassEvent.AfterTransparent, "After Transparent");
