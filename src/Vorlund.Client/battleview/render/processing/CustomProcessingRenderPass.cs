/*
 * Looks up the blended effect of type T when the pass runs, and stops before any blit if
 * post-processing is off or the effect is absent or inactive. Otherwise it copies the source aside
 * and has the effect render from the copy back into the source. Setup must have named that source
 * beforehand.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Copies the picture aside and lets the camera's blended effect of one type render it back.</summary>
public sealed class CustomProcessingRenderPass<T> : RenderPass
    where T : CustomProcessingBase
{
    const string TEMP_BUFFER_NAME = "_TempColorBuffer";

    TargetId _source;

    public CustomProcessingRenderPass(string renderTag, RenderPassEvent point) =>
        (RenderTag, Event) = (renderTag, point);

    public T? Component { get; private set; }

    public string RenderTag { get; }

    public void Setup(TargetId source) => _source = source;

    public override void Execute(RenderContext context)
    {
        if (!context.PostProcessing)
            return;
        Component = VolumeManager.CurrentStack?.Get<T>();
        // Comes before the IsActive test because an effect may create there what that test asks
        // for, as light contrast does with its material.
        Component?.Setup();
        if (Component is null || !Component.IsActive())
            return;
        var commands = context.Commands;
        commands.Label(RenderTag);
        commands.GetTemporary(TEMP_BUFFER_NAME, context.TargetDescription.ColorOnly());
        // The effect writes into the source, so it needs a separate copy to read from.
        commands.Blit(_source, TEMP_BUFFER_NAME);
        Component.Render(commands, context, TEMP_BUFFER_NAME, _source);
        commands.ReleaseTemporary(TEMP_BUFFER_NAME);
    }
}
