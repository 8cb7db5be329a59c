/*
 * Sets the main camera's field of view from the screen's width divided by its height, whenever the
 * component is enabled or SetFov is called.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Widens the main camera's view on narrow screens and narrows it on wide ones.</summary>
public sealed class CameraScaler : Component
{
    const float NarrowAspect = 0.45f;
    const float StandardAspect = 0.5625f;
    const float WideAspect = StandardAspect + 0.18713397f;

    public float minimum = 60;
    public float standard = 65;
    public float maximum = 70;

    public void SetFov() => Camera.Main?.FieldOfView = FieldOfViewFor((float)Screen.Width / Screen.Height);

    /// <summary>
    /// Both branches give standard at 0.5625, so the view does not jump there. Aspect 0.50625 gives
    /// 67.5 with the defaults.
    /// </summary>
    internal float FieldOfViewFor(float aspect) =>
        aspect <= StandardAspect
            ? Maths.Lerp(maximum, standard, Maths.InverseLerp(NarrowAspect, StandardAspect, aspect))
            : Maths.Lerp(standard, minimum, Maths.InverseLerp(StandardAspect, WideAspect, aspect));

    protected override void OnEnable() => SetFov();
}
