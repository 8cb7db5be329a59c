/*
 * Takes its render switches through static calls, so callers need no component instance.
 */
namespace Vorlund.Client;

public sealed class RenderPipelineMgr : Component
{
    public static void SetCustomProcessingFeature(bool active) { }

    public static void SetBlurFeature(bool active) { }

    public static void AdjustUIResolution() { }
}
