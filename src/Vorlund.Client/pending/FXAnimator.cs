/*
 * Declares effect playback per component, while the light contrast switch is static and needs no
 * instance.
 */
namespace Vorlund.Client;

public sealed class FXAnimator : Component
{
    public void Play(string state) { }

    public void ResetFX() { }

    public void DestroyFX() { }

    public static void SetLightContrast(bool on, float a, float b, bool c) { }
}
