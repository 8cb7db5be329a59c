/*
 * Draws the light contrast effect with a material made on demand from its shader. The render pass
 * calls Setup, then IsActive, then Render, and the volume parameters are copied into the material
 * just before the blit.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Splits the picture into light and dark at a threshold: the flash of a great skill.</summary>
public sealed class CustomProcessing_LightContrast : CustomProcessingBase
{
    [AskedOfContent(ContentKind.Shader)]
    const string SHADER_NAME = "Hidden/CustomProcessing/CustomProcessing_LightContrast";
    const string PROPERTY_Threshold = "_Threshold";
    const string PROPERTY_Gradient = "_Gradient";
    const string PROPERTY_Reverse = "_Reverse";

    public FloatParameter threshold = new(0, min: 0, max: 1);
    public FloatParameter gradient = new(0, min: 0, max: 1);
    public VolumeParameter<bool> reverse = new(false);

    Material? _material;

    /// <summary>
    /// Needs a live material besides both switches, so it stays false until Setup has run.
    /// </summary>
    public override bool IsActive() => IsEnable.Value && Active && _material.IsAlive;

    /// <summary>
    /// Runs on each execution of the pass, even while the effect is off, so it makes a new material
    /// only when none is alive.
    /// </summary>
    public override void Setup() => _material = _material.OrNull() ?? new Material(SHADER_NAME);

    public override void Destroy()
    {
        _material.OrNull()?.Destroy();
        // Clearing the field lets a later Setup start again with a new material.
        _material = null;
    }

    public override void Render(CommandBuffer commands, RenderContext context, TargetId source, TargetId destination)
    {
        if (!_material.IsAlive)
            return;
        _material.SetFloat(PROPERTY_Threshold, threshold.Value);
        _material.SetFloat(PROPERTY_Gradient, gradient.Value);
        // The switch reaches the shader as a float, 1 for reversed and 0 otherwise.
        _material.SetFloat(PROPERTY_Reverse, reverse.Value ? 1 : 0);
        commands.Blit(source, destination, _material);
    }
}
