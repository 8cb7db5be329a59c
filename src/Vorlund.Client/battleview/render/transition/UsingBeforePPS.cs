using System.Collections;

namespace Vorlund.Client;

/// <summary>Starts the screen transition when it is shown, and hides a canvas a second later.</summary>
public sealed class UsingBeforePPS : Component
{
    const float ShownSeconds = 1;

    public SceneObject? canvas;

    protected override void OnEnable()
    {
        CustomEffectRenderControl.Instance?.PlayTranstion();
        StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShownSeconds);
        canvas.OrNull()?.SetActive(false);
    }
}
