/*
 * Passes three colours round three dots by the clock, writing them only when the step changes.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Three dots that pass their colours round while something is awaited.</summary>
public sealed class ZorvikLoading : Component
{
    const int Dots = 3;

    public bool customColor;

    /// <summary>Steps a second.</summary>
    public float speed = 5;
    public Color[] colors = [];
    public Graphic[] loadPoints = [];

    int last;

    protected override void OnStart()
    {
        if (!customColor)
            colors = [Color.White with { A = 0.3f }, Color.White with { A = 0.6f }, Color.White];
    }

    protected override void OnFixedStep()
    {
        // At speed 5 a step lasts 0.2 seconds: at 0.5 seconds, 2.5 is cut to step 2, and dot 0
        // takes colors[2].
        var step = (int)(Time.Now * speed) % Dots;
        if (step == last)
            return;
        last = step;
        for (var i = 0; i < Dots; i++)
            loadPoints[i].Color = colors[(i + step) % Dots];
    }
}
