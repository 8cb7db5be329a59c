using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Fades its sprite along a curve once, and then hides its object.</summary>
public sealed class CameraFade : Component
{
    const float Rate = 0.65f;

    public AnimationCurve curve = new();
    public Color color = Color.Black;

    SpriteRenderer? render;
    float time;

    protected override void OnCreate() => render = GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        time += Time.DeltaTime * Rate;
        color.A = curve.Evaluate(time);
        render?.Color = color;
        if (time > 1)
            SceneObject.SetActive(false);
    }
}
